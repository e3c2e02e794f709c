namespace Cobblehop.Engine;

/// <summary>
/// Looks along its node's forward. Every running camera is drawn, the lowest <see cref="Order"/> first.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>
    /// From the bottom of the screen to the top, in degrees, on a screen as wide as <see cref="WidestAspect"/> or wider.
    /// A narrower screen sees as far to the sides as that one would, and more above and below.
    /// </summary>
    public float FieldOfView { get; set; } = 30;

    /// <summary>Width over height of the screens that a scene is framed for.</summary>
    public const float WidestAspect = 16f / 9;

    public bool IsOrthographic { get; set; }

    /// <summary>Half the height that an orthographic camera sees.</summary>
    public float OrthographicSize { get; set; } = 5;

    public float Near { get; set; } = 1;
    public float Far { get; set; } = 600;
    public int Order { get; set; }
    public LayerMask Sees { get; set; } = LayerMask.All;

    /// <summary>What distant things fade into.</summary>
    public Rgba Background { get; set; } = Rgba.Hex(0x6FB1F5);

    /// <summary>
    /// x and y from 0 at the bottom left to 1 at the top right; z is the distance in front of the camera.
    /// </summary>
    public Vector3 WorldToViewport(Vector3 world)
    {
        var local = Node.InverseTransformDirection(world - Node.Position);
        return new Vector3(local.AsVector2() / ViewSizeAt(local.Z) + new Vector2(0.5f), local.Z);
    }

    public Vector3 ViewportToWorld(Vector3 viewport)
    {
        var across = (viewport.AsVector2() - new Vector2(0.5f)) * ViewSizeAt(viewport.Z);
        return Node.Position + Node.TransformDirection(new Vector3(across, viewport.Z));
    }

    /// <summary>As <see cref="WorldToViewport"/>, with x and y in pixels.</summary>
    public Vector3 WorldToScreen(Vector3 world) => WorldToViewport(world) * new Vector3(Device.ScreenSize, 1);

    public Vector3 ScreenToWorld(Vector3 screen) => ViewportToWorld(screen / new Vector3(Device.ScreenSize, 1));

    /// <summary>The width and height that the screen covers at a distance.</summary>
    public Vector2 ViewSizeAt(float distance)
    {
        float half = IsOrthographic
            ? OrthographicSize
            : MathF.Max(distance, 1e-3f) * MathF.Tan(float.DegreesToRadians(FieldOfView / 2));
        var screen = Device.ScreenSize;
        float aspect = screen.X / screen.Y;
        return screen * (2 * half * MathF.Max(1, WidestAspect / aspect) / screen.Y);
    }
}
