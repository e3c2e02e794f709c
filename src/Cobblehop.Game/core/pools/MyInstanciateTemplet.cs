namespace Cobblehop.Game;

/// <summary>Builds the template at a path each time it is enabled, for pages whose content must start afresh.</summary>
public sealed class MyInstanciateTemplet : Component
{
    public string path = "";

    /// <summary>Takes the place of the path.</summary>
    public Template? templet;

    /// <summary>Its own node unless set.</summary>
    public Node? parent;

    public bool destroyOnDisable;
    public bool isFillEntireScreen;

    Node? instance;

    protected override void OnEnable()
    {
        var template = templet ?? Template.Load(path)
            ?? throw new InvalidOperationException($"There is no template \"{path}\".");
        instance = template.Spawn(parent.OrNull() ?? Node).Reset();
        if (isFillEntireScreen) RectTransformUtils.RectTransFillEntireScreen(instance);
    }

    protected override void OnDisable()
    {
        if (destroyOnDisable) instance?.Destroy();
        instance = null;
    }
}
