namespace Cobblehop.Scenes;

/// <summary>A paper window with a ribbon for its title. Its dim backdrop keeps the player from all below.</summary>
sealed class Dialog
{
    const float RibbonHeight = 76, Radius = 36, Lip = 12, Rim = 4;

    /// <param name="width">The window is as tall as its content.</param>
    public Dialog(Node panel, Tone ribbon, float width)
    {
        Panel = panel;
        panel.Plate(Palette.Dim).Named("Backdrop").BlocksPointer = true;
        Content = panel.Area(Motion.Window).At(0, -Gap.Medium).With(new StackLayout
        {
            Vertical = true,
            Spacing = Gap.Medium + Gap.Tiny,
            Padding = new Vector2(0, Gap.Huge + Gap.Tiny),
            FitContent = true,
        });

        var frame = Content.Area("Frame").Loose().Filling();
        frame.Plate(Palette.Dim, Radius).Filling(0, Gap.Large, 0, -Gap.Medium).Blur = Gap.Large;
        frame.Slab(Tone.Paper, Radius, Lip, Rim);
        Title = AddRibbon(frame, ribbon, MathF.Min(width - 190, 480));

        // Clears the ribbon, and gives the window its width.
        Content.Area("Headroom", width);
    }

    /// <summary>The whole screen, for what lies outside the window.</summary>
    public Node Panel { get; }

    /// <summary>A column.</summary>
    public Node Content { get; }

    /// <summary>Empty until it is told what to say.</summary>
    public Text Title { get; }

    /// <summary>Adds the cross in the corner; the caller says what it does.</summary>
    public Button AddClose() =>
        Content.IconButton("Close", "icons/close", Tone.Red, 56).Loose().At(Anchor.TopRight, -14, -14);

    /// <summary>A column beside the window, for the purses that its offers are paid from.</summary>
    public Node Aside => field ??= Content.Area("Aside").Loose().At(Anchor.TopRight, -Gap.Large, 72)
        .Column().At(Anchor.TopLeft);

    /// <summary>Adds a picture with a few lines beside it.</summary>
    public void Illustrate(string sprite, string phrase) => Illustrate(sprite).Saying(phrase);

    /// <summary>Adds a picture, and gives the label beside it for a component to write.</summary>
    public Text Illustrate(string sprite)
    {
        var well = Content.Well(440, 170).With(new RectMask());
        well.Rays(300, Rgba.White).At(-130, 0);
        well.Icon(sprite, 116).At(-130, 0);
        return well.Text("", Lettering.Body).Filling(176, Gap.Medium, Gap.Medium, Gap.Medium);
    }

    static Text AddRibbon(Node frame, Tone tone, float width)
    {
        var ribbon = frame.Area("Ribbon", width, RibbonHeight).At(Anchor.Top, 0, -RibbonHeight / 2);
        var behind = new Tone(tone.Lip, tone.Lip.Shaded(0.8f));
        ribbon.Area("Tail", 70, 54).At(Anchor.Left, -34, -6).Turned(8).Slab(behind, 14);
        ribbon.Area("Tail", 70, 54).At(Anchor.Right, -34, -6).Turned(-8).Slab(behind, 14);
        return ribbon.Slab(tone, 22, rim: Rim).Node.Text("", Lettering.Title).Filling(Gap.Large, 0, Gap.Large, 0);
    }
}
