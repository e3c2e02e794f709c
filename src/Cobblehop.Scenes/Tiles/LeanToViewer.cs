using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>Tips something flat back towards the camera, which would otherwise look down on its edge.</summary>
public sealed class LeanToViewer : Component
{
    /// <summary>Short of all the way, so that it still seems to stand.</summary>
    const float Share = 0.65f;

    protected override void OnAnimate()
    {
        var view = MyGameAssistant.main.PlatformCamera.Node;
        var upright = Turn.Yaw(float.RadiansToDegrees(MathF.Atan2(-view.Right.Z, view.Right.X)));
        Node.Rotation = Quaternion.Slerp(upright, view.Rotation, Share);
    }
}
