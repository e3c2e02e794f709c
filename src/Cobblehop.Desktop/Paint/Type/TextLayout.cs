namespace Cobblehop.Desktop;

/// <summary>One line. Its width and size (that of its largest letter) are those before shrinking.</summary>
public sealed record TextLine(List<Letter> Letters, float Width, float Size);

/// <summary>A text broken into lines and shrunk until it fits its box.</summary>
public sealed class TextLayout
{
    /// <summary>In font sizes. The baseline is where it puts capitals and digits in the middle of their line.</summary>
    const float LineHeight = 1.2f, Baseline = 0.957f;

    const int FittingSteps = 8;

    /// <summary>A last line of this many letters or fewer is a widow, and the lines above give it some of theirs.</summary>
    const int WidowLetters = 3;

    /// <summary>A word too long for its line shrinks the text this far at most; beyond that it is split.</summary>
    const float SplitWordsBelow = 0.6f;

    readonly TextBlock text;
    readonly List<Letter> letters;

    public TextLayout(TextBlock text, Typefaces typefaces)
    {
        this.text = text;
        letters = Markup.Read(text, typefaces);
        (Lines, float shrink) = (Break(1), 1);
        if (text.Wrap && ShrinkFor(Lines) < 1) (Lines, shrink) = LargestWrappingThatFits();
        if (text.Wrap) Lines = WithoutWidow(Lines, shrink);
        Shrink = ShrinkFor(Lines);
    }

    public List<TextLine> Lines { get; }

    /// <summary>What all sizes, the outline and the shadow are multiplied by: 1 when the text fits as it is.</summary>
    public float Shrink { get; }

    /// <summary>The room that the text takes, with the outline at its sides.</summary>
    public Vector2 Size => SizeOf(Lines) * Shrink;

    /// <summary>Where each line starts on its baseline, from the box's top left corner with y down.</summary>
    public IEnumerable<(TextLine Line, Vector2 Start)> Place()
    {
        float across = text.Align switch { TextAlign.Left => 0, TextAlign.Right => 1, _ => 0.5f };
        float down = text.VerticalAlign switch { VerticalAlign.Top => 0, VerticalAlign.Bottom => 1, _ => 0.5f };
        float top = (text.Box.Y - Size.Y) * down;
        foreach (var line in Lines)
        {
            float spare = text.Box.X - (line.Width + 2 * text.Outline) * Shrink;
            yield return (line, new(spare * across + text.Outline * Shrink, top + line.Size * Baseline * Shrink));
            top += line.Size * LineHeight * Shrink;
        }
    }

    Vector2 SizeOf(List<TextLine> lines) =>
        new(lines.Max(line => line.Width) + 2 * text.Outline, lines.Sum(line => line.Size) * LineHeight);

    float ShrinkFor(List<TextLine> lines)
    {
        var room = text.Box / Vector2.Max(SizeOf(lines), new(float.Epsilon));
        return Math.Clamp(MathF.Min(room.X, room.Y), 0, 1);
    }

    (List<TextLine>, float) LargestWrappingThatFits()
    {
        var best = Lines;
        float fits = 0, overflows = 1;
        for (int step = 0; step < FittingSteps; step++)
        {
            float shrink = (fits + overflows) / 2;
            var lines = Break(shrink);
            if (ShrinkFor(lines) >= shrink) (fits, best) = (shrink, lines);
            else overflows = shrink;
        }
        return (best, fits);
    }

    /// <summary>
    /// Narrows the room for as long as the text keeps its count of lines, so that the lines even out and a word or a
    /// letter or two is not left alone at the end.
    /// </summary>
    List<TextLine> WithoutWidow(List<TextLine> lines, float shrink)
    {
        int last = lines[^1].Letters.Count(letter => !LineBreaks.IsSpace(letter.Rune));
        if (lines.Count < 2 || last == 0 || last > WidowLetters || shrink <= 0) return lines;

        float room = Room(shrink), wide = room, narrow = room * (lines.Count - 1) / lines.Count;
        for (int step = 0; step < FittingSteps; step++)
        {
            float middle = (wide + narrow) / 2;
            var tried = Break(shrink, middle);
            if (tried.Count == lines.Count && tried.All(line => line.Width <= middle)) wide = middle;
            else narrow = middle;
        }
        return wide < room ? Break(shrink, wide) : lines;
    }

    float Room(float shrink) => text.Wrap ? text.Box.X / shrink - 2 * text.Outline : float.PositiveInfinity;

    List<TextLine> Break(float shrink) => Break(shrink, Room(shrink));

    List<TextLine> Break(float shrink, float room)
    {
        List<TextLine> lines = [];
        for (int start = 0; start <= letters.Count;)
        {
            int end = EndOfLine(start, room, splitsWords: shrink < SplitWordsBelow);
            bool isWrapped = end < letters.Count && letters[end].Rune.Value != '\n';
            var line = letters[start..end];
            while (isWrapped && line is [.., var last] && LineBreaks.IsSpace(last.Rune)) line.RemoveAt(line.Count - 1);
            float size = line.Count > 0 ? line.Max(letter => letter.Size) : text.FontSize;
            lines.Add(new(line, line.Sum(letter => letter.Width), size));
            start = isWrapped ? end : end + 1;
        }
        return lines;
    }

    int EndOfLine(int start, float room, bool splitsWords)
    {
        int? lastBreak = null;
        float width = 0;
        for (int i = start; i < letters.Count; i++)
        {
            var rune = letters[i].Rune;
            if (rune.Value == '\n') return i;
            width += letters[i].Width;
            if (i == start || LineBreaks.IsSpace(rune)) continue;

            if (LineBreaks.AreAllowed(letters[i - 1].Rune, rune)) lastBreak = i;
            if (width > room && (lastBreak is not null || splitsWords)) return lastBreak ?? i;
        }
        return letters.Count;
    }
}
