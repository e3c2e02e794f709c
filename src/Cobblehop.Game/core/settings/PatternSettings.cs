using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Cobblehop.Game;

/// <summary>The measures of the tile grid, read once before the first scene.</summary>
public static class PatternSettings
{
    const string FilePath = "XML/patternSettings.xml";
    const string RootName = "PatternSettingsContainer";

    public static string patternPath = "";
    public static string levelTilePath = "";

    /// <summary>The edge of one tile, in world units.</summary>
    public static float tiledSize;

    public static int gridX;

    /// <summary>How far above its ground cell a character stands.</summary>
    public static float playerYOffset;

    /// <exception cref="ContentException">The file is missing or malformed; no value has changed.</exception>
    public static void PatternSettingsLoad()
    {
        var root = ContentFolder.Current.ReadXml(FilePath);
        if (root.Name != RootName) throw Expected(root, $"the root <{RootName}>");

        (patternPath, levelTilePath, tiledSize, gridX, playerYOffset) = (
            Child(nameof(patternPath)).Value,
            Child(nameof(levelTilePath)).Value,
            Number<float>(Child(nameof(tiledSize)), "a number above 0", size => size > 0 && float.IsFinite(size)),
            Number<int>(Child(nameof(gridX)), "a whole number", _ => true),
            Number<float>(Child(nameof(playerYOffset)), "a number", float.IsFinite));

        XElement Child(string name) => root.Element(name) ?? throw Expected(root, $"the element <{name}>");
    }

    static T Number<T>(XElement element, string what, Func<T, bool> isValid) where T : INumber<T> =>
        T.TryParse(element.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && isValid(number)
            ? number
            : throw Expected(element, $"{what} in <{element.Name}>");

    static ContentException Expected(IXmlLineInfo at, string what) =>
        ContentFolder.Fault(FilePath, at.LineNumber, $"expected {what}");
}
