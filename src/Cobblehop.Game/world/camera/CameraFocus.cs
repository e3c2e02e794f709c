namespace Cobblehop.Game;

/// <summary>
/// The point that the rig looks at. It glides after the HUD's camera target, so the view slides without swaying, and
/// near the level's edge it lags towards the middle, so the picture is filled with the level and not with sky.
/// </summary>
public sealed class CameraFocus : Component
{
    public float smoothTime = 0.3f;

    /// <summary>
    /// How far from the level's edge the lag begins, and the share of the way that is still followed there.
    /// </summary>
    public float margin = 18, followAtEdge = 0.4f;

    Vector3 velocity;
    Node? level;
    List<LevelTiles> arena = [];

    protected override void OnPhysicsStep()
    {
        if (CameraControl.IsHeld) return;
        var hud = MyUIController.main;
        var (wanted, bounds) = (hud.camTarget.Position, hud.levelBoundary);
        var inside = new Vector3(Inset(wanted.X, bounds.X, bounds.Z), wanted.Y, Inset(wanted.Z, bounds.Y, bounds.W));
        if (!hud.isTracking || hud.IsTourComingBack) wanted = Vector3.Lerp(inside, wanted, followAtEdge);
        if (SessionManager.main.curLevelType == LevelType.BossMode && !hud.isTracking) wanted = Frame(wanted, hud);
        Node.Position = Blend.SmoothDamp(Node.Position, wanted, ref velocity, smoothTime);
    }

    Vector3 Frame(Vector3 wanted, MyUIController hud)
    {
        if (LevelInfo.main?.Node is not { } shown) return wanted;
        if (level != shown) (level, arena) = (shown, shown.GetAllBelow<LevelTiles>());
        // The top view of a boss's arena is there to show all of it: drawn towards the player, it would cut off the far side.
        var bounds = hud.levelBoundary;
        if (hud.isTopView) wanted = new Vector3((bounds.X + bounds.Z) / 2, wanted.Y, (bounds.Y + bounds.W) / 2);
        return BossFraming.Keep(wanted, hud, arena);
    }

    float Inset(float value, float min, float max)
    {
        float middle = (min + max) / 2, slack = MathF.Max(0, (max - min) / 2 - margin);
        return Math.Clamp(value, middle - slack, middle + slack);
    }
}
