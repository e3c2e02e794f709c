/*
 * Checks how text is broken into lines, shrunk to its box and coloured by tags. The helpers at the
 * end carry the tests: WidthOf measures a sample text, Wrapped lays a value out in a box built
 * from such a width, and Show turns the result into one string with a bar between lines. Boxes are
 * thus stated in words, not pixels, and do not depend on the font's exact measures. The fonts are
 * shared by the tests of an instance and released in Dispose.
 */
using CsCheck;

namespace Cobblehop.Desktop.Tests;

public sealed class TextLayoutTests : IDisposable
{
    readonly Typefaces typefaces = new();

    public void Dispose() => typefaces.Dispose();

    [Theory]
    [InlineData("one two three", "one two", "one two|three")]
    [InlineData("one   two", "one ", "one|two")]
    [InlineData("a\r\n\nb", "wide", "a||b")]
    [InlineData("a power-up", "a power-", "a power-|up")]
    [InlineData("gold -5 !", "gold -5", "gold|-5 !")]
    [InlineData("鍵を押して運ぶ", "鍵を押", "鍵を押|して運|ぶ")]
    [InlineData("鍵を押。運ぶ", "鍵を押", "鍵を|押。|運ぶ")]   // a full stop never starts a line
    [InlineData("鍵を「押」", "鍵を「", "鍵を|「押」")]        // nor does a bracket end one
    [InlineData("一二三四五六七ね！", "一二三四", "一二三|四五六|七ね！")] // nor is a letter or two left alone
    [InlineData("push it on to me", "push it on to", "push it|on to me")]
    public void Lines_break_where_a_reader_expects(string value, string asWideAs, string expected)
    {
        // The extra 0.1 keeps a rounding difference from pushing out text that should just fit.
        // The height of 1000 leaves width as the only limit, and the Shrink of 1 below proves that
        // the text was broken and not made smaller.
        var layout = Wrapped(value, new(WidthOf(asWideAs) + 0.1f, 1000));

        Assert.Equal(expected, Show(layout));
        Assert.Equal(1, layout.Shrink);
    }

    [Fact]
    public void A_long_word_shrinks_a_little_before_it_is_split()
    {
        // At 0.8 of its width the word must stay whole by shrinking; at 0.3 that would make it too
        // small, so a split is expected.
        float width = WidthOf("Congratulations");

        Assert.Equal("Congratulations", Show(Wrapped("Congratulations", new(width * 0.8f, 1000))));
        Assert.Contains('|', Show(Wrapped("Congratulations", new(width * 0.3f, 1000))));
    }

    [Fact]
    public void Wrapped_text_shrinks_no_further_than_it_must()
    {
        // Three words fit this width only at 0.8 of full size, and two such lines fit the height.
        // A smaller result would mean that the search for a size went too far.
        var layout = Wrapped("push push push push push push", new(WidthOf("push push push") * 0.8f, 40));

        Assert.Equal("push push push|push push push", Show(layout));
        Assert.Equal(0.8f, layout.Shrink, 0.001f);
    }

    [Fact]
    public void Any_text_fits_any_box_and_loses_no_letter() => Gen
        .Select(Gen.String[Gen.Char["aWi.- \n鍵Ж"], 0, 60], Gen.Float[1, 300], Gen.Float[1, 200], Gen.Bool)
        .Sample((value, width, height, wrap) =>
        {
            // The alphabet has neither a bar nor an angle bracket, so Show's separators are
            // unambiguous and nothing is read as a tag. Spaces and line ends may vanish at a
            // break, hence they are left out of the comparison. The lower bounds ask for a
            // positive size even for an empty text.
            var layout = new TextLayout(new(value, 30, new(width, height)) { Wrap = wrap, Outline = 3 }, typefaces);

            Assert.InRange(layout.Size.X, float.Epsilon, width * 1.001f);
            Assert.InRange(layout.Size.Y, float.Epsilon, height * 1.001f);
            Assert.Equal(value.Replace(" ", "").Replace("\n", ""), Show(layout).Replace(" ", "").Replace("|", ""));
        }, threads: 1);

    [Fact]
    public void Tags_nest_and_what_only_looks_like_one_is_shown()
    {
        // Closing the inner size returns to 40 while the colour stays red. The surplus closing tag
        // is swallowed and leaves the base size of 20, and the tag whose size is no number is
        // shown as written.
        var layout = Wrapped("<size=40>a<color=#ff0000><size=10>b</size>c</color></size></size><size=x>", new(1000));

        Assert.Equal("abc<size=x>", Show(layout));
        Assert.Equal(
            [(40f, null), (10f, Rgba.Red), (40f, Rgba.Red), (20f, (Rgba?)null)],
            layout.Lines[0].Letters.Take(4).Select(letter => (letter.Size, letter.Color)));
    }

    /// <summary>
    /// Every sign in every language, in a bubble as large as it grows for its text: the writing that shrinks to fit may
    /// shrink a little, never so far that it cannot be read.
    /// </summary>
    [Fact]
    public void A_signs_bubble_grows_to_hold_its_text_at_nearly_its_full_size()
    {
        // As a sign's bubble is made: its type, its writing's least width and height, and how much wider it may grow.
        const float Size = 22, Widening = 160;
        var least = new Vector2(362, 88);
        var folder = Path.Combine(AppContext.BaseDirectory, "content", "languages");
        var signs = Directory.GetFiles(folder, "*.xml")
            .SelectMany(file => System.Xml.Linq.XDocument.Load(file).Descendants("phrase"))
            .Where(phrase => ((string?)phrase.Attribute("key"))?.StartsWith("sign_") == true)
            .Select(phrase => (string)phrase.Attribute("text")!).ToList();
        // Without this, a wrong folder or key prefix would leave nothing to measure and the test
        // would pass.
        Assert.True(signs.Count > 100);

        var shrunk = signs.Select(text =>
        {
            var box = Game.SpeechBubble.Writing(text, Size, least, Widening);
            var layout = new TextLayout(new(text, Size, box) { Wrap = true }, typefaces);
            return (text, layout.Shrink);
        }).Where(sign => sign.Shrink < 0.85f).ToList();
        Assert.Empty(shrunk);
    }

    /// <summary>
    /// The type size is 20, which the tag test expects again once its tags are closed.
    /// </summary>
    TextLayout Wrapped(string value, Vector2 box) => new(new(value, 20, box) { Wrap = true }, typefaces);

    float WidthOf(string value) => Wrapped(value, new(1000)).Size.X;

    static string Show(TextLayout layout) =>
        string.Join('|', layout.Lines.Select(line => string.Concat(line.Letters.Select(letter => letter.Rune))));
}
