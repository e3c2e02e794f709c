namespace Cobblehop.Scenes;

/// <summary>The scene in which all menus and levels are played.</summary>
static class MainScene
{
    public const string Name = "Main";

    public static void Build(Node scene)
    {
        MainAudio.Build(scene);
    }
}
