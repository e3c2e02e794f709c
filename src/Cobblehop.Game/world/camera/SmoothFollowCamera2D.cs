namespace Cobblehop.Game;

/// <summary>Glides after a target across the ground, keeping its own height.</summary>
public sealed class SmoothFollowCamera2D : Component
{
    public Node? target;
    public Vector3 targetOffset;
    public float smoothTime = 0.15f;

    Vector3 velocity;

    protected override void OnFrame()
    {
        if (!target.Exists()) return;
        var goal = (target.Position + targetOffset) with { Y = Node.Position.Y };
        Node.Position = Blend.SmoothDamp(Node.Position, goal, ref velocity, smoothTime);
    }
}
