using Cobblehop.Desktop;
using Cobblehop.Game;

namespace Cobblehop.Tools;

/// <summary>What covers a point of the world on the screen, as the play camera sees it now.</summary>
public sealed class ScreenCover
{
    /// <summary>A mesh is cut this finely; curves then stray from the drawn ones by well under a pixel.</summary>
    const float PixelsPerUnit = 8;

    public const string OffScreen = "the window's edge";

    static readonly Dictionary<Mesh, Geometry> geometries = [];

    readonly Camera camera;
    readonly List<(string Name, Triangle[] Triangles)> scenery;
    readonly List<(string Name, Rect Screen)> hud;

    /// <param name="scenery">The models that dress a level without mattering to play, each with what to call it.</param>
    /// <param name="panels">The HUD's panels that stand over the field for as long as it is played.</param>
    public ScreenCover(Camera camera, IEnumerable<(Node Model, string Name)> scenery, IEnumerable<Node> panels)
    {
        this.camera = camera;
        this.scenery = [.. scenery.Where(prop => prop.Model.IsLive)
            .Select(prop => (prop.Name, prop.Model.GetAllBelow<MeshRenderer>().SelectMany(Project).ToArray()))];
        hud = [.. panels.SelectMany(Shown)];
    }

    /// <summary>
    /// The scenery or HUD part drawn over that point, or the window's edge when it falls outside; null when it is in
    /// plain sight.
    /// </summary>
    public string? Cover(Vector3 world)
    {
        var point = camera.WorldToScreen(world);
        var screen = new Rect(default, Device.ScreenSize);
        if (point.Z < camera.Near || !screen.Contains(point.AsVector2())) return OffScreen;
        foreach (var (name, rect) in hud)
        {
            if (rect.Contains(point.AsVector2())) return $"the HUD's {name}";
        }
        foreach (var (name, triangles) in scenery)
        {
            if (Array.Exists(triangles, triangle => triangle.Hides(point))) return $"a {name}";
        }
        return null;
    }

    IEnumerable<Triangle> Project(MeshRenderer renderer)
    {
        if (!renderer.IsRunning || renderer.Shown < 1) yield break;
        if (!geometries.TryGetValue(renderer.Mesh, out var geometry))
            geometries[renderer.Mesh] = geometry = Geometry.Of(renderer.Mesh.Shapes, PixelsPerUnit);

        var corners = Array.ConvertAll(geometry.Vertices,
            vertex => camera.WorldToScreen(renderer.Node.TransformPoint(vertex.Position)));
        for (int i = 0; i + 2 < geometry.SolidIndices; i += 3)
        {
            var (a, b, c) = (corners[geometry.Indices[i]], corners[geometry.Indices[i + 1]], corners[geometry.Indices[i + 2]]);
            if (a.Z >= camera.Near && b.Z >= camera.Near && c.Z >= camera.Near) yield return new Triangle(a, b, c);
        }
    }

    /// <summary>
    /// Every picture and text of a panel that is drawn at all, as a rectangle of the screen; and the whole of each group
    /// that the player keeps in sight as one, such as the square that the direction keys fill, since what stands in the
    /// gaps between its parts is lost among them.
    /// </summary>
    static IEnumerable<(string, Rect)> Shown(Node panel)
    {
        var canvas = panel.GetAbove<Canvas>()!;
        foreach (var graphic in panel.GetAllBelow<Graphic>())
        {
            if (graphic.IsRunning && graphic.Alpha * Fade(graphic.Node) >= 0.1f && OnScreen(graphic.Rect) is { } rect)
                yield return (NameOf(graphic.Node, panel), rect);
        }
        foreach (var landmark in panel.GetAllBelow<Landmark>())
        {
            if (landmark is { IsRunning: true, Rect: { } area } && Fade(landmark.Node) >= 0.1f && OnScreen(area) is { } rect)
                yield return ($"\"{landmark.Node.Name}\"", rect);
        }

        Rect? OnScreen(UiRect area)
        {
            var bounds = area.WorldBounds;
            Vector2 a = canvas.WorldToScreen(new Vector3(bounds.Min, 0)), b = canvas.WorldToScreen(new Vector3(bounds.Max, 0));
            var rect = new Rect(Vector2.Min(a, b), Vector2.Abs(b - a));
            return rect.Size is { X: > 1, Y: > 1 } ? rect : null;
        }
    }

    static float Fade(Node? node) => node is null ? 1
        : (node.Get<CanvasGroup>() is { Enabled: true } group ? Math.Clamp(group.Alpha, 0, 1) : 1) * Fade(node.Parent);

    /// <summary>The nearest name that a player could tell the part by.</summary>
    static string NameOf(Node node, Node panel)
    {
        for (var named = node; named is not null && named != panel; named = named.Parent)
        {
            if (named.Parent == panel || named.Get<Control>() is not null) return $"\"{named.Name}\"";
        }
        return $"\"{node.Name}\"";
    }

    /// <summary>Three corners in pixels, each with its distance from the camera.</summary>
    readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C)
    {
        /// <summary>Covers the point and is nearer there, as the depth test would find.</summary>
        public bool Hides(Vector3 point)
        {
            var p = point.AsVector2();
            float area = Cross(B.AsVector2() - A.AsVector2(), C.AsVector2() - A.AsVector2());
            if (MathF.Abs(area) < 1e-6f) return false;
            float u = Cross(B.AsVector2() - p, C.AsVector2() - p) / area;
            float v = Cross(C.AsVector2() - p, A.AsVector2() - p) / area;
            float w = 1 - u - v;
            if (u < 0 || v < 0 || w < 0) return false;

            // Depth runs straight across the screen in its reciprocal.
            float nearness = u / A.Z + v / B.Z + w / C.Z;
            return nearness > 1 / point.Z;
        }

        static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
    }
}
