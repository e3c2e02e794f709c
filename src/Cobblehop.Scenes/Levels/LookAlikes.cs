namespace Cobblehop.Scenes;

/// <summary>
/// Finds levels that are one map turned or mirrored: the same ground, heights and things on it, up to the eight ways
/// of laying a grid down, with the blank margins trimmed.
/// </summary>
public static class LookAlikes
{
    /// <summary>A fault for each level that repeats an earlier one, naming both files.</summary>
    public static IEnumerable<ContentException> Find(IEnumerable<LevelFile> levels)
    {
        var glyphs = ContentFolder.Current.ReadYaml("settings/glyphs.yaml");
        Dictionary<string, LevelFile> seen = [];
        foreach (var level in levels)
        {
            string shape = ShapeOf(level, glyphs);
            if (seen.TryGetValue(shape, out var first))
            {
                var map = level.Yaml["map"];
                yield return new ContentException(map.File, map.Line,
                    $"expected a map of its own, but it is that of {first.Yaml["map"].File} turned or mirrored");
            }
            else seen[shape] = level;
        }
    }

    /// <summary>The same text for every map that is this one turned or mirrored.</summary>
    static string ShapeOf(LevelFile level, Yaml glyphs)
    {
        var legend = KindsOf(glyphs);
        if (level.Yaml.Find("legend") is { } own) foreach (var (glyph, kinds) in KindsOf(own)) legend[glyph] = kinds;
        var heights = level.Yaml.Find("heights") is { } given ? new CharGrid(given) : null;

        var cells = level.Map.Cells.ToList();
        if (cells.Count == 0) return "";
        int left = cells.Min(cell => cell.Column), top = cells.Min(cell => cell.Row);
        int width = cells.Max(cell => cell.Column) - left + 1, height = cells.Max(cell => cell.Row) - top + 1;
        var grid = new string[width, height];
        foreach (var (column, row, glyph) in cells)
        {
            char digit = heights?[column, row] ?? ' ';
            grid[column - left, row - top] =
                $"{legend.GetValueOrDefault(glyph, $"{glyph}")}^{(digit == ' ' ? '0' : digit)}";
        }

        return Ways(width, height).Select(way => Write(grid, way)).Min(StringComparer.Ordinal)!;
    }

    /// <summary>What each glyph puts on its cell, by kind alone.</summary>
    static Dictionary<char, string> KindsOf(Yaml legend) => legend.Entries
        .Where(entry => entry.Key.Text.Length == 1)
        .ToDictionary(entry => entry.Key.Text[0], entry =>
            string.Join("+", entry.Value.Items.Select(thing => thing.IsMap ? thing["is"].Text : thing.Text)));

    /// <summary>The eight layings of a grid, each with the size it takes and where a cell of it comes from.</summary>
    static IEnumerable<(int Width, int Height, Func<int, int, (int, int)> From)> Ways(int width, int height)
    {
        int right = width - 1, bottom = height - 1;
        yield return (width, height, (x, y) => (x, y));
        yield return (width, height, (x, y) => (right - x, y));
        yield return (width, height, (x, y) => (x, bottom - y));
        yield return (width, height, (x, y) => (right - x, bottom - y));
        yield return (height, width, (x, y) => (y, x));
        yield return (height, width, (x, y) => (right - y, x));
        yield return (height, width, (x, y) => (y, bottom - x));
        yield return (height, width, (x, y) => (right - y, bottom - x));
    }

    static string Write(string[,] grid, (int Width, int Height, Func<int, int, (int, int)> From) way)
    {
        var text = new System.Text.StringBuilder($"{way.Width}x{way.Height}\n");
        for (int y = 0; y < way.Height; y++)
        {
            for (int x = 0; x < way.Width; x++)
            {
                var (column, row) = way.From(x, y);
                text.Append(grid[column, row] ?? " ").Append(' ');
            }
            text.Append('\n');
        }
        return text.ToString();
    }
}
