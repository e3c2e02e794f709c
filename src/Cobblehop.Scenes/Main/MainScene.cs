using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The scene in which all menus and levels are played.</summary>
static class MainScene
{
    public const string Name = "Main";

    public static void Build(Node scene)
    {
        CoreManagers.Build(scene);
        Goals.Build(scene);
        MainAudio.Build(scene);
        PlayField.Build(scene);
        MainCanvas.Build(scene);
        scene.AddChild(nameof(MyTestScript)).Add<MyTestScript>();
    }
}
