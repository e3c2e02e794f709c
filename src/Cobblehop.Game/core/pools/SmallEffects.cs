namespace Cobblehop.Game;

public sealed class TimedDestroy : Component
{
    public float delay;

    protected override void OnStart() => CallAfter(delay, Node.Destroy);
}

/// <summary>Keeps a shadow under something that jumps, at the height where the shadow began.</summary>
public sealed class FollowShadow : Component
{
    public required Node followTrans;
    public required Node shadowTrans;

    float height;

    protected override void OnStart() => height = shadowTrans.Position.Y;

    protected override void OnFrame() => shadowTrans.Position = followTrans.Position with { Y = height };
}

/// <summary>Switches the shadows of everything below its node.</summary>
public sealed class MyMeshRenderSetShadow : Component
{
    public bool isActive
    {
        get;
        set
        {
            field = value;
            List<MeshRenderer> renderers = [];
            MyUtils.FindComponentInChildAllRecursively(Node, renderers);
            foreach (var renderer in renderers) renderer.CastsShadow = renderer.ReceivesShadow = value;
        }
    }
}
