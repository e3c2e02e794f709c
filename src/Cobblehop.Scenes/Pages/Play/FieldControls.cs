using Cobblehop.Game;
using Cobblehop.Game.MiniGameMode;

namespace Cobblehop.Scenes;

/// <summary>The buttons of play. They leave when the player has no say: on a tour, in a portal, at the end.</summary>
static class FieldControls
{
    public const string Panel = "Control Panel", SkipPanel = "cancel track btn";
    public const float ToolSize = 62;

    const float Margin = FieldPage.Margin, ActionSize = 76;
    const float ToolTop = Margin - Gap.Small, ToolGap = Gap.Medium + Gap.Tiny;

    public static void Build(PageBook book)
    {
        var panel = book.Panel(Panel, Sheet.Hud);
        var view = book.Find<MyUIController>();
        var (inMiniGames, inLevels) = (AddOneTouch(panel), panel.Area("Level controls").Filling());
        panel.Add(new LevelTypMask
        {
            levelMaskGos2 = Enum.GetValues<LevelType>().ToDictionary(
                type => type, Node[] (type) => [type is LevelType.TheWay or LevelType.Jump ? inMiniGames : inLevels]),
        });
        Tool(panel, "Pause", "icons/pause", Key.Escape).At(Anchor.TopRight, Margin, ToolTop).With(new Landmark())
            .Does(book.Find<SessionManager>().Pause);

        view.joysticRotate = DirectionKeys.Add(inLevels);
        AddViewTools(inLevels, view);
        AddModeButton(inLevels, view);

        var actions = inLevels.Row().At(Anchor.BottomRight, Margin, Margin).With(new Landmark());
        AddKeyHelp(actions, book.Find<SessionManager>());
        AddShield(actions, book.Find<MyUIItemPoolManager>());

        // The view listens for the back key itself, also during the last shot, when this button has gone.
        book.Panel(SkipPanel, Sheet.Hud).Button("Skip tour", Tone.Blue, 190, 64).At(Anchor.BottomRight, Margin, Margin)
            .Caption("label_skip").Icon("icons/skip").ShowingKey(Key.Escape).Clicking().Does(view.CancelCamTracking);
    }

    /// <summary>
    /// The whole screen takes the touch; the button is there to show the key. It keeps to a corner, off the figure and
    /// the way ahead, and off the tip at the foot of the screen.
    /// </summary>
    static Node AddOneTouch(Node panel)
    {
        var screen = panel.Area("Touch").Filling().With(new OneTouch());
        var button = screen.Area("Action", 88, 92).At(Anchor.BottomLeft, Margin, Margin + Gap.Small);
        var look = button.Raise(Tone.Purple);
        look.Content.Node.Icon("action", 56);
        look.Body.Badge(Key.Space).At(Anchor.Bottom, 0, -Gap.Small);
        button.Add(new OneTouch { Hotkey = Key.Space });
        return screen;
    }

    static void AddViewTools(Node panel, MyUIController view)
    {
        var column = panel.Column(ToolGap).At(Anchor.TopRight, Margin, ToolTop + ToolSize + Gap.Tiny + ToolGap)
            .With(new Landmark());
        Tool(column, "Rotate", "icons/rotate", Key.R).Clicking().Does(view.CamNextRotate);
        view.changeViewModeBtnBG =
            Tool(column, "Top view", "icons/top-view", Key.T).Clicking().Does(view.ChangeViewMode).Look.Face;
    }

    /// <summary>A bubble keeps off it, and a hint's tail does not cross it to reach the next one.</summary>
    static Button Tool(Node parent, string name, string sprite, Key key, float size = ToolSize) =>
        parent.IconButton(name, sprite, Tone.White, size).OnKey(key).With(new Landmark());

    static void AddKeyHelp(Node row, SessionManager session)
    {
        var undo = Tool(row, "Undo", "icons/undo", Key.Z, ActionSize).Clicking().Does(session.BackStepMovableKeyBtn);
        var hint = Tool(row, "Hint", "hint", Key.H, ActionSize).PriceTag("diamond", () => Project.main.Hint_Cost)
            .Does(session.OfferKeyHolderHint);
        (session.backStepMovableKeyBtn, session.backStepMovableKeyBtnRoot) = (undo, undo.Node.Hidden());
        (session.keyHolderHintBtn, session.keyHolderHintBtnRoot) = (hint, hint.Node.Hidden());
    }

    static void AddShield(Node row, MyUIItemPoolManager pool)
    {
        var shield = Tool(row, "Shield", "shield", Key.F, ActionSize).PriceTag("gold", () => Project.main.ShieldCost);
        var above = shield.Node.Area("Above").At(0, ActionSize + Gap.Large);
        var wait = shield.Look.Body.Text("", Lettering.Title with { Size = 34 }).Filling().Named("Wait");
        shield.With(new ShieldActiveBtn
        {
            btn = shield,
            cgroup = shield.Node.Add<CanvasGroup>(),
            hidTarget = above,
            waitLbl = wait,
        });
        pool.uITransform2[UITransformType.ShieldActiveBtn] = shield.Node;
    }

    static void AddModeButton(Node panel, MyUIController view)
    {
        var button = panel.Area("Mode button").At(Anchor.Bottom, 0, Margin + 52)
            .IconButton("Mode", "action", Tone.Purple, 88).OnKey(Key.Space).Does(view.ModeBtnClick).With(new Landmark());
        var icon = button.Content["Icon"].Require<Image>();
        (icon.Sprite, icon.Node.LocalScale, button.Interactable) = (null, Vector3.Zero, false);
        (view.modeBtn, view.modeBtnImage) = (button.With(new GrowsWith(icon.Node)), icon);
    }

    /// <summary>The view shows and hides the mode button by scaling its icon; the whole button goes along.</summary>
    sealed class GrowsWith(Node icon) : Component
    {
        protected override void OnEnable() => OnAnimate();

        protected override void OnAnimate() => Node.LocalScale = icon.LocalScale;
    }
}
