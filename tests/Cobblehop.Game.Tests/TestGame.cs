using Cobblehop.Scenes;

namespace Cobblehop.Game.Tests;

/// <summary>The real game with no window, on a hand-driven clock. Disposing it fails the test on any error not taken.</summary>
public sealed class TestGame : IDisposable
{
    readonly ManualClock clock = new(new DateTimeOffset(2030, 1, 1, 12, 0, 0, TimeSpan.Zero));
    int errorsTaken;

    TestGame(Func<Host, Host>? adjust)
    {
        var host = new Host { Content = ContentFolder.Shipped, Preferences = new MemoryPreferences(), Clock = clock };
        Runtime = new Runtime(new CobblehopGame(), adjust?.Invoke(host) ?? host);
    }

    public Runtime Runtime { get; }

    /// <summary>The game at its menu.</summary>
    /// <param name="adjust">Replaces parts of the outside world, for instance with the preferences of an earlier run.</param>
    public static TestGame Boot(Func<Host, Host>? adjust = null)
    {
        var game = new TestGame(adjust);
        game.Frames(5);
        return game;
    }

    public void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            clock.Advance(1.0 / Time.FramesPerSecond);
            Runtime.RunFrame();
        }
    }

    public void Wait(double seconds) => Frames((int)Math.Round(seconds * Time.FramesPerSecond));

    /// <summary>The errors logged since the last call, which then no longer fail the test.</summary>
    public List<string> TakeErrors()
    {
        var taken = Runtime.Errors.Skip(errorsTaken).Select(error => error.Message).ToList();
        errorsTaken += taken.Count;
        return taken;
    }

    public void Dispose()
    {
        Runtime.Dispose();
        Assert.Empty(TakeErrors());
    }
}
