/*
 * Checks a switch that shows a hidden node while it is on, and the dead time after a change during
 * which it ignores the player. AddSwitch builds the switch by hand in a running level, and the
 * tests work it by steps or direct calls and read the lamp's state.
 */
namespace Cobblehop.Game.Tests;

public class ActionItemTests
{
    /// <summary>Puts a switch on the tile right of the start, with a hidden node for it to show.</summary>
    static (ActionItemBase Item, Node Lamp) AddSwitch(bool isOnlyOn = false)
    {
        var level = LevelInfo.main!;
        var lamp = level.Node.AddChild("Lamp");
        lamp.Active = false;

        var node = level.Node.AddChild("Switch");
        // The place is taken from where the player stands now, so call this after the level has
        // started and before any step.
        node.Position = MyZorv.ZorvPlayerController.main!.Node.Position + Vector3.UnitX * Project.main.tiledSize;
        node.Add(new BoxCollider { Size = new(2), IsTrigger = true });
        var item = new ActionItemBase { actionType = ActionItemActionType.Active, onActiveGos = [lamp] };
        item.isOnlyOn = isOnlyOn;
        return (node.Add(item), lamp);
    }

    [Theory]
    [InlineData(false, 3, false)]
    [InlineData(false, 1, true)] // left within its dead time
    [InlineData(true, 3, true)]
    public void Leaving_a_switch_turns_it_back_off(bool isOnlyOn, double stay, bool staysOn)
    {
        using var game = TestGame.Playing("@-");
        var (_, lamp) = AddSwitch(isOnlyOn);
        game.Steps("r");
        Assert.True(lamp.Active);
        game.Wait(stay);
        game.Steps("l");
        Assert.Equal(staysOn, lamp.Active);
    }

    [Fact]
    public void A_switch_hidden_in_its_dead_time_works_when_it_is_shown_again()
    {
        using var game = TestGame.Playing("@-");
        var (item, lamp) = AddSwitch();
        item.Hit(0);
        item.Node.Active = false;
        item.Node.Active = true;
        // The hit lit the lamp, and this call has to turn it off again. A dead time left over from
        // before the hiding would swallow the call and leave the lamp lit.
        item.SwitchOn();
        Assert.False(lamp.Active);
    }
}
