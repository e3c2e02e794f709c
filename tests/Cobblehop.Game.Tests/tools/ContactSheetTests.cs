using Cobblehop.Tools;
using SkiaSharp;

namespace Cobblehop.Game.Tests;

public sealed class ContactSheetTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("sheet");

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData(3, 3, 1)]
    [InlineData(7, 5, 2)]    // a row holds five
    [InlineData(10, 5, 2)]
    public void Each_picture_takes_its_place_in_rows_of_five_under_its_name(int count, int columns, int rows)
    {
        var colours = Enumerable.Range(0, count).Select(i => new SKColor((byte)(25 * i), (byte)(250 - 20 * i), 90)).ToList();
        var pictures = colours.Select((colour, i) => ($"level-{i}", Picture(colour, i))).ToList();

        string sheet = Path.Combine(folder.FullName, "sheet.png");
        ContactSheet.Write(pictures, sheet);

        using var written = SKBitmap.Decode(sheet);
        var (width, height) = (written.Width / columns, written.Height / rows);
        for (int place = 0; place < columns * rows; place++)
        {
            // The middle of a place, above the band of its name.
            var middle = written.GetPixel(place % columns * width + width / 2, place / columns * height + height * 2 / 5);
            if (place < count) Assert.True(Near(middle, colours[place]), $"place {place} shows {middle}, not {colours[place]}");
            else Assert.DoesNotContain(colours, colour => Near(middle, colour));
        }
    }

    [Fact]
    public void No_pictures_make_no_sheet()
    {
        string sheet = Path.Combine(folder.FullName, "sheet.png");
        ContactSheet.Write([], sheet);
        Assert.False(File.Exists(sheet));
    }

    string Picture(SKColor colour, int index)
    {
        using var bitmap = new SKBitmap(400, 240);
        bitmap.Erase(colour);
        string path = Path.Combine(folder.FullName, $"{index}.png");
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
        return path;
    }

    static bool Near(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) < 12;
}
