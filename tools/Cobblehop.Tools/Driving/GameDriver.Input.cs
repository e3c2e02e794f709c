using Cobblehop.Game;
using Cobblehop.Game.MyZorv;
using Cobblehop.Scenes;

namespace Cobblehop.Tools;

public partial class GameDriver
{
    /// <summary>A real press and release of a key, a frame each.</summary>
    public void Press(Key key)
    {
        Runtime.Input.Press(key);
        Frames();
        Runtime.Input.Release(key);
        Frames();
    }

    /// <summary>A real press and release of the pointer on a control, scrolled into view first.</summary>
    /// <param name="name">
    /// Blanks at its end may be left out, since a line of commands loses them; a name that has them exactly comes first.
    /// </param>
    public void Tap(string name)
    {
        var control = Controls.FirstOrDefault(control => control.Node.Name == name)
                      ?? Controls.FirstOrDefault(control => control.Node.Name.TrimEnd() == name.TrimEnd())
                      ?? throw new DriverException($"\"{name}\" cannot be tapped on the page \"{Page}\"");
        Runtime.Input.MovePointer(Pointer.Reveal(control));
        Press(Key.Pointer);
    }

    /// <summary>Closes the interstitial with the back key, if one shows.</summary>
    public void PassInterstitial()
    {
        if (Runtime.Host.Ads.FullScreen?.Format != AdFormat.Interstitial) return;

        // A card that was asked for between two frames is drawn in the next.
        Frames();
        Press(Key.Escape);
    }

    /// <summary>A key tap for each letter, waited out until the character and what it pushed stand still.</summary>
    public void Steps(string letters)
    {
        if (Solution.FaultIn(letters) is { } fault) throw new DriverException(fault);

        var level = Session?.CurLevelInfo?.Node;
        var blocks = level?.GetAllBelow<MovableObjectBase>() ?? [];
        foreach (char letter in letters)
        {
            if (letter == Solution.WaitLetter) Wait(Solution.WaitSeconds);
            if (!char.IsLetter(letter)) continue;
            if (level is null) throw new DriverException("there is no level to step in");

            int way = Solution.StepLetters.IndexOf(letter);
            Press(letter == Solution.ModeLetter ? Key.Space : DirectionPad.KeyFor((ArrowKeyUp.ArrowKeyType)way));
            Until(() => IsStill(blocks), "the character to stand still");
        }
    }

    bool IsStill(List<MovableObjectBase> blocks)
    {
        if (Time.Scale == 0 || ShowsTip) return true;
        if (ZorvPlayerController.main is not { Node.IsLive: true } player) return true;
        if (!Session!.isPlayGame) return !player.isMovementProcess;
        if (InfinityModePhaseManager.main is { IsChanging: true }) return false;
        return player is { idle: true, skipTurn: false, KeepsStep: false } && !blocks.Exists(block => block.isMovementProcess)
               && (!IsOnField || (IsPlaying && !ControlPanel!.GetBelow<DirectionPad>()!.HasWaitingTap));
    }
}
