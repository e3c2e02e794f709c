/*
 * A click builds a temporary list under the canvas node: a shade over the whole canvas that closes
 * it, and on that a panel with one button per option. A row's click closes the list, then sets
 * Index, which updates the label and raises Changed. The list field doubles as the open flag, so
 * it must be null whenever no list stands. Options are read for the rows only on opening, so a
 * refill doesn't alter an open list.
 */
namespace Cobblehop.Engine;

/// <summary>
/// One choice of several. Clicking it opens a list of buttons, each named as its option, over the page.
/// </summary>
public sealed class Dropdown : Control
{
    const float RowHeight = 48, Gap = 4, Padding = 10, Radius = 14;
    const int MaxRows = 8;

    static readonly Rgba Shade = new(0, 0, 0, 0.35f);

    Node? list;
    int index;

    public event Action<int>? Changed;

    public List<string> Options { get; set; } = [];

    /// <summary>Setting another value raises <see cref="Changed"/>.</summary>
    public int Index
    {
        get => index;
        set
        {
            if (index == value) return;
            SetSilently(value);
            Changed?.Invoke(value);
        }
    }

    /// <summary>Shows the chosen option. The list is written in the same style.</summary>
    public Text? Label { get; set; }

    public Rgba ListColor { get; set; } = Rgba.Hex(0x23345C);
    public Rgba RowColor { get; set; } = Rgba.Hex(0x3A5494);
    public Rgba ChosenColor { get; set; } = Rgba.Hex(0x4FA83D);

    public bool IsOpen => list is not null;

    public void SetSilently(int chosen)
    {
        // Takes any number; one outside Options, such as -1, empties the label and marks no row as
        // chosen.
        index = chosen;
        OnAnimate();
    }

    // The options are a plain list that anyone may refill.
    protected override void OnAnimate() => Label?.Value = index >= 0 && index < Options.Count ? Options[index] : "";

    protected override void OnClick()
    {
        if (IsOpen || Options.Count == 0 || Node.GetAbove<Canvas>() is not { } canvas) return;

        list = canvas.Node.AddChild($"Close {Node.Name}");
        var screen = list.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One });
        list.Add(new Image { Color = Shade });
        list.Add(new Button { Hotkey = Key.Escape }).Clicked += Close;

        var panel = list.AddChild("Options");
        var rect = panel.Add<UiRect>();
        panel.Add(new Image { Color = ListColor, Radius = Radius + Padding / 2 });
        // Columns is the option count over MaxRows, rounded up: 8 options give 15 / 8 = 1, and 9
        // give 16 / 8 = 2, in 5 rows.
        panel.Add(new GridLayout
        {
            CellSize = new Vector2(Rect.Size.X, RowHeight),
            Columns = (Options.Count + MaxRows - 1) / MaxRows,
            Spacing = new Vector2(Gap),
            Padding = new Vector2(Padding),
            FitContent = true,
        });
        for (int i = 0; i < Options.Count; i++) AddRow(panel, i);

        // Needs the rows in place, as they determine the panel's size. Insetting by half that size
        // keeps the whole panel on the canvas, not just its centre.
        var room = screen.Local.Inset(rect.Size / 2 + new Vector2(Padding));
        var below = screen.ToLocal(Rect.WorldAt(new Vector2(0.5f, 0))) - Vector2.UnitY * (rect.Size.Y / 2 + Gap);
        rect.AnchoredPosition = Vector2.Clamp(below, room.Min, room.Max);
    }

    /// <summary>
    /// The list hangs from the canvas node, not from this one, so it has to be closed here.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    void AddRow(Node panel, int option)
    {
        var row = panel.AddChild(Options[option]);
        row.Add<UiRect>();
        var button = row.Add<Button>();
        row.Add(new Row(button, row.Add(new Image { Radius = Radius }), option == index ? ChosenColor : RowColor));
        // Closing first lets a Changed listener find the dropdown already shut.
        button.Clicked += () =>
        {
            Close();
            Index = option;
        };

        var style = Label ?? new Text();
        var caption = row.AddChild("Caption");
        caption.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new(-2 * Padding, 0) });
        caption.Add(new Text
        {
            Value = Options[option],
            Font = style.Font,
            FontSize = style.FontSize,
            Weight = style.Weight,
        });
    }

    void Close()
    {
        // Does nothing when no list is open, which OnDisable relies on.
        list?.Active = false;
        list?.Destroy();
        list = null;
    }

    sealed class Row(Button button, Image face, Rgba color) : Component
    {
        /// <summary>
        /// Colours the face at once, before the first OnAnimate.
        /// </summary>
        protected override void OnEnable() => OnAnimate();

        protected override void OnAnimate() =>
            face.Color = color.Shaded(button.IsPressed ? 0.85f : button.IsHovered ? 1.2f : 1);
    }
}
