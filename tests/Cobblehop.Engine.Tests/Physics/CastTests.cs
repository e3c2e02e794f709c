/*
 * Tests box, line and ray casts against the scene's colliders. The first test changes a random
 * scene step by step and compares each cast with CastOracle, which works from the boxes' corners
 * alone; the others pin the cases that random scenes hardly ever meet: touching, equal distances
 * and lines that end. Tiles reach 2 from their centre along each axis, and the expected distances
 * rest on that.
 */
using CsCheck;

namespace Cobblehop.Engine.Tests;

public class CastTests : StageTests
{
    static readonly Layer Other = Layer.Named("Other");

    [Fact]
    public void Casts_agree_with_brute_force_while_the_scene_changes()
    {
        // Counted so that the test cannot pass with nearly all of its 600 casts skipped.
        int hits = 0, misses = 0;
        // The fixed seed makes each run the same. All draws share this generator, so adding or
        // moving one changes every scene after it.
        var random = new PCG(1, 2026);
        for (int round = 0; round < 12; round++)
        {
            // Scenes lie anywhere, so also across the places where the broad phase repeats.
            var scene = Root.AddChild("Scene", Vector(-300, 300));
            // The shelf is stretched differently along each axis, so the turned boxes on it come
            // out skewed, not merely scaled.
            var shelf = scene.AddChild(new Node("Shelf") { LocalScale = Vector(0.6f, 1.5f) });
            var boxes = Enumerable.Range(0, 14).Select(_ => NewBox()).ToList();
            for (int cast = 0; cast < 50; cast++)
            {
                // Something changes before every cast, so a collider whose stored bounds were not
                // brought up to date would soon give a wrong answer.
                Change(Draw(Gen.Int[0, boxes.Count - 1]));
                CheckCast();
            }
            scene.DestroyNow();

            BoxCollider NewBox() => shelf
                .AddChild(new Node("Box") { LocalPosition = Vector(-9, 9), LocalAngles = Vector(0, 360) })
                .Add(new BoxCollider { Center = Vector(-1, 1), Size = Vector(0.5f, 7) });

            void Change(int index)
            {
                var box = boxes[index];
                switch (Draw(Gen.Int[0, 8]))
                {
                    case 0: box.Node.LocalPosition = Vector(-9, 9); break;
                    case 1: shelf.Angles = Vector(0, 360); break;
                    // The factor -1 mirrors the box on all three axes, which turns its corners
                    // inside out.
                    case 2: box.Node.LocalScale = Vector(0.5f, 2) * (Draw(Gen.Bool) ? 1 : -1); break;
                    case 3: box.Size = Vector(0.5f, 7); break;
                    case 4: box.Center = Vector(-2, 2); break;
                    case 5: box.Enabled = !box.Enabled; break;
                    case 6: box.Node.SetParent(box.Node.Parent == shelf ? scene : shelf, keepWorldPose: false); break;
                    case 7: box.Node.Layer = box.Node.Layer == Other ? default : Other; break;
                    // The new box takes the old one's place in the list, so indices stay valid and
                    // the number of boxes stays 14.
                    default: box.Node.DestroyNow(); boxes[index] = NewBox(); break;
                }
            }

            void CheckCast()
            {
                var (start, turn) = (scene.Position + Vector(-12, 12), Turn.Euler(Vector(0, 360)));
                // Without any extent the box is a ray. The oracle's equations for its faces and
                // edges then divide 0 by 0, and the results fail the range checks and drop out.
                var half = Draw(Gen.Bool) ? Vector(0.2f, 2) : Vector3.Zero;
                var way = scene.Position + Vector(-6, 6) - start;
                var shape = CastOracle.Corners(half, corner => start + turn.Apply(corner));
                // Disabled boxes and those on the other layer are left out here, as the cast must
                // leave them out. The direction has length 1, so From and To are distances.
                var overlaps = (
                    from box in boxes
                    where box.Enabled && box.Node.Layer != Other
                    let corners = CastOracle.Corners(box.Size / 2, at => box.Node.TransformPoint(box.Center + at))
                    let overlap = CastOracle.Overlap(shape, corners, Vector3.Normalize(way))
                    where overlap is not null
                    select (Box: box, overlap.Value.From, overlap.Value.To)).ToList();
                // A box that already overlaps at the start is no hit, so only overlaps that begin
                // on the way count.
                var ahead = overlaps.Where(each => each.From > 0 && each.From < way.Length()).ToList();

                // Within a hair of the limits, the skin decides.
                const float hair = 0.05f;
                if (overlaps.Any(each => each.To - each.From < hair || MathF.Abs(each.From) < hair
                                         || MathF.Abs(each.From - way.Length()) < hair)) return;

                // The way is passed at its full length, so this also checks that the distance does
                // not come back as a multiple of it.
                var hit = Physics.BoxCast(start, half, way, turn, way.Length(), LayerMask.All.Without(Other));
                if (ahead.Count == 0)
                {
                    Assert.Null(hit);
                    misses++;
                    return;
                }
                var nearest = ahead.MinBy(each => each.From);
                Assert.Same(nearest.Box, hit?.Collider);
                Assert.Equal(nearest.From, hit!.Value.Distance, tolerance: 0.005f);
                hits++;
            }
        }
        Assert.True(hits > 150 && misses > 50, $"Only {hits} hits and {misses} misses were checked.");

        T Draw<T>(Gen<T> gen) => gen.Generate(random, null, out _);

        // Each axis gets its own draw on a grid of 9973 steps: for -9 to 9, a draw of 0 gives -9
        // and 9973 gives 9.
        Vector3 Vector(float min, float max) => new Vector3(min) + (max - min) / 9973
            * new Vector3(Draw(Gen.Int[0, 9973]), Draw(Gen.Int[0, 9973]), Draw(Gen.Int[0, 9973]));
    }

    [Theory]
    [InlineData(0, 6, 3f)]          // straight ahead
    [InlineData(0, 3, 0f)]          // touching at the start
    [InlineData(0, 2.9f, null)]     // overlapping at the start
    [InlineData(0, -3, null)]       // touching, and moving away
    [InlineData(0, 7, null)]        // touching only at the very end
    [InlineData(3, 6, null)]        // sliding along its side
    [InlineData(2.99f, 6, 3f)]
    public void Touching_is_not_overlapping_however_the_scene_is_turned(float x, float z, float? distance)
    {
        // At z = 6 the wall's face lies at 4 and the box's front at 1, so the distance is 3. At z
        // = 7 it would be 4, the whole length of the cast, and no longer counts.
        var scene = Root.AddChild("Scene", new Vector3(120, 8, -76));
        var wall = AddTile(new Vector3(x, 0, z));
        wall.SetParent(scene, keepWorldPose: false);
        for (int turns = 0; turns < 12; turns++)
        {
            scene.Angles += new Vector3(0, 90, 0);
            // 90 and 270 degrees add up to a full turn, so the wall circles the scene's centre
            // while its sides stay in line with the world's axes, give or take rounding.
            wall.LocalAngles += new Vector3(0, 270, 0);
            var hit = Physics.BoxCast(scene.Position, new(1, 9, 1), scene.Forward, scene.Rotation, 4, LayerMask.All);
            Assert.Equal(distance, hit is null ? null : MathF.Round(hit.Value.Distance, 3));
        }
    }

    [Fact]
    public void Of_equally_near_colliders_the_oldest_is_hit()
    {
        // The first tile lies 0.0001 lower, so it is met after 6.0001 instead of 6. So small a
        // difference counts as equal, and it wins by age.
        Node[] tiles = [AddTile(new(2, -0.0001f, 0)), AddTile(new(-2, 0, 0)), AddTile(new(2, 0, 0))];
        foreach (var tile in tiles)
        {
            var hit = Physics.BoxCast(new(0, 9, 0), Vector3.One, -Vector3.UnitY, Quaternion.Identity, 9, LayerMask.All);
            Assert.Same(tile, hit?.Node);
            // Switched off, the tile gives way to the next oldest.
            tile.Active = false;
        }
    }

    [Fact]
    public void Lines_end_and_rays_need_not()
    {
        // Even a trigger is hit by these casts. Its near face is at 1000 - 2 = 998.
        AddTile(new Vector3(1000, 0, 0)).Require<BoxCollider>().IsTrigger = true;
        var from = new Vector3(0, 1, 1);

        Assert.Null(Physics.LineCast(from, new(997, 1, 1), LayerMask.All));
        // A line without length has no direction and must hit nothing.
        Assert.Null(Physics.LineCast(from, from, LayerMask.All));
        AssertNear(new(998, 1, 1), Physics.LineCast(from, new(999, 1, 1), LayerMask.All)!.Value.Point);
        Assert.Equal(998, Physics.RayCast(from, Vector3.UnitX, float.PositiveInfinity, LayerMask.All)?.Distance);
    }

    Node AddTile(Vector3 at) => Root.AddChild("Tile", at).Add(new BoxCollider { Size = new Vector3(4) }).Node;
}
