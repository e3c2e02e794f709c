/*
 * Lays out the console's window and hands its parts to a DebugPanel on the same canvas. The panel
 * starts inactive while the canvas stays active, so the component does not go to sleep with its
 * window. The body holds the controls, the categories and the scrolling log, one below the other,
 * and the unlock button sits beside the body. Rows, actions and categories are given as templates,
 * whose nodes are made only when a template is used. PlateButton makes every button here.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The developer console over every scene, for a developer run.</summary>
static class DeveloperConsole
{
    /// <summary>
    /// Above the profile's overlays at 200 and the full-screen cards at 30, so neither can cover
    /// the console.
    /// </summary>
    const int CanvasOrder = 900;
    const float Width = 560, RowHeight = 26, ButtonHeight = 40, ControlWidth = 84;
    static readonly Lettering Row = new(17, Rgba.White, IsOutlined: false, Wraps: true);
    static readonly Lettering OnPlate = new(16, Palette.Ink, IsOutlined: false);

    public static void Build(Node kept)
    {
        var canvas = kept.AddChild(nameof(DebugPanel)).Add(new Canvas { Order = CanvasOrder }).Node;
        // A strip down the right of the screen, leaving the play on the left to be seen.
        var panel = canvas.Area("Panel");
        // The anchors stretch the strip over the whole height at the right edge. The height in
        // SizeDelta is therefore a difference, a small gap less at the top and at the bottom,
        // while the width is the plain 560.
        var strip = panel.Require<UiRect>();
        (strip.AnchorMin, strip.AnchorMax, strip.Pivot) = (new Vector2(1, 0), Vector2.One, new Vector2(1, 0.5f));
        (strip.SizeDelta, strip.AnchoredPosition) = (new Vector2(Width, -2 * Gap.Small), new Vector2(-Gap.Small, 0));
        panel.Active = false;
        var body = panel.Area("Body").Filling();
        var group = body.Add<CanvasGroup>();
        var glass = body.Plate(Palette.Ink with { A = 0.86f }, 18);
        // Without this, a press on the glass would reach the page behind it.
        glass.BlocksPointer = true;

        body.Text("Console", Lettering.Plain, TextAlign.Left).At(Anchor.TopLeft, Gap.Medium, Gap.Small);
        var fps = body.Text("", Lettering.Small, TextAlign.Right).Wide(140).At(Anchor.TopRight, Gap.Medium, Gap.Small);
        fps.Node.Add(new MyFPSCount { fpsLbl = fps });

        var controls = body.Row(Gap.Tiny).At(Anchor.TopLeft, Gap.Medium, 44).Named("Controls");
        // The controls end at 44 + 40 = 84 and the log starts at 164. That leaves 72 for the
        // categories from 92 on: two lines of 30 fit, and a third would run into the log.
        var categories = body.Grid(5, 100, 30, Gap.Tiny).At(Anchor.TopLeft, Gap.Medium, 92).Named("Categories");
        var view = body.Area("Log").Filling(Gap.Medium, 164, Gap.Medium, Gap.Medium).With(new RectMask());
        var log = view.Column(Gap.Tiny, Alignment.Start).At(Anchor.Top);
        view.Add(new ScrollView { Content = log.Require<UiRect>() });

        // A child of the panel and not of the body, so whatever is done to the body through its
        // group leaves this button alone.
        var unlock = panel.Area("Unlocking", ControlWidth, ButtonHeight).At(Anchor.TopRight, Gap.Medium, 44);
        canvas.Add(new DebugPanel
        {
            panel = panel,
            group = group,
            logContent = log,
            categoryContent = categories,
            controlPanel = controls,
            unlockPanel = unlock,
            lockButton = PlateButton(controls, "Lock", ControlWidth, ButtonHeight),
            clearButton = PlateButton(controls, "Clear", ControlWidth, ButtonHeight),
            deflogButton = PlateButton(controls, "Engine log", ControlWidth, ButtonHeight),
            showAllButton = PlateButton(controls, "Show all", ControlWidth, ButtonHeight),
            hideAllButton = PlateButton(controls, "Hide all", ControlWidth, ButtonHeight),
            closeButton = PlateButton(controls, "Close", ControlWidth, ButtonHeight),
            unlockButton = PlateButton(unlock, "Unlock", ControlWidth, ButtonHeight).Filling().Node.Require<Button>(),
            textItemTemplet = new Template("Row", node =>
                node.Add(new UiRect { SizeDelta = new Vector2(Width - 2 * Gap.Medium, RowHeight) })
                    .Node.Text("", Row, TextAlign.Left).Filling()),
            buttonItemTemplet = new Template("Action", node =>
                PlateButton(node.Add(new UiRect { SizeDelta = new Vector2(Width - 2 * Gap.Medium, ButtonHeight) })
                    .Node, "", 0, 0).Filling()),
            categoryItemTemplet = new Template("Category", node =>
                PlateButton(node.Add<UiRect>().Node, "", 0, 0).Filling()),
        });
    }

    /// <summary>A flat button whose plate takes a colour.</summary>
    static Button PlateButton(Node parent, string label, float width, float height)
    {
        // The templates pass an empty label and no size: the node then gets the plain name, and
        // Filling stretches it over its parent.
        var node = parent.Area(label.Length > 0 ? $"Console {label}" : "Button", width, height);
        node.Plate(Rgba.White, 10);
        node.Text(label, OnPlate).Filling(Gap.Tiny);
        return node.Add<Button>();
    }
}
