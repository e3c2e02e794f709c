using Cobblehop.Game.MyZorv;
using Cobblehop.Scenes;

namespace Cobblehop.Game.Tests;

/// <summary>
/// In the shipped levels that time a move against a hazard, the beat that the level teaches holds at every turn of it,
/// and a player who goes without reading it is hurt.
/// </summary>
public sealed class BeatLevelTests
{
    [Theory]
    // The first boulder has only just dropped: going at once rides into it.
    [InlineData("062-boulders-over-the-chute", "", 0, "r", true)]
    // Setting off just behind a boulder passes the whole wave, on this beat and on the next.
    [InlineData("062-boulders-over-the-chute", "", 1, "r", false)]
    [InlineData("062-boulders-over-the-chute", "", 2.6, "r", false)]
    // The second chute keeps a wave of its own, which a rider who goes straight on meets.
    [InlineData("062-boulders-over-the-chute", "..........r", 0, "d", true)]
    [InlineData("062-boulders-over-the-chute", "..........r", 1, "d", false)]
    // The lift stops at the top just as the spikes beside it go down, every time round.
    [InlineData("066-spikes-at-the-lift-top", "rrr", 1.3, "rd", false)]
    [InlineData("066-spikes-at-the-lift-top", "rrr", 5.3, "rd", false)]
    [InlineData("066-spikes-at-the-lift-top", "rrr", 9.3, "rd", false)]
    // A flight lasts as long as a burn: in while the far vent burns, out as it goes out, early in the burn or late.
    [InlineData("070-portals-onto-the-vents", "dr", 0.3, "uu", false)]
    [InlineData("070-portals-onto-the-vents", "dr", 1.8, "uu", false)]
    [InlineData("070-portals-onto-the-vents", "dr", 3.3, "uu", true)]
    // The stone comes down to the fox and reaches the ledge as the arm has swung clear of it, on the first ride and the
    // next; a fox who lingers at the ledge's edge meets the arm's next sweep.
    [InlineData("078-stone-beside-the-saws", "rdrll", 1.1, "u....................................uu", false)]
    [InlineData("078-stone-beside-the-saws", "rdrll", 8.7, "u....................................uu", false)]
    [InlineData("078-stone-beside-the-saws", "rdrll", 1.1, "u....................................u.............................................", true)]
    // Away from the rock tower's line the spikes sleep, and a bandit walks down to the fox; nor is there ground beside
    // the spikes, out of the line, from which to watch them do the work.
    [InlineData("088-urchins-below-the-sandbar", "r", 14, "", true)]
    [InlineData("088-urchins-below-the-sandbar", "ru", 14, "", true)]
    // Standing still in the line, the tower's rock finds the fox.
    [InlineData("088-urchins-below-the-sandbar", "rdrru", 7, "", true)]
    // A ride up a current in the open meets an arrow whenever it sets off; the walk across a holder under its bow is
    // hit unless it waits for an arrow to go by.
    [InlineData("094-a-key-for-a-shield", "l", 1, "l", true)]
    [InlineData("094-a-key-for-a-shield", "l", 2.5, "l", true)]
    [InlineData("094-a-key-for-a-shield", "luuuu", 0, "ll", true)]
    [InlineData("094-a-key-for-a-shield", "luuuu", 0.5, "ll", false)]
    public void The_beat_a_level_teaches_holds(string level, string before, double wait, string steps, bool hurt)
    {
        using var game = TestGame.Boot();
        game.Start(new LevelFile(level, LevelFile.Find($"levels/episode/{level}")!.Yaml));
        game.UntilPlay();
        game.Steps(before);
        game.Wait(wait);
        game.Steps(steps);
        game.Wait(0.5);
        Assert.Equal(hurt, ZorvPlayerController.main!.lives < 3);
    }

    // A player who has learnt when the sleeping spikes strike on the level that brings them crosses them the same way
    // wherever they come back, so their safe and sharp phases are the same there.
    [Theory]
    [InlineData("080-the-starfall-climb")]
    public void Spikes_that_wake_for_the_fox_keep_the_beat_of_the_level_that_teaches_them(string level)
    {
        Assert.Equal(SleepingSpikePhases("076-spikes-that-wake-for-you"), SleepingSpikePhases(level));
    }

    static List<string> SleepingSpikePhases(string level)
    {
        using var game = TestGame.Boot();
        game.Start(new LevelFile(level, LevelFile.Find($"levels/episode/{level}")!.Yaml));
        game.UntilPlay();
        return [.. SessionManager.main.CurLevelInfo!.Node.GetAllBelow<Spikes>().Where(spikes => spikes.IsNearPlayerType)
            .Select(spikes => string.Join(" ", spikes.phaseTime)).Distinct()];
    }
}
