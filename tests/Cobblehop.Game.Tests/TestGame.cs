using System.Reflection;
using Cobblehop.Scenes;
using Cobblehop.Tools;

namespace Cobblehop.Game.Tests;

/// <summary>The real game with no window, on a hand-driven clock. Disposing it fails the test on any error not taken.</summary>
public sealed class TestGame : GameDriver
{
    /// <summary>Everything is counted, and nothing is ever enough to win.</summary>
    const string EndlessMissions = "missions: { MatchKeyHolder: 99, Coin: 99, Diamond: 99, TargetPosition: 99, RemoveBoss: 99 }";

    int errorsTaken;

    TestGame(Host host) : base(host) { }

    /// <summary>The game at its menu.</summary>
    /// <param name="adjust">Replaces parts of the outside world, for instance with the preferences of an earlier run.</param>
    public static TestGame Boot(Func<Host, Host>? adjust = null)
    {
        var game = new TestGame(adjust?.Invoke(Workshop.NewHost()) ?? Workshop.NewHost());
        return game.OrClose(game.Menu);
    }

    /// <summary>The game with the player in control of a level.</summary>
    /// <param name="map">Its rows, on lines of their own or parted by "/".</param>
    /// <param name="more">Any other lines of the level's file.</param>
    public static TestGame Playing(string map, string more = "")
    {
        var game = Boot();
        return game.OrClose(() => game.Play(map, more));
    }

    public static LevelFile Level(string map, string more = "") => new("test", Yaml.Parse(
        $"map: |2\n  {string.Join("\n  ", map.Split('/', '\n'))}\n{more}\n{(more.Contains("missions:") ? "" : EndlessMissions)}",
        "test.yaml"));

    public void Play(string map, string more = "")
    {
        var level = Level(map, more);
        level.Template.Build();
        Start(level);
        UntilPlay();
    }

    /// <summary>Checks that a shortfall has opened the store at that section, and closes it.</summary>
    public void LeaveStore(StoreItemName section)
    {
        UntilPage(ItemShopWindow.Page);
        Assert.Equal(section, ItemShopWindow.Item);
        Press(Key.Escape);
        Until(() => !IsBusy, "the store to close");
    }

    /// <summary>
    /// What is alive now, for finding leaks: the nodes, routines and tweens, and every handler on an event of the game's
    /// classes or of a component in play.
    /// </summary>
    public (int Nodes, int Routines, int Tweens, int Handlers) Leftovers
    {
        get
        {
            var (nodes, routines, tweens) = Runtime.Census;
            return (nodes, routines, tweens, Handlers());
        }
    }

    int Handlers()
    {
        const BindingFlags Static = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var statics = typeof(SessionManager).Assembly.GetTypes()
            .Where(type => !type.IsGenericTypeDefinition && !type.Name.Contains('<'))
            .SelectMany(type => type.GetFields(Static))
            .Select(store => store.GetValue(null));
        var ofComponents = Runtime.Scenes.Roots.SelectMany(root => root.Subtree()).SelectMany(node => node.Components)
            .SelectMany(component => component.GetType().GetEvents(Own)
                .Select(e => e.DeclaringType!.GetField(e.Name, Own)?.GetValue(component)));
        return statics.Concat(ofComponents).OfType<Delegate>().Sum(handler => handler.GetInvocationList().Length);
    }

    /// <summary>The texts of the hint and sign bubbles on show.</summary>
    public static List<string> Bubbles => [.. MyUIItemPoolManager.main.Node.GetAllBelow<MyHudTextBase>()
        .Where(note => note.isUsing).Select(note => note.countLbl.Value)];

    public int Mission(MissionType mission) => (int)SessionManager.main.GetSessionMissionNum(mission);

    /// <summary>The errors logged since the last call, which then no longer fail the test.</summary>
    public List<string> TakeErrors()
    {
        var taken = Runtime.Errors.Skip(errorsTaken).Select(error => error.Message).ToList();
        errorsTaken += taken.Count;
        return taken;
    }

    public override void Dispose()
    {
        base.Dispose();
        Assert.Empty(TakeErrors());
    }

    /// <summary>A set-up that fails must not leave the game running for the next test.</summary>
    TestGame OrClose(Action setUp)
    {
        try
        {
            setUp();
            return this;
        }
        catch
        {
            Dispose();
            throw;
        }
    }
}
