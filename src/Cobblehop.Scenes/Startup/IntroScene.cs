using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The first scene. It looks like the title, so that most players never notice it.</summary>
static class IntroScene
{
    public const string Name = "Intro";

    public static void Build(Node scene)
    {
        var screen = new TitleScreen(scene);
        var intro = scene.AddChild(nameof(IntroSceneManager)).Add(new IntroSceneManager
        {
            nextScene = TitleScene.Name,
            loadingBar = screen.Bar,
            text = screen.Progress,
            termsofuseroot = screen.Canvas.Area("Terms").Filling().Hidden(),
        });
        TermsPage.Build(intro.termsofuseroot, screen, intro.GameQuit).confirmBtn.Does(intro.ConfirmTOU);
    }
}
