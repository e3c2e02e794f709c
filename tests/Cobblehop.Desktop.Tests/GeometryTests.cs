/*
 * Checks the triangle meshes that Geometry makes from shape descriptions: their volume, their
 * normals, their cost, and how they cope with sizes of zero. Build parses the shapes and makes one
 * mesh of them at a given number of pixels per unit. Triangles groups its indices by three, and
 * Outward gives the direction a triangle faces, from which both volume and normals are judged.
 */
namespace Cobblehop.Desktop.Tests;

public class GeometryTests
{
    const float Play = 20, CloseUp = 160;
    const string Notched = "[[-0.5, -0.5], [0.5, -0.5], [0.5, 0], [0, 0], [0, 0.5], [-0.5, 0.5]]";
    /// <summary>
    /// The same L shape the other way round, with one extra point in the middle of a straight edge.
    /// It fills three quarters of its square, so at size 2 the volume is 8 * 0.75 = 6.
    /// </summary>
    const string NotchedClockwise = "[[0, 0], [0.5, 0], [0.5, -0.5], [0, -0.5], [-0.5, -0.5], [-0.5, 0.5], [0, 0.5]]";

    // A hole, an overlap or a triangle wound the wrong way all change the volume, since the shape is off the origin.
    [Theory]
    [InlineData("box: [2, 3, 4]", 24)]
    [InlineData("box: 2, round: 0.5", 1 + 3 + 0.75 * Math.PI + Math.PI / 6)]
    [InlineData("box: 2, round: 9", 4 * Math.PI / 3)]
    [InlineData("box: 3, taper: 0", 9)]
    [InlineData("box: 2, turn: [30, 40, 50], mirror: true", 16)]
    [InlineData("ball: [2, 4, 6]", 8 * Math.PI)]
    [InlineData("cylinder: [2, 3, 4]", 6 * Math.PI)]
    [InlineData("cylinder: [2, 3, 2], taper: 0.5", 1.75 * Math.PI)]
    [InlineData("cylinder: 2, round: 1", 4 * Math.PI / 3)]
    [InlineData("cone: [2, 3, 2]", Math.PI)]
    [InlineData("cone: 3, sides: 4", 9)]
    [InlineData("ring: [6, 2, 6]", 4 * Math.PI * Math.PI)]
    [InlineData($"prism: 2, outline: {Notched}", 6)]
    [InlineData($"prism: 2, outline: {NotchedClockwise}", 6)]
    public void A_shape_is_closed_faces_outwards_and_holds_its_volume(string shape, double volume)
    {
        var geometry = Build(CloseUp, $"{shape}, at: [5, 7, -3]");

        // Each triangle forms a pyramid with the origin, and their signed volumes add up to the
        // shape's. Outward is twice the area and a pyramid takes a third, hence the 6.
        double found = Triangles(geometry).Sum(t => Vector3.Dot(t[0].Position, Outward(t))) / 6;
        // Flat faces cut inside a curve, so up to 5% may be missing, but hardly anything may be
        // added.
        Assert.InRange(found, volume * 0.95, volume * 1.001);
        Assert.All(Triangles(geometry), t => Assert.All(t, corner =>
        {
            Assert.Equal(1, corner.Normal.Length(), 0.001);
            Assert.True(Vector3.Dot(corner.Normal, Outward(t)) > 0);
        }));
    }

    /// <summary>
    /// A plain box needs 12 triangles, two for each side. The lower bound of 4 is the fewest that
    /// can close a solid.
    /// </summary>
    [Theory]
    [InlineData("box: 4", 12)]
    [InlineData("box: 4, round: 0.25", 44)]
    [InlineData("ball: 0.2", 24)]
    [InlineData("ball: 2", 120)]
    [InlineData("cone: 2, sides: 5", 8)]
    public void At_the_distance_of_play_a_shape_is_cheap(string shape, int mostTriangles) =>
        Assert.InRange(Triangles(Build(Play, shape)).Count(), 4, mostTriangles);

    /// <summary>
    /// The inner box alone has 12 triangles. They go when a solid box surrounds them, but stay
    /// behind a translucent one, or when the outer box is the same size and buries nothing.
    /// </summary>
    [Theory]
    [InlineData("box: 4", 12)]
    [InlineData("box: 4, color: ffffff80", 24)]
    [InlineData("box: 1", 24)]
    public void Only_what_a_solid_shape_buries_is_left_out(string around, int triangles) =>
        Assert.Equal(triangles, Triangles(Build(Play, around, "box: 1")).Count());

    [Fact]
    public void Translucent_shapes_come_last_and_a_turned_shape_is_still_darkest_at_the_bottom()
    {
        // The translucent ball is listed first, so the order has to come from Geometry. The box is
        // upside down, which puts its own bottom at the top.
        var geometry = Build(Play, "ball: 1, at: 5, color: ffffff80", "box: 2, turn: [180, 0, 0], shade: 0.5");

        var corners = Array.ConvertAll(geometry.Indices, index => geometry.Vertices[index]);
        Assert.All(corners[geometry.SolidIndices..], corner => Assert.True(corner.Color.A < 1));
        Assert.All(corners[..geometry.SolidIndices], corner =>
            Assert.Equal(corner.Position.Y > 0 ? 1 : 0.5, corner.Color.R, 0.001));
    }

    /// <summary>
    /// The sound box added beside each shape makes sure that there are vertices to check. One sum
    /// covers position and normal, since a single NaN or infinity in it makes the whole sum not
    /// finite.
    /// </summary>
    [Theory]
    [InlineData("box: [2, 0, 2]")]
    [InlineData("ball: 0")]
    [InlineData("cone: [0, 2, 0], sides: 1")]
    [InlineData("cylinder: 2, taper: 0, round: 0.5")]
    [InlineData("prism: 1, outline: [[0, 0], [1, 1], [1, 0], [0, 1], [0, 1]]")]
    public void A_degenerate_shape_gives_only_real_numbers(string shape) =>
        Assert.All(Build(Play, shape, "box: 1, at: 9").Vertices, vertex =>
            Assert.True(float.IsFinite(Vector3.Sum(vertex.Position + vertex.Normal) + vertex.Color.R)));

    static Geometry Build(float pixelsPerUnit, params string[] shapes) =>
        Geometry.Of(shapes.Select(shape => Shape.Read(Yaml.Parse($"{{ {shape} }}", "test"))), pixelsPerUnit);

    static IEnumerable<Vertex[]> Triangles(Geometry geometry) =>
        geometry.Indices.Select(index => geometry.Vertices[index]).Chunk(3);

    /// <summary>
    /// The length is twice the triangle's area. Swapping the two edges would flip the sign, and
    /// with it every volume.
    /// </summary>
    static Vector3 Outward(Vertex[] t) => Vector3.Cross(t[2].Position - t[0].Position, t[1].Position - t[0].Position);
}
