/*
 * Checks sliders, toggles and dropdowns through simulated presses, taps and keys. Each test builds
 * its control from boxes, subscribes to Changed and compares the values heard, so a missing or
 * surplus notification fails it.
 */
namespace Cobblehop.Engine.Tests;

public sealed class ControlTests : UiFixture
{
    [Fact]
    public void A_slider_follows_a_press_and_a_drag_beyond_its_end()
    {
        var track = Box(200, 20);
        var fill = Box(0, 20, parent: track);
        var slider = track.Node.Add(new Slider { Value = 15, Min = 10, Max = 20, Fill = fill.Node });
        List<float> heard = [];
        slider.Changed += heard.Add;
        Assert.Equal(100, fill.Size.X);

        // The track spans -100 to 100, so -50 is a quarter along: 10 + 0.25 * 10 = 12.5. The drag
        // beyond the end is held at 20 and reported once, however many frames pass.
        PressAt(-50, 0);
        MoveTo(500, 200);
        Stage.Frames(3);
        Lift();

        Assert.Equal([12.5f, 20], heard);
        Assert.Equal(200, fill.Size.X);
    }

    [Fact]
    public void One_toggle_of_a_group_stays_on()
    {
        var group = Canvas.Node.Add<ToggleGroup>();
        var first = Box(50, 50).Node.Add(new Toggle { Group = group, IsOn = true });
        var second = Box(50, 50, 100).Node.Add(new Toggle { Group = group });
        List<string> heard = [];
        first.Changed += on => heard.Add($"first {on}");
        second.Changed += on => heard.Add($"second {on}");

        Tap(second);
        // Tapping the toggle that is already on changes nothing, as the group must keep one on.
        Tap(second);

        Assert.Equal(["first False", "second True"], heard);
    }

    [Fact]
    public void A_dropdown_in_a_corner_opens_on_screen_and_closes_on_a_choice_or_Escape()
    {
        // The box ends 10 units from the right and lower edges of a 1280 by 720 canvas, so a list
        // that simply dropped down would leave the screen and the last option could not be tapped.
        var dropdown = Box(200, 40, 530, -330).Node.Add(new Dropdown { Label = Box(9, 9).Node.Add<Text>() });
        dropdown.Options.AddRange(Enumerable.Range(0, 12).Select(i => $"Option {i}"));
        List<int> heard = [];
        dropdown.Changed += heard.Add;

        Tap(dropdown);
        // The open list keeps the pointer from the dropdown itself, so Escape closes it before the
        // next tap opens it again.
        Assert.False(Pointer.CanReach(dropdown));
        Tap(Key.Escape);
        Tap(dropdown);
        Tap(Canvas.Node["Option 11"].Require<Button>());

        Assert.Equal([11], heard);
        Assert.Equal(("Option 11", false), (dropdown.Label!.Value, dropdown.IsOpen));
    }
}
