using Cobblehop.Game;
using Cobblehop.Game.MyZorv;
using Cobblehop.Scenes;

namespace Cobblehop.Tools;

public enum Outcome { Refused, Stepped, Pushed, Struck }

/// <summary>One go at a level in a game booted for it, on a new profile, with a record of how it went.</summary>
public sealed class Attempt : IDisposable
{
    /// <summary>After the last key: a pick-up counts when it has flown to the HUD, and a trap may still be closing.</summary>
    const int PatienceFrames = 10 * Time.FramesPerSecond;

    /// <summary>
    /// An arena of a score mode cannot be won: its solution has to take every star up to its last phase, which then
    /// drops in the last of its ground.
    /// </summary>
    static bool HasReachedLastPhase => InfinityModePhaseManager.main is { } arena && arena.phaseIndex >= arena.maxPhaseIndex;

    readonly GameDriver game;
    readonly List<MovableObjectBase> blocks;
    int hearts;
    bool bumped, pushed;

    /// <exception cref="ContentException">The level does not load.</exception>
    /// <exception cref="DriverException">Play does not begin.</exception>
    public Attempt(Subject subject, long seed)
    {
        game = new GameDriver(Workshop.NewHost(seed));
        try
        {
            var file = subject.Open();
            file.Template.Build();
            if (subject.Index is { } index) game.Start(subject.Type, index);
            else game.Start(file);
            game.UntilPlay(orElse: () => Session.reachedTheTarget || Error is not null);
            if (Error is not null) throw new DriverException(Error);
        }
        catch
        {
            game.Dispose();
            throw;
        }

        (Level, Player, Allowance) = (Session.CurLevelInfo!, Session.pCtrl!, Session.StartingAllowance);
        (blocks, hearts) = (Level.Node.GetAllBelow<MovableObjectBase>(), Player.lives);
        IsWon = Reached;
        game.FrameRan += Watch;
        game.FrameRan += () => FrameRan?.Invoke();
    }

    public event Action? FrameRan;

    public LevelInfo Level { get; }
    public ZorvPlayerController Player { get; }

    /// <summary>Moves or seconds; 0 for a level with no limit.</summary>
    public int Allowance { get; }

    public bool IsWon { get; private set; }

    /// <summary>From the start of play, up to the win.</summary>
    public int Frames { get; private set; }

    public int Moves { get; private set; }
    public int HeartsLost { get; private set; }
    public string? Error => game.Runtime.Errors is [var first, ..] ? first.Message : null;

    /// <summary>Won, dead, or at the end of the allowance.</summary>
    public bool IsOver => !Session.isPlayGame;

    public string Whereabouts => game.Cell is var (column, row) ? $"column {column + 1}, row {row + 1}" : "the end";

    /// <summary>Why a level that is not won is not.</summary>
    public string Shortfall => hearts <= 0 ? "the character dies"
        : IsOver ? $"the allowance of {Allowance} runs out"
        : InfinityModePhaseManager.main is { } arena ? $"the steps end in phase {arena.displayPhaseIndex}"
        : "the steps end with " + string.Join(", ", Session.GetMissionCount()
            .Select(mission => $"{mission.Key} at {mission.Value} of {Session.GetCurLevelMission(mission.Key)}"));

    static SessionManager Session => SessionManager.main;

    static bool Reached => Session.HasMissionTargets
        ? Session.reachedTheTarget
        : HasReachedLastPhase;

    /// <summary>Presses the key of one letter and waits it out.</summary>
    public Outcome Play(char letter)
    {
        int before = Moves;
        bool acts = letter == Solution.ModeLetter && MyUIController.main.modeBtn.Interactable;
        bumped = pushed = false;
        game.Steps($"{letter}");
        return Moves > before ? Outcome.Stepped : pushed ? Outcome.Pushed : bumped || acts ? Outcome.Struck : Outcome.Refused;
    }

    public void AwaitWin()
    {
        for (int frame = 0; frame < PatienceFrames && !IsWon; frame++) game.Frames();
    }

    /// <summary>Lets the celebration run, and the page after it come.</summary>
    public void SeeOut() => game.Until(() => !game.IsBusy, "the end of the win");

    public void Dispose() => game.Dispose();

    void Watch()
    {
        if (IsWon) return;
        Frames++;
        HeartsLost += Math.Max(0, hearts - Player.lives);
        (hearts, Moves, IsWon) = (Player.lives, Session.achieveMove, Reached);
        bumped |= Player.isSmashMove;
        pushed |= bumped && blocks.Exists(block => block.isMovementProcess);
    }
}
