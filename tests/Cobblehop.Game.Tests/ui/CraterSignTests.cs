using Cobblehop.Scenes;

namespace Cobblehop.Game.Tests;

/// <summary>The crater's signs stand where a player who sets out from the start steps, so that their bubble shows.</summary>
public sealed class CraterSignTests
{
    static List<string> Bubbles => [.. MyUIItemPoolManager.main.Node.GetAllBelow<MyHudTextBase>()
        .Where(note => note.isUsing).Select(note => note.countLbl.Value)];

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
