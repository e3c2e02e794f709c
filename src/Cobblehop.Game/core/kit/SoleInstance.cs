namespace Cobblehop.Game;

/// <summary>A component of which one lives at a time: the first keeps its place, and a later copy removes itself.</summary>
public static class SoleInstance
{
    /// <param name="slot">Where the living one is kept.</param>
    /// <param name="keepAcrossScenes">The one that takes the slot outlives its scene.</param>
    public static void Claim<T>(this T component, ref T? slot, bool keepAcrossScenes) where T : Component
    {
        if (slot.Exists())
        {
            component.Node.Destroy();
            return;
        }
        slot = component;
        if (keepAcrossScenes) component.Node.KeepAcrossScenes();
    }
}
