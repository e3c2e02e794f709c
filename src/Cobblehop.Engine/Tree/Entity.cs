using System.Diagnostics.CodeAnalysis;

namespace Cobblehop.Engine;

/// <summary>A node or a component: something that can be destroyed while others still refer to it.</summary>
public abstract class Entity
{
    public bool IsDestroyed { get; internal set; }
}

public static class EntityExtensions
{
    /// <summary>False for null and for what has been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this Entity? entity) => entity is { IsDestroyed: false };

    /// <summary>Null for what has been destroyed, so that <c>?.</c> and <c>??</c> treat it as absent.</summary>
    public static T? OrNull<T>(this T? entity) where T : Entity => entity.Exists() ? entity : null;
}
