/*
 * Checks how the camera fits a 30 degree view, framed for 16:9, to other screen shapes by
 * projecting one point on the left edge and one on the top edge.
 */
namespace Cobblehop.Engine.Tests;

public sealed class CameraTests : StageTests
{
    /// <summary>A point on the left edge of a wide screen, 20 units ahead of a camera that looks along +z.</summary>
    static readonly Vector3 LeftEdge = new(-20 * MathF.Tan(float.DegreesToRadians(15)) * 16 / 9, 0, 20);

    /// <summary>
    /// At 4:3 the height seen grows by 16/9 / (4/3) = 4/3, so the top point falls to 0.5 + 0.5 *
    /// 3/4 = 0.875. At 2560 by 1080 the width grows instead, and the left edge moves in to 0.125.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 1)]
    [InlineData(1920, 1080, 0, 1)]
    [InlineData(1024, 768, 0, 0.875)]
    [InlineData(720, 1280, 0, 0.658203125)]
    [InlineData(2560, 1080, 0.125, 1)]
    public void A_narrower_screen_sees_as_far_to_the_sides_as_a_wide_one_and_more_above_and_below(
        int width, int height, double left, double top)
    {
        Stage.Runtime.ScreenSize = new Vector2(width, height);
        var camera = Root.AddChild("Camera").Add(new Camera { FieldOfView = 30 });

        var edge = camera.WorldToViewport(LeftEdge);
        var brow = camera.WorldToViewport(new Vector3(0, 20 * MathF.Tan(float.DegreesToRadians(15)), 20));
        Assert.Equal(left, edge.X, 3);
        Assert.Equal(top, brow.Y, 3);
    }
}
