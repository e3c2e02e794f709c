namespace Cobblehop.Scenes;

/// <summary>Pictures, plates and bars. They let the pointer through.</summary>
static class Shapes
{
    /// <summary>The width of the dark line around everything raised.</summary>
    public const float Rim = 3;

    public const float PillHeight = 48;

    extension(Node parent)
    {
        /// <summary>A rounded rectangle over the whole of its parent.</summary>
        public Image Plate(Rgba color, float radius = 0) =>
            parent.Area("Plate").Filling().Add(new Image { Color = color, Radius = radius, BlocksPointer = false });

        public Image Box(Rgba color, float width, float height, float radius = Gap.Medium) =>
            parent.Plate(color, radius).At(Anchor.Center).Sized(width, height).Named("Box");

        /// <param name="sprite">A file under content/sprites, or null when the game chooses it.</param>
        public Image Icon(string? sprite, float size) => parent.Area("Icon", size, size)
            .Add(new Image { Sprite = sprite is null ? null : new Sprite(sprite), BlocksPointer = false });

        /// <summary>Dresses its parent as a raised block with a rim and a lip. It gives the face.</summary>
        public Image Slab(Tone tone, float radius, float lip = 7, float rim = Rim)
        {
            var edge = parent.Plate(Palette.Ink, radius).Named("Rim").Node;
            var side = edge.Plate(tone.Lip, radius - rim).Filling(rim).Named("Lip").Node;
            return side.Plate(tone.Face, radius - rim).Filling(0, 0, 0, lip).Named("Face");
        }

        /// <summary>A hollow in the paper, for setting something apart.</summary>
        public Node Well(float width, float height) => parent.Box(Palette.PaperShade, width, height, 20).Node;

        /// <summary>Slowly turning rays, to put behind a prize.</summary>
        public Image Rays(float size, Rgba color)
        {
            var spin = new Track("", Channel.Turn, new(0, 0), new(20, new Vector3(0, 0, -360), Ease.Linear));
            var rays = parent.Icon("glow", size).Looping(spin);
            rays.Color = color;
            return rays;
        }

        /// <summary>A number on dark glass, with its icon over the left end.</summary>
        public Pill Pill(string? sprite, float width = 150)
        {
            const float iconSize = PillHeight + 10;
            var pill = parent.Area("Pill", width, PillHeight);
            var glass = pill.Plate(Palette.Glass, PillHeight / 2).Filling(Gap.Small, 0, 0, 0);
            var value = pill.Text("", Lettering.Heading).Filling(iconSize, 0, Gap.Medium, 0);
            return new Pill(pill, glass, pill.Icon(sprite, iconSize).At(Anchor.Left, -Gap.Tiny), value);
        }

        /// <summary>A progress bar.</summary>
        public Slider Bar(Tone tone, float width, float height = 28)
        {
            var bar = parent.Box(Palette.Ink, width, height, height / 2).Named("Bar").Node;
            var track = bar.Plate(Palette.FadedInk, height / 2 - Rim).Filling(Rim).Node;
            var fill = track.Plate(tone.Face, height / 2 - Rim);
            fill.BottomColor = Rgba.Lerp(tone.Face, tone.Lip, 0.6f);
            return bar.Add(new Slider { Fill = fill.Node, Interactable = false });
        }

        /// <summary>A bar with a knob, which does take the pointer.</summary>
        public Slider Slider(string name, Tone tone, float width)
        {
            var slider = parent.Bar(tone, width, 22).Named(name);
            var knob = slider.Node.Area("Knob", 32, 40);
            knob.Slab(Tone.White, 12, lip: 5).BlocksPointer = true;
            (slider.Handle, slider.Interactable) = (knob, true);
            return slider;
        }
    }

    /// <summary>Plays tracks over and over, paused or not.</summary>
    public static T Looping<T>(this T widget, params Track[] tracks) where T : Entity =>
        widget.With(new ClipPlayer(new Clip("loop", tracks) { Loops = true }) { AutoPlay = "loop", IsUnscaled = true });
}

sealed record Pill(Node Node, Image Glass, Image Icon, Text Value);
