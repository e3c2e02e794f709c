namespace Cobblehop.Game.Kestova;

/// <summary>The play camera's rig: it follows a target from behind and above, and eases into every new view.</summary>
public sealed class CameraControl : Component
{
    public enum CameraType { RPG, FPS, RTS, TOP_DOWN }

    const float FullLookSpeed = 100;
    const float LookAhead = 20;

    public required Node target;
    public required CameraDataManager dataManager;

    /// <summary>
    /// How fast the look turns as a new view begins, before it rises to full speed. Much slower than the move, and the
    /// camera looks on along the old view from the new place, so that the character can slip off the screen meanwhile.
    /// </summary>
    public float startLookSpeed = 30;

    float smoothTime, lookSpeed = FullLookSpeed, returnAngleXVel, returnAngleYVel;
    Vector3 targetPos, camVel;

    /// <summary>The camera holds still while the player falls or bumps into something.</summary>
    public static bool IsHeld => ZorvPlayerController.main?.PauseCamFollow == true;

    public CameraType activeCamera { get; private set; }

    /// <summary>Starts afresh on the present settings. Every type behaves as the top-down one.</summary>
    public void SetCameraType(CameraType type)
    {
        activeCamera = type;
        InitTopDown();
    }

    protected override void OnCreate() => InitTopDown();

    protected override void OnFrame()
    {
        if (IsHeld || dataManager.topDownData?.pos is not { allowZoom: true } pos) return;
        pos.newDistance = MathF.Max(MathF.Min(pos.newDistance - pos.zoomStep * Input.Wheel, pos.minZoom), pos.maxZoom);
        pos.distanceFromTarget = Blend.Lerp(pos.distanceFromTarget, pos.newDistance, pos.zoomSmooth * Time.Delta);
    }

    protected override void OnPhysicsStep()
    {
        if (IsHeld || dataManager.topDownData is not { } data) return;
        MoveToTarget(data.pos, data.orbit);
        LookAtTarget();
        if (data.orbit.allowOrbit) ReturnAngles(data.orbit);
    }

    void InitTopDown()
    {
        activeCamera = CameraType.TOP_DOWN;
        if (dataManager.topDownData is not { } data) return;
        (smoothTime, lookSpeed) = (1, startLookSpeed);
        data.orbit.yRotation = data.orbit.defaultYAngle;
        MoveToTarget(data.pos, data.orbit);
    }

    void MoveToTarget(CameraData.PositionSet pos, CameraData.OrbitSet orbit)
    {
        pos.adjustedTargetPosOffset.X = Blend.Lerp(pos.adjustedTargetPosOffset.X, pos.targetPosOffset.X, Time.Delta);
        targetPos = target.Position + Vector3.UnitY * pos.targetPosOffset.Y
                    + Node.TransformDirection(new(pos.adjustedTargetPosOffset.X, 0, pos.targetPosOffset.Z));

        float yaw = orbit.yRotation + (orbit.rotateWithTarget ? target.Angles.Y : 0);
        var destination =
            targetPos + Turn.Euler(orbit.xRotation, yaw, 0).Apply(-Vector3.UnitZ) * pos.distanceFromTarget;
        smoothTime = Blend.Lerp(smoothTime, pos.smooth, 3 * Time.Delta);
        Node.Position = pos.smoothFollow
            ? Blend.SmoothDamp(Node.Position, destination, ref camVel, smoothTime)
            : destination;
    }

    void LookAtTarget()
    {
        lookSpeed = Blend.Lerp(lookSpeed, FullLookSpeed, 0.25f * Time.Delta);
        var lookPos = Blend.Lerp(Node.Position + Node.Forward * LookAhead, targetPos, 30 * Time.Delta);
        Node.Rotation = Blend.Lerp(Node.Rotation, Turn.LookingAlong(lookPos - Node.Position), lookSpeed * Time.Delta);
    }

    void ReturnAngles(CameraData.OrbitSet orbit)
    {
        if (orbit.alwaysFindYAngle)
        {
            orbit.yRotation =
                Blend.SmoothDampAngle(orbit.yRotation, orbit.defaultYAngle, ref returnAngleYVel, orbit.timeToRevertY);
        }
        if (orbit.alwaysFindXAngle)
        {
            orbit.xRotation =
                Blend.SmoothDampAngle(orbit.xRotation, orbit.defaultXAngle, ref returnAngleXVel, orbit.timeToRevertX);
        }
    }
}
