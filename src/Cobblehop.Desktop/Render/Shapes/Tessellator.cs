/*
 * Builds most shapes as a stack of closed loops of points. SurfaceOf settles size, rounding and
 * fineness, then takes its loops from BoxLoops or from a profile that Spin turns about the y axis;
 * both lead to AddLoops, which tapers the points, joins neighbouring loops and fills the ends. A
 * prism goes to Prism.Add instead. Loops may hold coinciding points, as at a ball's poles, because
 * Surface drops the empty triangles they make.
 */
namespace Cobblehop.Desktop;

/// <summary>Makes the skin of a shape, centred on the origin and not yet turned.</summary>
static class Tessellator
{
    const int LeastSides = 6, MostSides = 40, MostCornerSteps = 5;

    /// <summary>An edge rounded by less than this many pixels looks sharp.</summary>
    const float LeastRounding = 1.25f;

    /// <summary>Keeps a shape with no thickness from having no normals.</summary>
    const float LeastSize = 0.002f;

    public static Surface SurfaceOf(Shape shape, float pixelsPerUnit)
    {
        var half = Vector3.Max(Vector3.Abs(shape.Size), new Vector3(LeastSize)) / 2;
        // Rounding beyond the smallest half would turn the box's core and the cylinder's rim
        // inside out.
        float round = MathF.Min(shape.Round, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        if (round * pixelsPerUnit < LeastRounding) round = 0;
        // A rounding of 36 pixels gives 6 / 2 = 3 steps. A sharp edge still gets 1 step, whose two
        // coinciding points carry the normals of the two faces that meet there.
        int steps = Math.Clamp((int)MathF.Round(MathF.Sqrt(round * pixelsPerUnit) / 2), 1, MostCornerSteps);

        bool faceted = shape is { Sides: > 0, Kind: not (ShapeKind.Box or ShapeKind.Prism) };
        var surface = new Surface { IsFaceted = faceted };
        float radius = MathF.Max(half.X, half.Z);
        int sides = faceted ? Math.Clamp(shape.Sides, 3, MostSides) : SidesFor(radius * pixelsPerUnit);
        switch (shape.Kind)
        {
            case ShapeKind.Box:
                AddLoops(surface, BoxLoops(half, round, steps), half.Y, shape.Taper);
                break;
            case ShapeKind.Ball:
                // From pole to pole is half a turn, hence half the sides. Fewer than two bands
                // would leave no loop between the poles.
                int bands = (faceted ? sides : SidesFor(MathF.Max(radius, half.Y) * pixelsPerUnit)) / 2;
                Spin(Arc(Vector2.Zero, new Vector2(radius, half.Y), -90, 90, Math.Max(bands, 2)));
                break;
            case ShapeKind.Cylinder:
                var (rim, edge) = (new Vector2(radius - round, half.Y - round), new Vector2(round));
                var lowerRim = rim with { Y = -rim.Y };
                Spin([.. Arc(lowerRim, edge, -90, 0, steps), .. Arc(rim, edge, 0, 90, steps)], shape.Taper);
                break;
            case ShapeKind.Cone:
                // The foot comes twice, facing down for the cap and outward for the side, so the
                // edge between them stays sharp. The side runs by (-radius, 2 * half.Y), and slope
                // is at right angles to that.
                var (foot, slope) = (new Vector2(radius, -half.Y), new Vector2(2 * half.Y, radius));
                Spin([(foot, -Vector2.UnitY), (foot, slope), (new Vector2(0, half.Y), slope)]);
                break;
            case ShapeKind.Ring:
                var tube = new Vector2(MathF.Min(half.Y, radius / 2), half.Y);
                int around = faceted ? 4 : SidesFor(half.Y * pixelsPerUnit / 2);
                // The profile ends where it began, so there are no open ends to fill.
                Spin(Arc(new Vector2(radius - tube.X, 0), tube, 0, 360, around), capped: false);
                break;
            case ShapeKind.Prism:
                Prism.Add(surface, shape.Outline, half * 2);
                break;
        }
        return surface;

        // Turns a profile, given as distances from the y axis and heights, once around that axis.
        void Spin(IEnumerable<(Vector2 At, Vector2 Normal)> profile, float taper = 1, bool capped = true)
        {
            var headings = Headings(sides, faceted);
            var stretch = new Vector3(half.X / radius, 1, half.Z / radius);
            // Normals are divided by the stretch that multiplies the positions, which keeps them
            // square to the squeezed surface.
            var loops = profile.Select(point => Array.ConvertAll(headings, heading => new Point(
                (heading * point.At.X + Vector3.UnitY * point.At.Y) * stretch,
                (heading * point.Normal.X + Vector3.UnitY * point.Normal.Y) / stretch)));
            AddLoops(surface, loops, half.Y, taper, capped);
        }
    }

    /// <summary>Enough for a circle of this radius to stray by under a pixel. A multiple of two.</summary>
    static int SidesFor(float pixels) =>
        Math.Clamp(2 * (int)MathF.Round(1.25f * MathF.Sqrt(pixels)), LeastSides, MostSides);

    /// <summary>With facets, a flat side faces forward and the polygon grows to touch the shape's box.</summary>
    static Vector3[] Headings(int sides, bool faceted)
    {
        Vector3[] headings =
            [.. Enumerable.Range(0, sides).Select(i => Turn.Yaw(360f * (i + 0.5f) / sides).Apply(Vector3.UnitZ))];
        // With 4 sides the headings lie on the diagonals, where the larger part is 0.707; dividing
        // by it moves the corners out to 1 each way.
        float reach = faceted ? headings.Max(heading => MathF.Max(MathF.Abs(heading.X), MathF.Abs(heading.Z))) : 1;
        return Array.ConvertAll(headings, heading => heading / reach);
    }

    static IEnumerable<(Vector2 At, Vector2 Normal)> Arc(Vector2 center, Vector2 radii, float from, float to, int steps)
    {
        for (int i = 0; i <= steps; i++)
        {
            var (sin, cos) = float.SinCosPi(float.Lerp(from, to, (float)i / steps) / 180);
            var way = new Vector2(cos, sin);
            // On an ellipse the normal leans by the swapped radii. Equal radii keep the plain
            // direction, so that radii of 0, at a sharp edge, still yield a usable normal.
            yield return (center + way * radii, radii.X == radii.Y ? way : way * new Vector2(radii.Y, radii.X));
        }
    }

    /// <summary>A rounded box is a ball cut into eighths, with each eighth moved out to its corner.</summary>
    static IEnumerable<Point[]> BoxLoops(Vector3 half, float round, int steps)
    {
        var core = half - new Vector3(round);
        // The order must match the quarter turns below: the first, 0 to 90 degrees, faces the
        // corner (1, 1).
        Vector2[] corners = [new(1, 1), new(-1, 1), new(-1, -1), new(1, -1)];
        return from side in (int[])[-1, 1]
               from rise in Arc(default, Vector2.One, 45 * side - 45, 45 * side + 45, steps)
               select corners.SelectMany((corner, quarter) =>
                   from way in Arc(default, Vector2.One, 90 * quarter, 90 * quarter + 90, steps)
                   let normal = new Vector3(way.At.X * rise.At.X, rise.At.Y, way.At.Y * rise.At.X)
                   select new Point(core * new Vector3(corner.X, side, corner.Y) + normal * round, normal)).ToArray();
    }

    static void AddLoops(Surface surface, IEnumerable<Point[]> loops, float halfHeight, float taper, bool capped = true)
    {
        Point[][] rows = [.. loops.Select(loop => Array.ConvertAll(loop, point => Tapered(point, halfHeight, taper)))];
        for (int i = 1; i < rows.Length; i++) surface.AddBand(rows[i - 1], rows[i]);
        if (!capped) return;
        surface.AddCap(rows[0]);
        surface.AddCap(rows[^1]);
    }

    static Point Tapered(Point point, float halfHeight, float taper)
    {
        var (at, normal) = point;
        float slope = (MathF.Max(taper, 0) - 1) / (2 * halfHeight);
        float width = 1 + slope * (at.Y + halfHeight);
        // The normal tilts as the sides lean. With halfHeight 1 and taper 0.5, slope is -0.25, so
        // a side normal (1, 0, 0) at x = 1 rises by 0.25. The least width keeps a top shrunk to a
        // point from having a zero normal.
        float rise = normal.Y * MathF.Max(width, 1e-3f) - slope * (normal.X * at.X + normal.Z * at.Z);
        return new Point(at * new Vector3(width, 1, width), Vector3.Normalize(normal with { Y = rise }));
    }
}
