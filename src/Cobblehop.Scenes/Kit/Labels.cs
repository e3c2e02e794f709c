using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>Writing. A label is one line tall until it is sized, and its text shrinks to fit.</summary>
static class Labels
{
    const float DefaultWidth = 320;

    extension(Node parent)
    {
        /// <summary>Text that is not translated, or that a component writes.</summary>
        public Text Text(string value, Lettering style, TextAlign align = TextAlign.Center) =>
            parent.Area("Text", DefaultWidth, style.LineHeight).Add(new Text
            {
                Value = value,
                FontSize = style.Size,
                Color = style.Color,
                Align = align,
                Wrap = style.Wraps,
                Weight = style.Wraps ? FontWeight.Bold : FontWeight.Heavy,
                Outline = style.IsOutlined ? MathF.Max(2, style.Size / 10) : 0,
                OutlineColor = Palette.Ink,
                Shadow = style.IsOutlined ? style.Size / 14 : 0,
            });

        /// <summary>A phrase of content/languages.</summary>
        /// <param name="words">The words of <see cref="DinaLabel"/> that the phrase names in braces.</param>
        public Text Label(string phrase, Lettering style, params string[] words) =>
            parent.Text("", style).Saying(phrase, words);
    }

    extension(Text text)
    {
        public Text Saying(string phrase, params string[] words) =>
            text.With(new DinaLabel { localized = true, key = phrase, masks = MasksOf(words) });

        /// <summary>Shows one word of <see cref="DinaLabel"/>.</summary>
        /// <param name="ticking">For a word that changes by itself, such as a countdown.</param>
        public Text Showing(string word, bool ticking = false) =>
            text.With(new DinaLabel { text = $"{{{word}}}", masks = MasksOf([word]), update = ticking });

        /// <summary>Shows a value, read when the label appears and when the inventory changes.</summary>
        public Text Showing(Func<string> value) => text.With(new ValueLabel(value));

        public Text Aligned(TextAlign align)
        {
            text.Align = align;
            return text;
        }
    }

    /// <summary>How much of an item the player has.</summary>
    public static Node Purse(this Node parent, ItemID item, string sprite)
    {
        var pill = parent.Pill(sprite, 170);
        pill.Value.With(new ItemCounter { itemID = item });
        return pill.Node;
    }

    static List<DinaLabel.Mask> MasksOf(string[] words) => [.. words.Select(word => new DinaLabel.Mask(word, word))];

    sealed class ValueLabel(Func<string> value) : Component
    {
        protected override void OnEnable()
        {
            ItemCounter.refresh += Refresh;
            Refresh();
        }

        protected override void OnDisable() => ItemCounter.refresh -= Refresh;

        void Refresh() => Node.Require<Text>().Value = value();
    }
}
