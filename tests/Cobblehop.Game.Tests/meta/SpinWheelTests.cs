/*
 * Checks the spin wheel: when it pays, how long it takes to be ready again, what it sounds like
 * and how sectors are drawn. Tests that need a known result call Rig after booting and before the
 * wheel is stopped, since the sectors belong to the booted project. OpenAndStop then plays one
 * spin up to the Stop button, leaving the wheel still turning.
 */
namespace Cobblehop.Game.Tests;

public class SpinWheelTests
{
    readonly MemoryPreferences prefs = new();

    static CurrentUser Player => CurrentUser.main;
    static SpinWheelAssistant Assistant => SpinWheelAssistant.main;
    static SpinWheel Wheel => UIAssistant.main.FindPanel("Spin")!.Node.Require<SpinWheel>();
    static List<SpinWheelReward> Sectors => Project.main.spinWheelRewards;

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(7)]
    public void The_wheel_holds_the_player_until_the_sector_that_pays_is_under_the_pointer(int sector)
    {
        using var game = Boot();
        Rig(sector, "gold:100", "diamond:5", "pebble:10", "gold:lots", "UnlimitedTime:2");
        var (gold, diamonds) = (Player[ItemID.gold], Player[ItemID.diamond]);
        OpenAndStop(game);
        game.Press(Key.Escape);
        // Escape during the spin neither leaves the page nor pays early.
        Assert.Equal(("Spin", gold), (game.Page, Player[ItemID.gold]));

        game.Until(() => !Wheel.isSpinStarted, "the wheel to rest");
        // The pointer is at the top, so the icon with the greatest height is the winner.
        Assert.Equal($"Icon{sector}", Wheel.wheel.Children.MaxBy(icon => icon.Position.Y)!.Name);
        game.Press(Key.Escape);
        game.Menu();
        // gold:100 gives 100; the other 10 gold come from pebble:10 and gold:lots taken together.
        Assert.Equal((gold + 110, diamonds + 5), (Player[ItemID.gold], Player[ItemID.diamond]));
        // UnlimitedTime:2 means two hours, less the little time that has passed since the payment.
        Assert.InRange((Player.unlimited_lifes - Device.UtcNow)!.Value.TotalMinutes, 119, 120);
    }

    [Fact]
    public void A_stopped_wheel_pays_though_the_game_closes_and_is_ready_again_in_two_hours()
    {
        int gold;
        using (var first = Boot())
        {
            Rig(3, "gold:100");
            gold = Player[ItemID.gold];
            // The first game is disposed right after Stop, before the wheel has come to rest.
            OpenAndStop(first);
        }

        using var game = Boot();
        // 7100 seconds is just short of two hours, so the tap must not open the page. The 120
        // skipped below bring the total to 7220, past 7200.
        game.Skip(7100);
        game.Tap("Spin");
        Assert.Equal((UIAssistant.RootPage, false), (game.Page, Assistant.readyMark.Active));
        Assert.Equal(gold + 100, Player[ItemID.gold]);

        game.Skip(120);
        game.Wait(1);
        Assert.Equal((true, "Ready"), (Assistant.readyMark.Active, DinaLabel.Word("SpinRefillTime")));
        OpenAndStop(game);
    }

    [Fact]
    public void With_no_connection_the_spin_is_kept()
    {
        using var game = TestGame.Boot(host => host with { IsOnline = false });
        game.Tap("Spin");
        game.UntilPage("Check Internet");
        Assert.True(Assistant.CanSpin());
    }

    [Fact]
    public void A_pin_clicks_each_time_that_it_passes_the_pointer()
    {
        List<string> heard = [];
        using var game = TestGame.Boot(host => host with { Preferences = prefs, Sound = new Effects(heard) });
        game.Tap("Spin");
        game.Frames();
        // Drops the sounds made by opening the page, so that the list holds just those of the
        // counted frames.
        heard.Clear();

        // The pins stand half way between the sectors, so each step past a half counts one.
        int passed = 0;
        float before = Wheel.wheel.LocalAngles.Z;
        for (int frame = 0; frame < 4 * Time.FramesPerSecond; frame++)
        {
            game.Frames();
            float now = Wheel.wheel.LocalAngles.Z;
            // When the angle wraps round, the border number jumps by a full set of sectors; the
            // remainder turns that jump into 0.
            passed += Math.Abs(Border(now) - Border(before)) % SpinWheel.Sectors;
            before = now;
        }
        // The lower bound makes sure that the wheel really turned, as 0 pins and 0 clicks would
        // also agree.
        Assert.InRange(passed, 5, 40);
        Assert.Equal(passed, heard.Count(clip => clip.StartsWith("wheel-pin", StringComparison.Ordinal)));

        static int Border(float angle) => (int)MathF.Floor(angle / SpinWheel.SectorAngle + 0.5f);
    }

    sealed class Effects(List<string> heard) : ISoundOutput
    {
        public void PlayEffect(string clip) => heard.Add(clip);

        public void PlayMusic(string? score) { }

        public void SetEffectVolume(float volume) { }

        public void SetMusicVolume(float volume) { }
    }

    [Fact]
    public void Sectors_win_by_their_weights()
    {
        using var game = Boot();
        var wins = Enumerable.Range(0, 20_000).CountBy(_ => SpinWheelReward.Draw(Sectors)).ToDictionary();
        float total = Sectors.Sum(sector => sector.probability);
        // Each share of the 20,000 draws must lie within 0.01 of its weight. A sector that was
        // never drawn has no entry in wins, so the lookup itself would fail.
        Assert.All(Sectors, (sector, i) => Assert.Equal(sector.probability / total, wins[i] / 20_000f, 0.01f));
    }

    static void Rig(int winner, params string[] items)
    {
        // With the other weights at 0, the winner is the one sector left to draw.
        foreach (var sector in Sectors) sector.probability = 0;
        (Sectors[winner].probability, Sectors[winner].items) = (1, [.. items]);
    }

    static void OpenAndStop(TestGame game)
    {
        game.Tap("Spin");
        game.Wait(3);
        game.Tap("Stop");
    }

    TestGame Boot() => TestGame.Boot(host => host with { Preferences = prefs });
}
