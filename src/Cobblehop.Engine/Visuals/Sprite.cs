namespace Cobblehop.Engine;

/// <summary>A picture, by the name of its file under <c>content/sprites</c>.</summary>
public sealed record Sprite(string Name)
{
    public string Path => $"sprites/{Name}.svg";
}
