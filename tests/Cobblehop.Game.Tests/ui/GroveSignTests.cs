using Cobblehop.Scenes;

namespace Cobblehop.Game.Tests;

/// <summary>The grove's signs stand where a player who sets out from the start steps, so that their bubble shows.</summary>
public sealed class GroveSignTests
{
    static List<string> Bubbles => [.. MyUIItemPoolManager.main.Node.GetAllBelow<MyHudTextBase>()
        .Where(note => note.isUsing).Select(note => note.countLbl.Value)];

    [Theory]
    // Beside the start, on the way to the block at the key's foot: the blocks, not the key, fill the court.
    // Beside the start, before the first push: here a block goes over a spring, as it could not in 123.
    [InlineData("125-two-gates-to-the-terrace", "l", "sign_two_gates_terrace")]
    // Straight up from the start, clear of the blocks that once walled it in.
    [InlineData("127-a-hedge-of-springs-and-stones", "u", "sign_hedge_springs_stones")]
    // Under the pot before the first walk, where the ball's rhythm is read before it is needed.
    [InlineData("131-step-aside-on-the-planks", "u..u", "sign_step_aside_on_the_planks")]
    [InlineData("132-a-climbing-key-for-the-button", "l", "sign_blocks_fill_the_court")]
    // Between the keys on the way up to the pad, which says nothing of itself.
    [InlineData("136-keys-climb-off-the-bridge", "u", "sign_bridge_carries_the_keys")]
    public void The_first_steps_of_the_way_read_the_sign(string level, string steps, string phrase)
    {
        using var game = TestGame.Boot();
        var shipped = LevelFile.Find($"levels/episode/{level}")!;
        game.Start(new LevelFile(level, shipped.Yaml.Without("limit")));
        game.UntilPlay();
        game.Steps(steps);
        Assert.Equal([LocalizationAssistant.main[phrase]], Bubbles);
    }
}
