using Cobblehop.Scenes;

namespace Cobblehop.Game.Tests;

/// <summary>In the grove's long hedge puzzle, a key shunted along the yard stops at the gap, however often it is pushed.</summary>
public sealed class HedgeGapLevelTests
{
    const string Level = "138-five-alcoves-past-the-mossy-stone";

    [Fact]
    public void A_push_too_many_at_the_gap_leaves_the_key_where_it_goes_up()
    {
        using var game = TestGame.Boot();
        var file = LevelFile.Find($"levels/episode/{Level}")!;
        string steps = file.ReadSolution()!.Steps;
        // The first key reaches the foot of the gap just before the fox goes round below it to push it up.
        int atGap = steps.IndexOf("druuuuuu", StringComparison.Ordinal);
        game.Start(new LevelFile(Level, file.Yaml));
        game.UntilPlay();
        game.Steps(steps[..atGap] + "r" + steps[atGap..]);
        Assert.Equal(5, game.Mission(MissionType.MatchKeyHolder));
    }
}
