namespace Cobblehop.Game;

/// <summary>Lets a node outlive its scene.</summary>
public sealed class MyDontDestroy : Component
{
    public required Node mGo;

    protected override void OnCreate() => mGo.KeepAcrossScenes();
}
