namespace Cobblehop.Desktop.Tests;

public sealed class TypefacesTests
{
    // The last code point is a private one that no font draws; it shows as a box wherever it stands.
    [Theory]
    [InlineData("", true)]
    [InlineData("Hop in, ça va? Grüß dich! Привет! Hoş geldin!", true)]
    [InlineData("鍵を押して運ぶ", true)]
    [InlineData("열쇠를 밀어 옮기세요", true)]
    [InlineData("\U0010FFFD", false)]
    [InlineData("Hop \U0010FFFD in", false)]
    public void Only_a_text_whose_every_letter_some_font_has_can_be_shown(string text, bool shown) =>
        Assert.Equal(shown, Typefaces.CanShow(text));

    // The test command installs the type for every script the game ships, so no language is left out here.
    [Fact]
    public void Every_shipped_language_can_be_shown()
    {
        var unshown = ContentFolder.Shipped.List("languages", ".xml")
            .Where(path => !Typefaces.CanShow(string.Concat(
                ContentFolder.Shipped.ReadXml(path).Elements("phrase").Select(phrase => phrase.Attributes().ElementAtOrDefault(1)?.Value))));
        Assert.Empty(unshown);
    }
}
