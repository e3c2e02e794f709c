using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The scene that shows while the run is prepared.</summary>
static class TitleScene
{
    public const string Name = "Title";

    public static void Build(Node scene)
    {
        CoreManagers.AddSettings(scene);
        KeptManagers.Build(scene);
        var canvas = scene.AddChild("Canvas").Add<Canvas>().Node;
        scene.AddChild(nameof(MyTitleScene)).Add(new MyTitleScene
        {
            processLbl = canvas.Text("", Lettering.Plain),
            loadSceneName = MainScene.Name,
            termTemplet = new Template("Terms", page => page.Add<UiRect>()
                .With(new MyTermsOfUse { confirmBtn = page.Button("Confirm", Tone.Green).Main() })),
            termParent = canvas,
        });
    }
}
