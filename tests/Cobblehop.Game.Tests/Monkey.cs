using Cobblehop.Game.MyZorv;
using Cobblehop.Platform;
using Cobblehop.Scenes;
using Cobblehop.Tools;

namespace Cobblehop.Game.Tests;

/// <summary>
/// A player who does anything at all: taps whatever can be tapped, presses keys, looks away, leaves the machine asleep,
/// closes and opens the game, and starts any level of the catalogue, while the services are slow or broken. It writes
/// down what a sound game never does.
/// </summary>
public sealed class Monkey : IDisposable
{
    static readonly Key[] Keys =
    [
        Key.Left, Key.Right, Key.Up, Key.Down, Key.Space, Key.Enter, Key.Escape, Key.Z, Key.H, Key.F, Key.R, Key.T,
    ];

    /// <summary>Long enough for a wheel to come to rest and a prize to be shown to its end.</summary>
    const int HomeSeconds = 60;

    static readonly double[] Latencies = [0, 0.2, 2, 15];

    readonly Random random;
    readonly long seed;
    readonly MemoryPreferences preferences = new();
    readonly MemoryCookie cookie = new();
    readonly LocalGameServices games = LocalGameServices.InMemory();
    readonly ManualClock clock = new(new DateTimeOffset(2030, 1, 1, 12, 0, 0, TimeSpan.Zero));
    readonly Dictionary<(LevelType, int), int> clearRewards = [];
    readonly HashSet<string> seen = [];
    HouseAds ads = null!;
    LocalRemoteConfig config = null!;
    TestGame game;
    int experience = -1;
    long frames;

    public Monkey(int seed)
    {
        random = new Random(seed);
        this.seed = seed;
        game = Boot();
        if (random.Next(3) == 0) ReturnFar();
    }

    /// <summary>Each with what led to it.</summary>
    public List<string> Faults { get; } = [];

    /// <summary>What the monkey did last, for the faults.</summary>
    List<string> Trail { get; } = [];

    Link[] Links => [games.Link, ads.Link, config.Link];

    /// <summary>Plays until that much game time has run, and leads the game home at the end.</summary>
    public void Run(double minutes)
    {
        long end = (long)(minutes * 60 * Time.FramesPerSecond);
        while (frames < end && Faults.Count < 10)
        {
            try
            {
                Act();
            }
            catch (DriverException error)
            {
                Fault($"the driver gave up: {error.Message}\n  {game.State()}");
                Restart();
            }
            TakeErrors();
        }
        GoHome();
    }

    public void Dispose()
    {
        game.Dispose();
        games.Dispose();
    }

    /// <summary>A new process, online or not, has ads and settings of its own; the services' store outlives it.</summary>
    TestGame Boot()
    {
        (ads, config) = (new HouseAds(), new LocalRemoteConfig(() => null));
        var booted = TestGame.Boot(host => host with
        {
            Preferences = preferences,
            Cookie = cookie,
            Games = games,
            Ads = ads,
            RemoteConfig = config,
            Clock = clock,
            Seed = seed,
            IsOnline = random.Next(4) != 0,
        });
        booted.PassesInterstitials = false;
        booted.FrameRan += Watch;
        return booted;
    }

    /// <summary>
    /// Begins as a player who has already come some way through the episodes, so that the later kinds of ground and
    /// the boss ladder, which open only far in, are met within a run.
    /// </summary>
    void ReturnFar()
    {
        game.UntilPage(UIAssistant.RootPage);
        int cleared = random.Next(1, LevelManager.main.EpisodeLevelCount);
        for (int level = 0; level < cleared; level++) CurrentUser.main.SaveEpisodeScore(level, random.Next(20, 200));
        ProfileAssistant.main.Save(false);
        Trail.Add($"returning with {cleared} levels cleared");
        Restart();
    }

    void Act()
    {
        int roll = random.Next(100);
        switch (roll)
        {
            case < 35: TapAnything(); break;
            case < 60: PressAnything(); break;
            case < 72: Do("wait", () => game.Wait(random.NextDouble() * 4)); break;
            case < 76: Skip(); break;
            case < 80: LookAway(); break;
            case < 87: StartAnyLevel(); break;
            case < 91: Unsettle(); break;
            case < 93: Do("restart", Restart); break;
            case < 96: GoHome(); break;
            default: Do("wait", () => game.Frames(random.Next(1, 10))); break;
        }
    }

    void TapAnything()
    {
        var controls = game.Controls.Select(control => control.Node.Name).ToList();
        if (controls.Count == 0) return;
        string name = controls[random.Next(controls.Count)];
        Do($"tap {name} on {game.Page}", () => game.Tap(name));
    }

    void PressAnything()
    {
        var key = Keys[random.Next(Keys.Length)];
        Do($"key {key} on {game.Page}", () => game.Press(key));
    }

    void Skip()
    {
        // From a minute to two days, spread evenly over the orders of size.
        double seconds = 60 * Math.Pow(2 * 24 * 60, random.NextDouble());
        Do($"skip {seconds:0}", () => game.Skip(seconds));
    }

    void LookAway() => Do("focus lost", () =>
    {
        game.Runtime.SetPaused(true);
        if (random.Next(2) == 0) game.Skip(random.NextDouble() * 600);
        else game.Frames(random.Next(1, 30));
        game.Runtime.SetPaused(false);
    });

    void Unsettle()
    {
        var link = Links[random.Next(Links.Length)];
        link.Latency = Latencies[random.Next(Latencies.Length)];
        link.IsBroken = random.Next(3) == 0;
        Trail.Add($"a link: {link.Latency} s{(link.IsBroken ? ", broken" : "")}");
    }

    /// <summary>
    /// Starts a level of any type the catalogue knows, from the root page, as far as a player could start it, and may
    /// play its solution.
    /// </summary>
    void StartAnyLevel()
    {
        if (game.Page != UIAssistant.RootPage || game.IsBusy || SessionManager.main.isOnGame) return;
        var levels = LevelManager.main;
        LevelType[] types = [.. levels.levelPaths2.Keys.Union(levels.miniGames2.Keys).Order()];
        var type = random.Next(3) == 0 ? LevelType.Episode : types[random.Next(types.Length)];
        int count = levels.LevelCount(type) is > 0 and var listed ? listed : levels.EpisodeLevelCount;
        int index = type switch
        {
            LevelType.Episode => Open(count) is var open && random.Next(2) == 0 ? open - 1 : random.Next(open),
            LevelType.BossMode when BossModeAssistant.main.CanPlay => BossModeAssistant.main.lastLevelIndex,
            LevelType.BossMode => -1,
            _ => random.Next(Math.Max(count, 1)),
        };
        if (index < 0) return;
        Do($"start {type} {index}", () =>
        {
            try
            {
                game.Start(type, index);
            }
            catch (DriverException) when (!levels.IsContainLevel(type, index))
            {
                return;
            }
            if (type is not (LevelType.Episode or LevelType.BossMode) || random.Next(4) == 0) return;
            string file = Path.Combine(Workshop.Content.Root, levels.PathOf(type, index) + LevelFile.Extension);
            if (LevelFile.Open(file).ReadSolution() is not { Seed: 0 } solution) return;
            game.PassesInterstitials = true;
            try
            {
                // A screen of the services that was asked for on the menu may come up late, over the level.
                game.UntilPlay(() => !SessionManager.main.isOnGame || ShowsServiceScreen);
                if (game.IsPlaying) game.Steps(solution.Steps);
            }
            catch (DriverException) when (ShowsServiceScreen)
            {
                // The player closes it in its turn; the solution is not played on.
            }
            finally
            {
                game.PassesInterstitials = false;
            }
        });
    }

    /// <summary>A leaderboard, the achievements or the saved games, which hold the game still until closed.</summary>
    bool ShowsServiceScreen => game.Controls.Any(control => Above(control.Node).Any(node => node.Name == "Service screen"));

    static IEnumerable<Node> Above(Node? node)
    {
        for (; node is not null; node = node.Parent) yield return node;
    }

    /// <summary>How many episode levels stand open; half the time the monkey presses on with the newest.</summary>
    static int Open(int count) => Enumerable.Range(0, count).TakeWhile(level => !LevelButton.IsLocked(level)).Count();

    /// <summary>Closes the game as its window would, and opens it again on the same profile and services.</summary>
    void Restart()
    {
        TakeErrors();
        game.FrameRan -= Watch;
        game.Dispose();
        experience = -1;
        game = Boot();
    }

    /// <summary>The way home from anywhere: the back key, or the way out of a level.</summary>
    void GoHome()
    {
        Trail.Add("home");
        long end = Time.Frame + HomeSeconds * Time.FramesPerSecond;
        while (Time.Frame < end)
        {
            Settle();
            if (game.Page == UIAssistant.RootPage && !game.IsBusy && !SessionManager.main.isOnGame) return;
            var names = game.Controls.Select(control => control.Node.Name).ToHashSet();
            if (SessionManager.main.isOnGame && names.FirstOrDefault(name => name is "Quit" or "Menu") is { } way)
                game.Tap(way);
            else if (game.ShowsTip) game.Press(Key.Enter);
            else game.Press(Key.Escape);
            game.Wait(0.25);
        }
        Fault($"the root page cannot be reached from \"{game.Page}\"\n  {game.State()}\n  pages {UIAssistant.main.GetHistory()} time scale {Time.Scale}, session {(SessionManager.main.isPlayGame, SessionManager.main.IsTransitionSession, SessionManager.main.HasControl)}");
    }

    void Settle()
    {
        for (int frame = 0; frame < 20 * Time.FramesPerSecond && (game.IsBusy || game.Page == ""); frame++) game.Frames();
        game.Frames(3);
    }

    void Do(string what, Action action)
    {
        Trail.Add(what);
        if (Trail.Count > 30) Trail.RemoveAt(0);
        action();
        if (game.Runtime.WantsToQuit) Restart();
    }

    /// <summary>After every frame: counts that must never drop below nothing, and rewards that come once.</summary>
    void Watch()
    {
        frames++;
        if ((CurrentUser?)CurrentUser.main is { } user)
            foreach (var (item, count) in user.inventory.Where(entry => entry.Value < 0))
                Fault($"{count} {item}");
        if (ZorvPlayerController.main.OrNull() is { lives: < 0 } player) Fault($"{player.lives} hearts");
        if (SessionManager.main.OrNull() is not { isOnGame: true } session) return;
        if (session.Limitation == LimitationType.Move && session.movesCount < 0) Fault($"{session.movesCount} moves left");
        if (session.Limitation == LimitationType.Time && session.timeLeft < 0) Fault($"{session.timeLeft} seconds left");

        // Experience comes only with the reward of a level's first clear.
        int now = PlayerManager.main.playerExp;
        if (experience >= 0 && now > experience)
        {
            var level = (session.curLevelType, session.curLevelIndex);
            int paid = clearRewards[level] = clearRewards.GetValueOrDefault(level) + 1;
            if (paid > 1) Fault($"{level} was rewarded {paid} times");
        }
        experience = now;
    }

    void TakeErrors()
    {
        foreach (string error in game.TakeErrors()) Fault($"logged: {error}");
    }

    /// <summary>Each fault once, with what first led to it.</summary>
    void Fault(string what)
    {
        if (seen.Add(what)) Faults.Add($"{what}\n  after: {string.Join(" | ", Trail.TakeLast(12))}");
    }
}
