namespace Cobblehop.Scenes;

/// <summary>A block of text read as rows of cells. Everything outside it is a space.</summary>
public sealed class CharGrid(Yaml yaml)
{
    readonly string[] rows = yaml.Text.TrimEnd().Split('\n');

    public int Width => rows.Max(row => row.Length);
    public int Height => rows.Length;

    public char this[int column, int row] =>
        row >= 0 && row < rows.Length && column >= 0 && column < rows[row].Length ? rows[row][column] : ' ';

    /// <summary>All that is not a space, in reading order.</summary>
    public IEnumerable<(int Column, int Row, char Glyph)> Cells => rows
        .SelectMany((text, row) => text.Select((glyph, column) => (column, row, glyph)))
        .Where(cell => cell.glyph != ' ');

    /// <summary>The rows begin on the line after the block's "|".</summary>
    public ContentException Fault(int column, int row, string problem) =>
        new(yaml.File, yaml.Line + 1 + row, $"column {column + 1}: {problem}");
}
