using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>
/// Raised buttons. What is put on one lines up from the left in the order of the calls:
/// <c>Button("Retry", Tone.Blue).Icon("icons/restart").Caption("label_retry").OnKey(Key.R).Does(Retry)</c>.
/// </summary>
static class Buttons
{
    public const float Width = 340, Height = 72;
    const float BadgeHeight = 22;
    const string Balance = "Balance";

    extension(Node parent)
    {
        /// <param name="name">What tools call it: unique among the controls that can be reached at once.</param>
        public Button Button(string name, Tone tone, float width = Width, float height = Height)
        {
            var node = parent.Area(name, width, height);
            node.Raise(tone);
            return node.Add<Button>();
        }

        public Button IconButton(string name, string sprite, Tone tone, float size = Height) =>
            parent.Button(name, tone, size, size + Gap.Tiny).Icon(sprite, size * 0.64f);

        /// <summary>Gives a sized node the look of a button, whichever control it carries.</summary>
        public ButtonLook Raise(Tone tone)
        {
            var size = parent.Require<UiRect>().Size;
            float radius = MathF.Min(22, MathF.Min(size.X, size.Y) * 0.3f), inner = radius - Shapes.Rim;
            var body = parent.Area("Body").Filling();
            var face = body.Slab(tone, radius, ButtonLook.Lip);
            var gloss = face.Node.Plate(Rgba.White with { A = 0.3f }, inner - 3).Filling(3, 3, 3, size.Y * 0.3f);
            gloss.BottomColor = Rgba.White with { A = 0 };
            var shine = face.Node.Plate(Rgba.White with { A = 0 }, inner);
            var content = face.Node.Row(Gap.Small).Filling(Gap.Medium, 0, Gap.Medium, 0).Named("Content");
            var group = content.Add<CanvasGroup>();
            return parent.Add(new ButtonLook { Tone = tone, Body = body, Face = face, Shine = shine, Content = group });
        }

        /// <summary>A key cap that shows which key does the same.</summary>
        public Node Badge(Key key)
        {
            string name = key == Key.Escape ? "Esc" : $"{key}";
            var edge = parent.Box(Rgba.White, 19 + 8 * name.Length, BadgeHeight, 9);
            var cap = edge.Node.Plate(Palette.Ink, 7).Filling(2).Node;
            cap.Text(name, new Lettering(13, Rgba.White, IsOutlined: false)).Filling();
            return edge.Node.Named("Badge");
        }
    }

    extension(Button button)
    {
        public ButtonLook Look => button.Node.Require<ButtonLook>();

        /// <summary>The row on its face.</summary>
        public Node Content => button.Look.Content.Node;

        public Button Icon(string? sprite, float? size = null)
        {
            var icon = button.Content.Icon(sprite, size ?? button.Rect.Size.Y * 0.56f);
            if (button.Look.Tone == Tone.White && sprite?.StartsWith("icons/") == true) icon.Color = Palette.IconTint;
            return button;
        }

        public Button Caption(string phrase, params string[] words)
        {
            button.Content.Label(phrase, button.CaptionStyle, words).Wide(0).Flexible().Named("Caption");

            // Where there is room, as much is left free on the right as the icon takes, so that the words are centred.
            if (button.Rect.Size.X >= Width && button.Content.Children is [var icon, _])
                button.Content.Area(Balance, icon.Require<UiRect>().Size.X);
            return button;
        }

        /// <summary>A price at the end of the row, whose label is named "Price".</summary>
        /// <param name="amount">Null when a component writes the label.</param>
        public Button Price(string currency, Func<int>? amount = null)
        {
            button.Content.Find(Balance)?.Hidden();
            float height = button.Rect.Size.Y * 0.56f;
            var tag = button.Content.Box(Palette.Ink with { A = 0.35f }, height * 2.8f, height, height / 2).Node;
            return button.Priced(tag, currency, amount, Lettering.Plain);
        }

        /// <summary>As <see cref="Price"/>, on a tag that sits on top of an icon button.</summary>
        public Button PriceTag(string currency, Func<int>? amount = null)
        {
            var tag = button.Look.Body.Box(Palette.Ink, 70, 26, 13).At(Anchor.Top, 0, -18).Node;
            return button.Priced(tag, currency, amount, Lettering.Small with { IsOutlined = false });
        }

        /// <summary>Lets a key press it, and shows the key on it.</summary>
        public Button OnKey(Key key)
        {
            button.Hotkey = key;
            return button.ShowingKey(key);
        }

        /// <summary>Shows a key that something else listens for.</summary>
        public Button ShowingKey(Key key)
        {
            button.Look.Body.Badge(key).At(Anchor.Bottom, 0, -BadgeHeight / 2 + Shapes.Rim);
            return button;
        }

        /// <summary>Makes it the page's main button.</summary>
        public Button Main() => button.OnKey(Key.Enter);

        public Button Does(Action action)
        {
            button.Clicked += action;
            return button;
        }

        /// <summary>For a button whose action makes no sound of its own.</summary>
        public Button Clicking() => button.Does(() => AudioAssistant.Shot("UIButton"));

        public Button Opens(string page) => button.With(new ShowPageBtn { page = page });

        public Button Does(SessionBtn.Mode mode) => button.With(new SessionBtn { mode = mode });

        /// <summary>Leads back, to a page or to the previous one, and answers the back key.</summary>
        public Button GoesBack(string? page = null) => button.ShowingKey(Key.Escape)
            .With(new AndroidBackButton { isShowPreviousPage = page is null, pageName = page ?? "" });

        Lettering CaptionStyle => button.Rect.Size.Y >= Height ? Lettering.Heading : Lettering.Plain;

        Button Priced(Node tag, string currency, Func<int>? amount, Lettering style)
        {
            float height = tag.Require<UiRect>().Size.Y;
            tag.Icon(currency, height).At(Anchor.Left);
            var label = tag.Text("", style).Filling(height, 0, height / 4, 0).Named("Price");
            if (amount is not null) label.Showing(() => $"{amount()}");
            return button;
        }
    }
}
