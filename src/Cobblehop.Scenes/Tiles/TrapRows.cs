using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>Gathers the traps of one legend entry into the rows that are staggered.</summary>
static class TrapRows
{
    const int Right = 1, Down = 2, Left = 3;

    /// <summary>Without a wave, all are one row in reading order. With one, each lane along it is a row.</summary>
    public static void Join(Spot spot, Yaml settings, float delay)
    {
        int? wave = settings.Find("wave")?.QuarterTurns();
        if (wave is null && settings.Find("stagger") is null) return;

        var (stagger, root) = (settings["stagger"], spot.Level.Root);
        int lane = wave switch { null => 0, Right or Left => spot.Row, _ => spot.Column };
        var row = root.Children.FirstOrDefault(node => node.Get<Row>()?.Is(stagger, lane) == true);
        if (row is null)
        {
            row = root.AddChild("Trap Row");
            row.Add(new Row(stagger, lane));
            var group = row.Add(new SpikeGroupSetValue
            {
                isFprward = wave is null or Right or Down,
                startDelay = delay,
                interval = stagger.AtLeast(0f),
            });
            spot.Level.Wiring.Later(group.SetValue);
        }
        spot.Tile.Node.SetParent(row);
    }

    /// <param name="entry">The setting as it stands in the file, which tells one legend entry from another.</param>
    sealed class Row(Yaml entry, int lane) : Component
    {
        public bool Is(Yaml otherEntry, int otherLane) => entry == otherEntry && lane == otherLane;
    }
}
