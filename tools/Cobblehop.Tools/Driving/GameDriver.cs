using Cobblehop.Game;
using Cobblehop.Game.MyZorv;
using Cobblehop.Scenes;

namespace Cobblehop.Tools;

/// <summary>What was asked of the game could not be done.</summary>
public sealed class DriverException(string message) : Exception(message);

/// <summary>Boots the real game and plays it as a player would, a frame at a time, on a hand-driven clock.</summary>
public partial class GameDriver : IDisposable
{
    const int PatienceSeconds = 60;
    const string ConfirmTerms = "Confirm";

    readonly CobblehopGame game = new();
    readonly ManualClock clock;

    /// <param name="host">A clock that is not a <see cref="ManualClock"/> only gives the moment to start from.</param>
    public GameDriver(Host host)
    {
        clock = host.Clock as ManualClock ?? new ManualClock(host.Clock.GetUtcNow());
        Runtime = new Runtime(game, host with { Clock = clock });
    }

    public event Action? FrameStarting, FrameRan;

    public Runtime Runtime { get; }

    /// <summary>For long runs: <see cref="Until"/> closes every interstitial that gets in its way.</summary>
    public bool PassesInterstitials { get; set; }

    public string Page => UIAssistant.main.OrNull()?.GetCurrentPage() ?? "";

    /// <summary>A panel animates or a transition runs.</summary>
    public bool IsBusy =>
        CPanel.uiAnimation > 0 || Session?.IsTransitionSession != false || EpisodeSelection.main.IsLoading;

    /// <summary>The player has control.</summary>
    public bool IsPlaying => IsOnField && !IsBusy && Session!.HasControl && ControlPanel?.IsLive == true
                             && !MyGoogleMobileAds.IsShown && !ShowsTip;

    public bool ShowsTip => TipManager.main.OrNull()?.IsShowing == true;

    /// <summary>The character's column and row in the map.</summary>
    public (int Column, int Row)? Cell => ZorvPlayerController.main is { } player
        ? Session?.CurLevelInfo?.Node.Require<Pattern>().CellAt(player.Node.Position)
        : null;

    /// <summary>All that <see cref="Tap"/> would accept now.</summary>
    public IEnumerable<Control> Controls => Pointer.Controls.Where(Pointer.CanReach);

    /// <summary>The level goes on around the mining offer, so a route does too, and keeps its timing.</summary>
    bool IsOnField => Page is "Field" or MineConvertWindow.Page;

    static SessionManager? Session => SessionManager.main.OrNull();
    static Node? ControlPanel => UIAssistant.main.FindPanel("Control Panel")?.Node;

    public void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++) RunFrame(lostSeconds: 0);
    }

    public void Wait(double seconds) => Frames((int)Math.Round(seconds * Time.FramesPerSecond));

    /// <summary>Time passes on the device at once, as on a sleeping laptop.</summary>
    public void Skip(double seconds) => RunFrame(seconds);

    /// <exception cref="DriverException">It has not come true after a minute of frames.</exception>
    public void Until(Func<bool> condition, string what) => WaitFor(condition, what, PassesInterstitials);

    void WaitFor(Func<bool> condition, string what, bool passing)
    {
        for (int frame = 0; !condition(); frame++)
        {
            if (frame == PatienceSeconds * Time.FramesPerSecond)
            {
                string over = MyGoogleMobileAds.IsShown ? " under an interstitial" : "";
                throw new DriverException($"waited {PatienceSeconds} s for {what}; the page is \"{Page}\"{over}");
            }
            Frames();
            if (passing) PassInterstitial();
        }
    }

    public void UntilPage(string name) => Until(() => Page == name && !IsBusy, $"the page \"{name}\"");

    /// <summary>
    /// Closes the level's tip on the way, if it has one, and any interstitial that the start, a restart or a retry
    /// brought up: control comes back only once the player has closed them.
    /// </summary>
    public void UntilPlay(Func<bool>? orElse = null)
    {
        WaitFor(() => IsPlaying || ShowsTip || orElse?.Invoke() == true, "play", passing: true);
        if (!ShowsTip) return;

        // What stands over the tip, the progress of the cloud's merge say, holds the key back: a player waits for it.
        Until(() => !ShowsTip || Controls.Any(control => control.Hotkey == Key.Enter), "the tip to be in reach");
        if (ShowsTip)
        {
            // Enter reads on through the pages before the last; the clock stands meanwhile, under the tip.
            if (TipManager.main.Node.GetBelow<MultiPageTip>() is { } leafing)
            {
                for (int pages = leafing.page.Length; pages > 0 && leafing.curPageIndex < leafing.page.Length - 1; pages--)
                    Press(Key.Enter);
            }

            // The key comes up with whatever is pressed next, so that the tip costs no frame of game time.
            Runtime.Input.Press(Key.Enter);
            Runtime.Input.Release(Key.Enter);
        }
        WaitFor(() => IsPlaying || orElse?.Invoke() == true, "the tip to close", passing: true);
    }

    /// <summary>Gets through the start-up to the root page.</summary>
    public void Menu()
    {
        Until(() => Page != "" || Controls.Any(control => control.Node.Name == ConfirmTerms), "the start-up");
        if (Page == "") Tap(ConfirmTerms);
        Until(
            () => Page == UIAssistant.RootPage && !IsBusy && UIAssistant.main.FindPanel(Page)!.Node.IsLive,
            "the root page");
    }

    /// <summary>Starts a level as its button would, but free and unlocked.</summary>
    /// <param name="standIn">A file to build the level from in the place of its own.</param>
    public void Start(LevelType type, int index, LevelFile? standIn = null)
    {
        EnsureMenuWasReached();
        game.StandIns.Clear();
        if (standIn is not null) game.StandIns[LevelManager.main.PathOf(type, index)] = standIn;
        Session!.StartSession(type, index);
        if (!Session.isOnGame) throw new DriverException($"there is no level {type} {index}");
    }

    /// <summary>Plays a file as an Episode level in the place of the first, or as the arena of a score mode.</summary>
    public void Start(LevelFile level, LevelType type = LevelType.Episode)
    {
        EnsureMenuWasReached();
        game.StandIns[LevelManager.main.PathOf(type, 0)] = level;
        Session!.StartSession(type, 0);
    }

    /// <summary>Closes the game as closing its window does.</summary>
    public virtual void Dispose()
    {
        Runtime.Dispose();
        GC.SuppressFinalize(this);
    }

    void EnsureMenuWasReached()
    {
        if (Page is "" or "Dumy" or UIAssistant.RootPage && Session?.isOnGame != true) Menu();
    }

    void RunFrame(double lostSeconds)
    {
        clock.Advance(1.0 / Time.FramesPerSecond + lostSeconds);
        FrameStarting?.Invoke();
        Runtime.RunFrame(lostSeconds);
        FrameRan?.Invoke();
    }
}
