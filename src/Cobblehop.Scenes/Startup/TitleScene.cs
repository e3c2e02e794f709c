/*
 * Builds the title screen and hands its bar, its progress text and its music to MyTitleScene,
 * along with the name of the scene to load next.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The scene that shows while the run is prepared.</summary>
static class TitleScene
{
    public const string Name = "Title";

    public static void Build(Node scene)
    {
        var screen = new TitleScreen(scene);
        // The terms are a template, so no page exists until it is used. The music is added
        // disabled and waits to be enabled.
        var title = scene.AddChild(nameof(MyTitleScene)).Add(new MyTitleScene
        {
            processBar = screen.Bar,
            processLbl = screen.Progress,
            loadSceneName = MainScene.Name,
            termTemplet = new Template("Terms", page => TermsPage.Build(page.Add<UiRect>().Node, screen, Device.Quit)),
            termParent = screen.Canvas,
            music = scene.AddChild("Music").Add(new TitleMusic
            {
                score = Track(TitleMusic.Track),
                next = Track(nameof(BGMType.MainMenu)),
                Enabled = false,
            }),
        });
        UpdateWindow.Build(screen.Canvas).SetMyTitleScene(title);
    }

    static string Track(string name) => ContentFolder.Current.ReadYaml("settings/sounds.yaml")["tracks"][name].Text;
}
