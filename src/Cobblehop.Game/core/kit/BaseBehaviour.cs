namespace Cobblehop.Game.Quadrel;

/// <summary>A component with its node's other components to hand.</summary>
public abstract class BaseBehaviour : Component
{
    public ClipPlayer? animation => Cached(ref field);
    public MeshRenderer? meshRenderer => Cached(ref field);
    public ParticleEmitter? particleSystem => Cached(ref field);
    public UiRect? rectTransform => Cached(ref field);

    /// <summary>The node's own switch, whatever its ancestors' are.</summary>
    public bool active
    {
        get => Node.Active;
        set => Node.Active = value;
    }

    T? Cached<T>(ref T? known) where T : Component => known = known.OrNull() ?? Node.Get<T>();
}
