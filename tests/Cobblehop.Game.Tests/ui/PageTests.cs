/*
 * Tests page switching on a bare stage, without booting the game. The constructor builds a canvas
 * with the page manager and four pages, whose panels fade in and out by short clips. Tests request
 * pages, run frames so that the clips can play, then read the history, the visible panels and the
 * list of reported changes. CPanel.uiAnimation counts the running clips, and while it is above
 * zero an ordinary page request is dropped.
 */
using Cobblehop.Engine.Tests;

namespace Cobblehop.Game.Tests;

/// <summary>Four pages, each with one fading panel of its own name.</summary>
public sealed class PageTests : IDisposable
{
    const string Root = UIAssistant.RootPage;
    /// <summary>
    /// Enough frames for a clip of 0.1 seconds to reach its end.
    /// </summary>
    const int ClipFrames = 8;

    readonly TestStage stage = new(typeof(UIAssistant).Assembly);
    readonly UIAssistant ui;
    /// <summary>
    /// Page names in the order in which onShowPage reports them; the root that is visible from the
    /// start is not among them.
    /// </summary>
    readonly List<string> shown = [];

    public PageTests()
    {
        ui = stage.Root.AddChild("Canvas").Add<Canvas>().Node.Add<UIAssistant>();
        // The order matters, as tests reach the store as pages[1] and the root's panel as
        // panels[0].
        foreach (string name in new[] { Root, "Store", "Pause", "Loading" })
        {
            var node = ui.Node.AddChild(new Node(name) { Active = name == Root });
            node.Add(new UiRect { SizeDelta = new(100) });
            node.Add<CanvasGroup>();
            node.Add(new ClipPlayer(Fade("in", 0, 1), Fade("out", 1, 0)));
            var panel = node.Add(new CPanel { show = "in", hide = "out" });
            ui.pages.Add(new() { name = name, panels = [panel], timeScale = name == "Pause" ? 0 : 1 });
        }
        UIAssistant.onShowPage += shown.Add;
        stage.Frames();

        static Clip Fade(string name, float from, float to) =>
            new(name, new Track("", Channel.Alpha, new Keyframe(0, from), new Keyframe(0.1f, to)));
    }

    string Visible => string.Join(' ', ui.panels.Where(panel => panel.Node.Active).Select(panel => panel.Node.Name));

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// A repeated or unknown page changes nothing, so "Store Store Nowhere" counts one change.
    /// Going back from the root does nothing either, and asking for the root cuts the history down
    /// to it. Loading is shown and counted both times it is asked for, yet never enters the
    /// history.
    /// </summary>
    [Theory]
    [InlineData("Store Pause", $"{Root},Store,Pause,", "Pause", 2)]
    [InlineData("Store Store Nowhere", $"{Root},Store,", "Store", 1)]
    [InlineData("Store Pause <", $"{Root},Store,", "Store", 3)]
    [InlineData("Store < <", $"{Root},", Root, 2)]
    [InlineData($"Store Pause {Root}", $"{Root},", Root, 3)]
    [InlineData("Store Loading Loading", $"{Root},Store,", "Loading", 3)]
    public void The_history_leads_back_to_the_root(string requests, string history, string visible, int changes)
    {
        foreach (string request in requests.Split(' '))
        {
            if (request == "<") ui.ShowPreviousPage();
            else ui.ShowPage(request);
            // Lets the clips finish, or the next request would be dropped.
            stage.Frames(ClipFrames);
        }

        Assert.Equal((history, visible, changes), (ui.GetHistory(), Visible, shown.Count));
        Assert.Equal(visible == "Pause" ? 0 : 1, Time.Scale);
    }

    [Fact]
    public void A_page_leaves_frozen_and_ignored_panels_alone()
    {
        // The store's page now ignores the root's panel, so that panel stays visible though the
        // page does not list it. Loading stays for another reason, being frozen; HideAll overrides
        // both.
        ui.pages[1].ignoring_panels.Add(ui.panels[0]);
        ui.SetPanelVisible("Loading", true, immediate: true);
        ui.FreezPanel("Loading", true);

        ui.ShowPage("Store", immediate: true);
        Assert.Equal($"{Root} Store Loading", Visible);

        ui.HideAll();
        stage.Frames(ClipFrames);
        Assert.Equal("", Visible);
    }

    [Fact]
    public void While_a_panel_animates_a_page_is_dropped_unless_it_asks_to_wait()
    {
        // Its clip is running when the requests arrive, so the two plain ones are lost. The two
        // that wait are served in order, each after the clips before it, hence three clip lengths
        // below.
        ui.SetPanelVisible("Loading", true);
        ui.ShowPage(Root);
        ui.ShowPage("Store");
        ui.ShowPageWhenSettled("Pause");
        ui.ShowPageWhenSettled("Store");
        stage.Frames(3 * ClipFrames);

        Assert.Equal(["Pause", "Store"], shown);
    }

    /// <summary>
    /// However a clip is interrupted, its count must return to zero, or later pages would be
    /// dropped. Blinking the parent is no request of its own, so the panel ends as it was last
    /// asked to be: hidden after a hide, shown after a show.
    /// </summary>
    [Theory]
    [InlineData("hide", "show", true)]
    [InlineData("hide", "show at once", true)]
    [InlineData("show", "hide", false)]
    [InlineData("show", "hide at once", false)]
    [InlineData("show", "deactivate", false)]
    [InlineData("hide", "blink parent", false)]
    [InlineData("show", "blink parent", true)]
    [InlineData("show", "destroy", false)]
    public void A_clip_cut_short_frees_its_count_and_the_last_request_holds(string clip, string then, bool visible)
    {
        // The root's panel starts visible and the store's hidden, so in both cases there is a real
        // clip to cut short.
        var panel = ui.FindPanel(clip == "hide" ? Root : "Store")!;
        panel.SetVisible(clip == "show");
        stage.Frames(2);
        Assert.Equal(1, CPanel.uiAnimation);

        if (then == "deactivate") panel.Node.Active = false;
        else if (then == "destroy") panel.Node.Destroy();
        else if (then == "blink parent") (ui.Node.Active, ui.Node.Active) = (false, true);
        else panel.SetVisible(then.StartsWith("show"), immediate: then.EndsWith("at once"));
        stage.Frames(ClipFrames);

        Assert.Equal((0, visible), (CPanel.uiAnimation, panel.Node.IsLive));
        // The fade was stopped part of the way, so a visible panel must not keep a
        // half-transparent alpha.
        if (visible) Assert.Equal(1, panel.Node.Require<CanvasGroup>().Alpha);
    }

    /// <summary>
    /// The button added last takes the press. It then switches itself off, which would expose the
    /// next one, so the test runs three frames to catch a second click. Having Escape as its own
    /// hotkey must not add a click, and the protection holds all of them back.
    /// </summary>
    [Theory]
    [InlineData(null, false, "third")]
    [InlineData(Key.Escape, false, "third")]
    [InlineData(null, true, "")]
    public void One_press_of_Escape_clicks_one_back_button_at_most(Key? hotkey, bool isProtected, string expected)
    {
        string clicked = "";
        foreach (string name in new[] { "first", "second", "third" })
        {
            var node = ui.Node.AddChild(name);
            node.Add(new UiRect { SizeDelta = new(100) });
            node.Add(new Button { Hotkey = hotkey }).Clicked += () => (clicked, node.Active) = (clicked + name, false);
            node.Add<AndroidBackButton>();
        }
        UIAssistant.ProtectPreviousPage = isProtected;

        stage.Runtime.Input.Press(Key.Escape);
        stage.Frames(3);

        Assert.Equal(expected, clicked);
    }

    [Fact]
    public void A_question_asked_in_mid_clip_is_still_shown_and_its_answer_goes_back()
    {
        // The page gets the name that a question asks for, while its panel's node is still called
        // "Store". Three buttons meet two answers, so the spare one has to be hidden.
        ui.pages[1].name = "Question";
        var window = ui.Node["Store"];
        var answers = Enumerable.Range(0, 3).Select(_ => window.AddChild("Answer").Add<Button>()).ToArray();
        foreach (var answer in answers) answer.Node.AddChild("Label").Add<Text>();
        var question = window.Add(new Question { title = new(), descritpion = new(), answerButtons = answers });

        // Its clips are still running when the question is asked, so the question has to wait its
        // turn instead of being dropped.
        ui.ShowPage("Pause");
        Question.Ask("Leave", "Really?", ["Yes", "No"]);
        stage.Frames(2 * ClipFrames);
        Assert.True(Question.Wait());
        var labels = window.GetAllBelow<Text>().Where(text => text.IsRunning);
        Assert.Equal(["Yes", "No"], labels.Select(text => text.Value));

        // Answers count from zero, so 1 is "No". The page behind is current again at once, with no
        // frame between.
        question.SetResult(1);
        Assert.Equal((false, 1, "Pause"), (Question.Wait(), Question.GetResult(), ui.GetCurrentPage()));
    }
}
