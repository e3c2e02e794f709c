/*
 * Checks that a pointer press, a hotkey and the reach test behind the tools agree about one
 * button, and that a press which cannot finish makes no click. The constructor centres the button
 * on the canvas origin; each test then changes the scene and plays input through the fixture's
 * helpers. Results are read from the click counter, the button's state or what an Ear hears.
 */
namespace Cobblehop.Engine.Tests;

public sealed class PointerTests : UiFixture
{
    readonly UiRect page;
    readonly Button button;
    int clicks;

    public PointerTests()
    {
        // The page spans x from 100 to 500, and the button's offset of -300 brings it back to -100
        // to 100. It lies wholly outside its page, which is why a mask on the page cuts it off.
        page = Box(400, 400, 300, 0);
        button = Box(200, 40, -300, 0, page).Node.Add(new Button { Hotkey = Key.Enter });
        button.Clicked += () => clicks++;
        Box(20, 20, parent: button).Node.Add<Image>();
    }

    [Theory]
    [InlineData("nothing", true)]
    [InlineData("a text on top", true)]
    [InlineData("a cover that lets the pointer through", true)]
    [InlineData("a cover", false)]
    [InlineData("a higher canvas", false)]
    [InlineData("a mask", false)]
    [InlineData("a locked group", false)]
    [InlineData("a hidden page", false)]
    [InlineData("a flattened page", false)]
    public void Pointer_hotkey_and_tools_agree_on_what_can_be_clicked(string obstacle, bool reachable)
    {
        switch (obstacle)
        {
            case "a text on top": Box(900, 900).Node.Add<Text>(); break;
            case "a cover": Box(900, 900).Node.Add<Image>(); break;
            case "a cover that lets the pointer through":
                Box(900, 900).Node.Add<Image>().Node.Add(new CanvasGroup { BlocksPointer = false });
                break;
            case "a higher canvas":
                Box(900, 900, parent: Stage.Root.AddChild("Top").Add(new Canvas { Order = 1 })).Node.Add<Image>();
                break;
            case "a mask": page.Node.Add<RectMask>(); break;
            case "a locked group": page.Node.Add(new CanvasGroup { Interactable = false }); break;
            case "a hidden page": page.Node.Active = false; break;
            case "a flattened page": page.Node.LocalScale = Vector3.Zero; break;
        }

        PressAt(0, 0);
        Lift();
        Tap(Key.Enter);

        // Two clicks means one from the pointer and one from Enter; an obstacle has to stop both.
        Assert.Equal((reachable, reachable ? 2 : 0), (Pointer.CanReach(button), clicks));
    }

    [Fact]
    public void A_turned_button_is_hit_where_it_is_drawn_and_only_if_let_go_there()
    {
        // A quarter turn makes the 200 by 40 button 40 wide and 200 high, so (0, 80) is on it and
        // (80, 0) is off it.
        button.Node.LocalAngles = new Vector3(0, 0, 90);
        PressAt(0, 80);
        Assert.True(button.IsPressed);
        MoveTo(80, 0);
        Assert.False(button.IsPressed || button.IsHovered || Pointer.IsOverUi);
        Lift();
        Assert.Equal(0, clicks);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_press_ends_without_a_click_when_the_page_or_the_focus_goes(bool pageGoes)
    {
        var ear = button.Node.Add<Ear>();
        PressAt(0, 0);
        if (pageGoes) page.Node.Active = false;
        else Stage.Runtime.SetPaused(true);
        Stage.Frames();
        // The page is back before the release, so a press still open would show here as a click or
        // a late "up".
        page.Node.Active = true;
        Lift();

        Assert.Equal(["down", "up"], ear.Heard);
    }

    [Fact]
    public void A_hotkey_clicks_one_control_even_if_that_uncovers_another()
    {
        var cover = Box(900, 900).Node.Add(new Button { Hotkey = Key.Enter });
        cover.Clicked += () => cover.Node.Active = false;

        // The key is held, not tapped, so it is still down when the cover goes and the button
        // beneath comes into reach.
        Hands.Press(Key.Enter);
        Stage.Frames(3);

        Assert.Equal((false, 0, false), (cover.Node.Active, clicks, button.IsPressed));
    }

    sealed class Ear : Component, IPointerHandler
    {
        public List<string> Heard { get; } = [];

        public void OnPointerDown() => Heard.Add("down");

        public void OnPointerUp() => Heard.Add("up");

        public void OnPointerClick() => Heard.Add("click");
    }
}
