/*
 * Holds one shared Layer per name, created once, for code such as the ground and barrier probes to
 * filter by; the names are plain strings, so the spelling "Ememy" is part of the value.
 */
namespace Cobblehop.Game;

public static class Layers
{
    public static readonly Layer Ground = Layer.Named("Ground");
    public static readonly Layer Barrier = Layer.Named("Barrier");
    public static readonly Layer Trap = Layer.Named("Trap");

    /// <summary>Bars enemies and lets the player through.</summary>
    public static readonly Layer EnemyProtect = Layer.Named("EnemyProtect");

    public static readonly Layer Ememy = Layer.Named("Ememy");

    /// <summary>What the overview camera leaves out.</summary>
    public static readonly Layer ExceptMapCam = Layer.Named("ExceptMapCam");

    public static readonly Layer Player = Layer.Named("Player");
    public static readonly Layer UI = Layer.Named("UI");
}
