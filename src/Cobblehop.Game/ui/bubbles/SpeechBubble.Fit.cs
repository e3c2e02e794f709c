namespace Cobblehop.Game;

// Writing shrinks to fit its rectangle, so a long text in a box of one size came out too small to read. The box grows
// instead, wider and then taller, by an estimate that needs no drawing: a run with no window lays it out the same.
public sealed partial class SpeechBubble
{
    /// <summary>How wide a letter is, as a share of the type's size: most scripts, and those written full width.</summary>
    const float NarrowLetter = 0.56f, WideLetter = 1.02f;

    /// <summary>Lines break between words, so they run somewhat short of the width.</summary>
    const float WrapSlack = 1.15f;

    /// <summary>What a line takes, as a share of the type's size.</summary>
    const float LineSpacing = 1.3f;

    /// <summary>The writing, which is never to shrink; null for a bubble that keeps its size.</summary>
    public Text? writing;

    /// <summary>The rectangles that grow with the box: the box and what holds the words, then the writing itself.</summary>
    public UiRect[] growing = [];

    /// <summary>How much wider than its least the box may grow before it grows taller.</summary>
    public float widening;

    /// <summary>How wide the writing is when the box is at its least.</summary>
    public float lineWidth;

    Vector2[] least = [];
    string fitted = "";

    void Fit()
    {
        if (writing is null || writing.Value == fitted) return;
        fitted = writing.Value;
        if (least.Length == 0) least = [.. growing.Select(rect => rect.SizeDelta)];

        var grown = Writing(fitted, writing.FontSize, new Vector2(lineWidth, least[^1].Y), widening)
                    - new Vector2(lineWidth, least[^1].Y);
        for (int i = 0; i < growing.Length; i++)
        {
            growing[i].SizeDelta = least[i] + (i == growing.Length - 1 ? grown with { X = 0 } : grown);
        }
        places.Clear();
        ListPlaces();
        chosen = -1;
    }

    /// <summary>What a text needs to be written at its full size: wider first, by up to the widening, then taller.</summary>
    /// <param name="least">The width of a line and the height of the writing in the smallest box.</param>
    public static Vector2 Writing(string text, float fontSize, Vector2 least, float widening)
    {
        float length = Length(text) * fontSize * WrapSlack, line = fontSize * LineSpacing;
        float lines = MathF.Max(1, MathF.Floor(least.Y / line));
        float wider = Math.Clamp(length / lines - least.X, 0, widening);
        float needed = MathF.Ceiling(length / (least.X + wider)) * line;
        return new Vector2(least.X + wider, MathF.Max(least.Y, needed));
    }

    /// <summary>In ems, tags left out.</summary>
    static float Length(string text)
    {
        float length = 0;
        bool inTag = false;
        foreach (char letter in text)
        {
            if (letter == '<') inTag = true;
            else if (letter == '>') inTag = false;
            else if (!inTag) length += letter >= '\u2E80' ? WideLetter : NarrowLetter;
        }
        return length;
    }
}
