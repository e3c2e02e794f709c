namespace Cobblehop.Desktop;

/// <summary>How the world is seen for one drawing: from where, through what lens and in what light.</summary>
readonly struct View
{
    /// <summary>The sun stands over the viewer's left shoulder, however the view is turned.</summary>
    const float SunPitch = 52, SunYaw = 58;

    /// <summary>A page is seen level, so its sun is lower and more from the front.</summary>
    const float PageSunPitch = 35, PageSunYaw = 32;

    const float PageDepth = 4000;

    /// <summary>What stands on a page is looked at closely, and there is little of it.</summary>
    const float PageFineness = 3;

    readonly Matrix4x4 toView, extentToView;

    /// <summary>Half the width and height in sight at depth 0, and their growth with each unit of depth.</summary>
    readonly Vector2 halfSize, spread;

    readonly float near, far, screenHeight;

    View(Vector3 eye, Quaternion rotation, Vector2 halfSize, Vector2 spread, float near, float far, Quaternion sun)
    {
        (Eye, Rotation, Sun, screenHeight) = (eye, rotation, sun, Device.ScreenSize.Y);
        (this.halfSize, this.spread, this.near, this.far) = (halfSize, spread, near, far);
        toView = Matrix4x4.CreateTranslation(-eye) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));
        extentToView = Matrix4x4.Create(Vector4.Abs(toView.X), Vector4.Abs(toView.Y), Vector4.Abs(toView.Z), default);

        // The lens is left-handed like the world, which is all the mirroring there is. OpenGL wants depths from -1.
        var lens = IsPerspective
            ? Matrix4x4.CreatePerspectiveLeftHanded(2 * spread.X * near, 2 * spread.Y * near, near, far)
            : Matrix4x4.CreateOrthographicLeftHanded(2 * halfSize.X, 2 * halfSize.Y, near, far);
        ToClip = toView * lens * (Matrix4x4.Identity with { M33 = 2, M43 = -1 });
    }

    public Vector3 Eye { get; }
    public Quaternion Rotation { get; }

    /// <summary>Turns forward onto the way that sunlight travels.</summary>
    public Quaternion Sun { get; }

    public Matrix4x4 ToClip { get; }

    /// <summary>How much finer than the screen curves are made.</summary>
    float Fineness { get; init; } = 1;

    public bool IsPerspective => spread.Y > 0;

    /// <summary>The depths round the middle of an orthographic view at which the ground may be in sight.</summary>
    public (float Near, float Far) MiddleDepths => ((near + far) / 2 - 2 * halfSize.Y, (near + far) / 2 + 2 * halfSize.Y);

    public static View Of(Camera camera)
    {
        var (node, half) = (camera.Node, camera.ViewSizeAt(1) / 2);
        var sun = Turn.Euler(SunPitch, float.RadiansToDegrees(MathF.Atan2(-node.Right.Z, node.Right.X)) + SunYaw, 0);
        return camera.IsOrthographic
            ? new View(node.Position, node.Rotation, half, default, camera.Near, camera.Far, sun)
            : new View(node.Position, node.Rotation, default, half, camera.Near, camera.Far, sun);
    }

    public static View OfPage(Vector3 center, Vector2 size)
    {
        var sun = Turn.Euler(PageSunPitch, PageSunYaw, 0);
        var view = new View(center, Quaternion.Identity, size / 2, default, -PageDepth, PageDepth, sun);
        return view with { Fineness = PageFineness };
    }

    /// <summary>Whether any of a box may be in sight, and how far ahead its centre is.</summary>
    /// <param name="extent">Half of its size.</param>
    public bool Sees(Vector3 center, Vector3 extent, out float depth)
    {
        var (local, size) = (Vector3.Transform(center, toView), Vector3.TransformNormal(extent, extentToView));
        depth = local.Z;
        return depth + size.Z > near && depth - size.Z < far && Vector2.LessThanAll(
            Vector2.Abs(local.AsVector2()) - size.AsVector2(), halfSize + spread * (depth + size.Z));
    }

    public float PixelsPerUnitAt(float depth) =>
        Fineness * screenHeight / (2 * (halfSize.Y + spread.Y * MathF.Max(depth, near)));

    /// <param name="screen">From -1 to 1 each way.</param>
    public Vector3 PointAt(Vector2 screen, float depth) =>
        Eye + Rotation.Apply(new Vector3(screen * (halfSize + spread * depth), depth));
}
