using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The sheets of the canvas, from the back. Within one, what is made later lies on top.</summary>
enum Sheet { Screens, Hud, Floating, Dialogs, Cover }

/// <summary>Where each page declares itself and its panels. Pages name panels, so they may come in any order.</summary>
sealed class PageBook(Node scene, Node canvas)
{
    readonly Node[] sheets = [.. Enum.GetNames<Sheet>().Select(name => canvas.Area(name).Filling())];
    readonly Dictionary<string, CPanel> panels = [];
    readonly List<PagePlan> plans = [];

    public Node this[Sheet sheet] => sheets[(int)sheet];

    /// <summary>A component of the scene, for a page to hand its widgets to.</summary>
    public T Find<T>() where T : Component =>
        scene.GetBelow<T>() ?? throw new InvalidOperationException($"The pages need a {typeof(T).Name} in the scene.");

    /// <summary>Declares a page. It shows the panel of its own name, if there is one.</summary>
    public PagePlan Page(string name)
    {
        plans.Add(new PagePlan(name));
        return plans[^1];
    }

    /// <summary>A hidden panel as large as the screen.</summary>
    public Node Panel(string name, Sheet sheet, Motion? motion = null)
    {
        var (show, hide) = motion ?? Motion.Fade;
        var panel = this[sheet].Area(name).Filling().Hidden().With(new CanvasGroup()).With(new ClipPlayer(show, hide));
        panels.Add(name, panel.Add(new CPanel { show = show.Name, hide = hide.Name }));
        return panel;
    }

    /// <summary>A panel that holds a window.</summary>
    public Dialog Dialog(string name, Tone ribbon, float width = 520) =>
        new(Panel(name, Sheet.Dialogs, Motion.Pop), ribbon, width);

    public List<UIAssistant.Page> Bind() => plans.ConvertAll(plan => plan.Bind(panels));
}

/// <summary>What showing a page does.</summary>
sealed class PagePlan(string name)
{
    readonly UIAssistant.Page page = new() { name = name };
    readonly List<string> shown = [], ignored = [];
    bool ignoresAll;

    public PagePlan Shows(params IEnumerable<string> panels) => With(() => shown.AddRange(panels));

    /// <summary>Leaves those panels as they are; all others are hidden.</summary>
    public PagePlan Ignores(params IEnumerable<string> panels) => With(() => ignored.AddRange(panels));

    /// <summary>For a window that any page may open: all panels and the time scale stay as they are.</summary>
    public PagePlan OverAnything() => TimeScale(null).With(() => ignoresAll = true);

    public PagePlan Plays(string soundtrack) => With(() => page.soundtrack = soundtrack);

    /// <summary>1 unless it is given; null leaves it as it is.</summary>
    public PagePlan TimeScale(float? scale) =>
        With(() => (page.setTimeScale, page.timeScale) = (scale.HasValue, scale ?? 1));

    /// <summary>Shown when the scene starts.</summary>
    public PagePlan First() => With(() => page.default_page = true);

    public UIAssistant.Page Bind(Dictionary<string, CPanel> panels)
    {
        if (panels.TryGetValue(name, out var own)) page.panels.Add(own);
        page.panels.AddRange(shown.Select(Find));
        page.ignoring_panels.AddRange(ignoresAll ? panels.Values : ignored.Select(Find));
        return page;

        CPanel Find(string panel) => panels.GetValueOrDefault(panel)
            ?? throw new InvalidOperationException($"The page \"{name}\" names no panel with \"{panel}\".");
    }

    PagePlan With(Action change)
    {
        change();
        return this;
    }
}
