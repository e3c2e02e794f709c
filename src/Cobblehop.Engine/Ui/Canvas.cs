namespace Cobblehop.Engine;

/// <summary>
/// The root of a tree of UI. Its space is y-up with the origin at the screen's centre. It is at least
/// <see cref="MinimumSize"/> units large and grows in one direction to fill the screen.
/// </summary>
public sealed class Canvas : Component
{
    const float CameraDistance = 100;

    public static readonly Vector2 MinimumSize = new(1280, 720);

    /// <summary>The running canvases, the lowest <see cref="Order"/> first.</summary>
    public static IReadOnlyList<Canvas> All => Runtime.Current.Ui.Canvases;

    /// <summary>Converts between the screen and the canvas. It draws nothing.</summary>
    public Camera Camera { get; } = new() { IsOrthographic = true, Sees = default };

    /// <summary>A higher canvas is drawn over a lower one and gets the pointer first.</summary>
    public int Order { get; init; }

    /// <summary>While it runs, game time stands, and a press reaches nothing but uncovered controls.</summary>
    public bool IsModal { get; init; }

    public float PixelsPerUnit => MathF.Min(Screen.X / MinimumSize.X, Screen.Y / MinimumSize.Y);

    public Vector2 Size => Screen / PixelsPerUnit;

    // A minimised window has no size.
    static Vector2 Screen => Device.ScreenSize is { X: > 0, Y: > 0 } size ? size : MinimumSize;

    /// <param name="screen">In pixels from the bottom left.</param>
    public Vector3 ScreenToWorld(Vector2 screen) =>
        Node.TransformPoint(new Vector3((screen - Screen / 2) / PixelsPerUnit, 0));

    public Vector2 WorldToScreen(Vector3 world) =>
        Node.InverseTransformPoint(world).AsVector2() * PixelsPerUnit + Screen / 2;

    internal override void OnAttached()
    {
        if (Node.Get<UiRect>() is null) Node.Add<UiRect>();
        Node.AddChild("UI Camera", new Vector3(0, 0, -CameraDistance)).Add(Camera);
        FitScreen();
    }

    internal void FitScreen()
    {
        Camera.OrthographicSize = Size.Y / 2;
        Node.Require<UiRect>().Refresh();
    }

    protected override void OnEnable()
    {
        var canvases = Runtime.Current.Ui.Canvases;
        canvases.Insert(canvases.FindLastIndex(other => other.Order <= Order) + 1, this);
        FitScreen();
    }

    protected override void OnDisable() => Runtime.Current.Ui.Canvases.Remove(this);
}
