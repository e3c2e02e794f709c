using Cobblehop.Game.MyZorv;
using Cobblehop.Scenes;

namespace Cobblehop.Game.Tests;

/// <summary>The grove's levels keep the rules that their signs give, and what looks solid in them is.</summary>
public sealed class GroveLevelTests
{
    static TestGame Playing(string level)
    {
        var game = TestGame.Boot();
        game.Start(new LevelFile(level, LevelFile.Find($"levels/episode/{level}")!.Yaml));
        game.UntilPlay();
        return game;
    }

    [Fact]
    public void A_push_too_many_at_the_gap_leaves_the_key_where_it_goes_up()
    {
        const string level = "138-five-alcoves-past-the-mossy-stone";
        using var game = Playing(level);
        string steps = LevelFile.Find($"levels/episode/{level}")!.ReadSolution()!.Steps;
        // The first key reaches the foot of the gap just before the fox goes round below it to push it up.
        int atGap = steps.IndexOf("druuuuuu", StringComparison.Ordinal);
        game.Steps(steps[..atGap] + "r" + steps[atGap..]);
        Assert.Equal(5, game.Mission(MissionType.MatchKeyHolder));
    }

    [Fact]
    public void The_fox_climbs_a_mossy_stone_that_a_block_cannot()
    {
        using var game = Playing("127-a-hedge-of-springs-and-stones");
        // Up over the middle stone and back down over the west one, behind the block, which is walked along to the
        // foot of the middle stone and pushed at it twice: it stays, and so does the fox.
        game.Steps("ulluulllddrrrdrruu");
        Assert.Equal((5, 5), game.Cell);
    }

    [Fact]
    public void The_dry_row_between_the_lantern_lanes_is_walked_from_end_to_end()
    {
        using var game = Playing("122-boulders-down-the-lantern-lanes");
        // Across the lower lane while its boulder is far off, then along the dry row over its two mossy stones, where
        // a tree and a bamboo clump stood that faded as the fox came near, and were walked into.
        game.Steps("lllluu" + "rrrrrrr");
        Assert.Equal(((10, 3), 3), (game.Cell, ZorvPlayerController.main!.lives));
    }
}
