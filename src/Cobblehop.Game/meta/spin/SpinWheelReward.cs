using System.Globalization;

namespace Cobblehop.Game;

/// <summary>One sector of the wheel.</summary>
public sealed class SpinWheelReward
{
    /// <summary>The kind of item that counts hours of unlimited lives.</summary>
    public const string UnlimitedTime = "UnlimitedTime";

    public required Sprite icon;

    /// <summary>Each a kind and a count, such as "diamond:5".</summary>
    public List<string> items = [];

    /// <summary>Its weight among the sectors.</summary>
    public int probability = 1;

    /// <summary>The items that can be credited: those with a whole count.</summary>
    public IEnumerable<(string Kind, int Count)> Prizes()
    {
        foreach (string item in items)
        {
            if (item.Split(':') is [var kind, var text] && int.TryParse(text, NumberStyles.None, null, out int count))
                yield return (kind, count);
        }
    }

    /// <summary>The index of a sector, drawn by weight.</summary>
    public static int Draw(List<SpinWheelReward> sectors)
    {
        int draw = Rng.Cosmetic.Range(0, sectors.Sum(sector => sector.probability));
        return sectors.FindIndex(sector => (draw -= sector.probability) < 0);
    }

    public void Credit()
    {
        var user = CurrentUser.main;
        foreach (var (kind, count) in Prizes())
        {
            if (kind == UnlimitedTime) user.SetUnlimitedLifes(count);
            else user[kind switch { "life" => ItemID.life, "diamond" => ItemID.diamond, _ => ItemID.gold }] += count;
        }
    }
}
