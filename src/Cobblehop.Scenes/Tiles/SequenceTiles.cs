/*
 * Lays slabs for bridges and blinking ground, and hangs tiles from pivots that tweens move.
 * Sequence and Cycle both rely on AddPivot, which reads the steps at once but gathers the tiles in
 * Wiring.Later, when all of them exist. They differ in how they pack the steps: Sequence makes one
 * flat list of single tweens, while Cycle keeps the tweens of a step together.
 */
using Cobblehop.Game;
using Cobblehop.Game.MyZorv;
using static Cobblehop.Game.ActionTransformation;

namespace Cobblehop.Scenes;

/// <summary>Ground that comes, goes, rises and swings when it is told to.</summary>
static class SequenceTiles
{
    /// <summary>Where a step ends, measured from the place on the map. Null is what it leaves as it is.</summary>
    sealed record Step(Vector3? Position, Vector3? Angles, float Delay, float Seconds, Ease Ease)
    {
        /// <summary>
        /// A step with both a move and a turn gives two tweens, one with only a turn gives one.
        /// ReadStep refuses a step that would give none.
        /// </summary>
        public IEnumerable<TransformDatas.Data> Tweens()
        {
            if (Position is { } position) yield return new(SequenceTransformType.LocalMove, Ease, position);
            if (Angles is { } angles) yield return new(SequenceTransformType.LocalRotate, Ease, angles);
        }
    }

    public static Node Bridge(Spot spot, Yaml settings) => Slab(spot, settings, new LevelTiles(), "switches/bridge");

    public static Node Blink(Spot spot, Yaml settings) => Slab(spot, settings, new BlinkGround(), "switches/blink");

    public static Node Sequence(Spot spot, Yaml settings)
    {
        var (pivot, steps) = AddPivot(spot, settings.Without("repeat"));
        var sequence = pivot.Add<ActionSequenceTransform>();
        sequence.isRepeat = settings.Get("repeat", false);
        foreach (var step in steps)
        {
            // Only the first tween of a step carries its delay, so a step with "delay: 2" that
            // moves and turns gets 2 and then 0, and does not wait twice.
            sequence.lSequence.AddRange(step.Tweens().Select((tween, i) =>
                new SequenceTransformData(tween.stype, tween.To, i == 0 ? step.Delay : 0, step.Seconds, step.Ease)));
        }
        return pivot;
    }

    public static Node Cycle(Spot spot, Yaml settings)
    {
        var (pivot, steps) = AddPivot(spot, settings);
        pivot.Add<ActionTransformation>().lSequence =
            steps.ConvertAll(step => new TransformDatas(step.Delay, step.Seconds, [.. step.Tweens()]));
        return pivot;
    }

    static Node Slab(Spot spot, Yaml settings, LevelTiles kind, string model)
    {
        settings.Nothing();
        var tile = spot.Lay(kind, island: false).Node;
        Spot.AddCell(tile);
        tile.AddModel(model, Vector3.UnitY * Spot.Top);
        return tile;
    }

    /// <summary>The tiles hang from one node, so they turn about this place with all that is on them.</summary>
    static (Node, List<Step>) AddPivot(Spot spot, Yaml settings)
    {
        settings.Only("moves", "from", "steps");
        var (level, own) = (spot.Level, spot.Tile.Node);
        // The anchor keeps the tile's place on the map and the pivot moves beneath it, so a step's
        // position is an offset from that place.
        var pivot = level.Root.AddChild($"Anchor {spot.Column},{spot.Row}", own.LocalPosition).AddChild("Pivot");

        // Carried from "from" into the first step and on from step to step, so the steps must be
        // read in order. After "move: [1, 0]", a step with just "rise: 2" ends at one cell along x
        // and two height steps up, not back at x = 0.
        var offset = Vector3.Zero;
        var start = settings.Find("from") is { } from ? ReadStep(from.Only("move", "rise", "turn")) : null;
        // ToList reads each step once, here and in order, so a bad step is reported at once.
        var steps = settings["steps"].Items.Select(ReadStep).ToList();
        if (steps.Count == 0) throw settings["steps"].Expected("at least one step");

        level.Wiring.Later(() =>
        {
            var named = settings.Find("moves") is { } names ? level.Wiring.Nodes(names) : [own];
            // A name may stand for something on a tile; the tile it stands on is then what moves.
            // Without "moves" only the pivot's own tile does.
            foreach (var moved in level.Spots.Where(other => named.Exists(node => node.IsWithin(other.Tile.Node))))
            {
                // A tile that already hangs from another pivot no longer has the root as its
                // parent.
                if (moved.Tile.Node.Parent != level.Root)
                    throw settings.Fault("expected tiles that nothing else moves");
                // The tiles are hung first and the pivot takes its starting pose after the loop,
                // so that "from" shifts them along with it.
                moved.Tile.Node.SetParent(pivot);
                moved.Loosen();
            }
            (pivot.LocalPosition, pivot.LocalAngles) = (start?.Position ?? default, start?.Angles ?? default);
        });
        return (pivot, steps);

        Step ReadStep(Yaml yaml)
        {
            yaml.Only("move", "rise", "turn", "delay", "time", "ease");
            var (move, rise, turn) = (yaml.Find("move"), yaml.Find("rise"), yaml.Find("turn"));
            if ((move ?? rise ?? turn) is null) throw yaml.Fault("expected move, rise or turn");
            if (move?.As<Vector2>() * Spot.Size is { } flat) (offset.X, offset.Z) = (flat.X, flat.Y);
            if (rise is not null) offset.Y = rise.As<float>() * LevelBuilder.HeightStep;
            // A step that only turns has no position, so it adds no move. Angles are not carried
            // over: each "turn" is the full angle about the vertical.
            return new(
                (move ?? rise) is null ? null : offset, turn?.As<float>() * Vector3.UnitY,
                yaml.Find("delay")?.AtLeast(0f) ?? 0, yaml.Find("time")?.AtLeast(0f) ?? 1,
                yaml.Get("ease", Ease.InOutSine));
        }
    }
}
