/*
 * Checks components that show profile values: a label that fills placeholders, a countdown, and a
 * mask that shows or hides its child by comparing two amounts. Place builds a bare node around the
 * component, the test changes the profile, and RefreshAll makes the component read it again.
 */
namespace Cobblehop.Game.Tests;

public class LabelTests
{
    /// <summary>
    /// Text and Child go in before the component, so that it finds both when it is added.
    /// </summary>
    static Node Place(Component component)
    {
        var node = new Node("Probe");
        node.Add<Text>();
        node.AddChild("Child");
        node.Add(component);
        node.SetParent(null);
        return node;
    }

    [Fact]
    public void A_label_fills_every_placeholder_and_follows_the_profile()
    {
        using var game = TestGame.Boot();
        // Both {s} marks are filled from one mask, {x} has none and stays as written, and a
        // missing score reads as a dash.
        var text = Place(new DinaLabel { text = "{s} {s} {x}", masks = [new("s", "BestScore A")] }).Require<Text>();
        Assert.Equal("- - {x}", text.Value);

        CurrentUser.main.SaveCurLevelScore(LevelType.A, 120);
        ItemCounter.RefreshAll();
        Assert.Equal("120 120 {x}", text.Value);
    }

    [Fact]
    public void A_countdown_ticks_while_the_game_is_paused_and_rests_at_zero()
    {
        using var game = TestGame.Boot();
        CurrentUser.main.SetUnlimitedLifes(hours: 25);
        var label = new DinaLabel { text = "{t}", masks = [new("t", "UnlimitedLifeTimer")], update = true };
        var text = Place(label).Require<Text>();
        Time.Scale = 0;
        game.Wait(1.5);
        // 25 hours less 1.5 seconds is 1 day, 0 hours, 59 minutes and 58 whole seconds.
        Assert.Equal("01:00:59:58", text.Value);

        game.Skip(TimeSpan.FromHours(26).TotalSeconds);
        Assert.Equal("00:00:00", text.Value);
    }

    [Theory]
    [InlineData(ComparisonOperator.Less, "ynn")]
    [InlineData(ComparisonOperator.EqualLess, "yyn")]
    [InlineData(ComparisonOperator.Equal, "nyn")]
    [InlineData(ComparisonOperator.EqualGreater, "nyy")]
    [InlineData(ComparisonOperator.Greater, "nny")]
    public void A_mask_follows_the_gold_past_a_price(ComparisonOperator mustBe, string shown)
    {
        using var game = TestGame.Boot();
        var child = Place(new ItemMask { A = ItemID.gold, B = "LimitationCost", mustBe = mustBe })["Child"];
        // Gold runs through 499, 500 and 501 around a price of 500, one letter each: EqualLess
        // gives y, y, n.
        Assert.Equal(shown, string.Concat(Enumerable.Range(499, 3).Select(gold =>
        {
            CurrentUser.main[ItemID.gold] = gold;
            ItemCounter.RefreshAll();
            return child.Active ? 'y' : 'n';
        })));
    }
}
