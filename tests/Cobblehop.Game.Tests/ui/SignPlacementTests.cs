using Cobblehop.Scenes;

namespace Cobblehop.Game.Tests;

/// <summary>The shipped levels' signs stand where a player who sets out from the start steps, so that their bubble shows.</summary>
public sealed class SignPlacementTests
{
    [Theory]
    // The first step up, past the pocket where the sign once stood unread.
    [InlineData("107-only-the-key-climbs", "u", "sign_crater_climber")]
    // On the way to the left islet, by the slab that it speaks of.
    [InlineData("116-stranded-on-the-islets", "lll", "sign_crater_islets")]
    // Beside the start, before the first push at a raised holder.
    [InlineData("113-two-keys-climb", "r", "sign_crater_raised")]
    // Left of the start, so that its bubble is gone before the ledges up the lane matter.
    [InlineData("114-wait-beside-the-lane", "l", "sign_crater_column")]
    // In the corner below the start, reached without a push at either key beside it.
    [InlineData("115-the-bridge-over-the-vents", "dl", "sign_crater_landings")]
    [InlineData("117-five-across-the-humps", "ul", "sign_crater_humps")]
    // Beside the start, before the first push: here a block goes over a spring, as it could not in 123.
    [InlineData("125-two-gates-to-the-terrace", "l", "sign_two_gates_terrace")]
    // Straight up from the start, clear of the blocks that once walled it in.
    [InlineData("127-a-hedge-of-springs-and-stones", "u", "sign_hedge_springs_stones")]
    // Under the pot before the first walk, where the ball's rhythm is read before it is needed.
    [InlineData("131-step-aside-on-the-planks", "u..u", "sign_step_aside_on_the_planks")]
    // Beside the start, on the way to the block at the key's foot: the blocks, not the key, fill the court.
    [InlineData("132-a-climbing-key-for-the-button", "l", "sign_blocks_fill_the_court")]
    // Between the keys on the way up to the pad, which says nothing of itself.
    [InlineData("136-keys-climb-off-the-bridge", "u", "sign_bridge_carries_the_keys")]
    // Down and across from the start, before the first key is pushed onto the spring that it speaks of.
    [InlineData("143-keys-turn-on-the-spring", "dr", "sign_keys_turn_on_spring")]
    // On the way to the pot, before the raft is boarded.
    [InlineData("148-a-raft-past-the-saw-stumps", "rrrr", "sign_raft_past_saws")]
    // The first step of the way, long before the key is loaded onto the raft.
    [InlineData("150-run-the-stakes-to-meet-the-raft", "r", "sign_key_rides_raft")]
    public void The_first_steps_of_the_way_read_the_sign(string level, string steps, string phrase)
    {
        using var game = TestGame.Boot();
        var shipped = LevelFile.Find($"levels/episode/{level}")!;
        game.Start(new LevelFile(level, shipped.Yaml.Without("limit")));
        game.UntilPlay();
        game.Steps(steps);
        Assert.Equal([LocalizationAssistant.main[phrase]], TestGame.Bubbles);
    }
}
