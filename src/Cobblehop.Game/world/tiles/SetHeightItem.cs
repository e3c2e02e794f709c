namespace Cobblehop.Game;

/// <summary>A designer's aid that puts its node on one of the standard heights.</summary>
public sealed class SetHeightItem : Component
{
    public const float HeightPerLayer = 1.5f;

    public enum Layer { Zero, One, Two, Three, Four, Five, Six, Seven, Eight, Nine, Ten }

    public Layer layer;

    public void Apply() => Node.LocalPosition = Node.LocalPosition with { Y = HeightPerLayer * (int)layer };
}
