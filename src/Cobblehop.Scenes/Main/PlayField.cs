/*
 * Adds the level catalogue, the field's nodes, the camera with its focus and rig, and the session
 * that ties them together. Build makes the mode node and the camera before the session, which
 * takes both as it is created. Plain values come from yaml files, which Settings reads and Into
 * applies to the new objects.
 */
using Cobblehop.Game;
using Cobblehop.Game.Kestova;

namespace Cobblehop.Scenes;

/// <summary>The catalogue, the session and the camera that watches it. The pages add their widgets to these.</summary>
static class PlayField
{
    /// <summary>The pages that show the level behind them.</summary>
    static readonly string[] PagesOverTheLevel =
    [
        "Pause", "NoMoreMoves", "YouWin", "YouLose", "MoreLevels", HintPage.Name,
        ResurrectionWindow.Page, MineConvertWindow.Page, ServiceAssistant.SuggestBossModePage,
    ];

    public static void Build(Node scene)
    {
        var levels = scene.AddManager<LevelManager>("levels");
        // The catalogue has a yaml of its own, with a list of levels under each level type.
        levels.levels = ContentFolder.Current.ReadYaml(Catalogue.Path).As<Dictionary<LevelType, List<LevelData>>>();

        var modeRoot = scene.AddChild("Mode");
        var camera = BuildCamera(scene);
        // The initializer sets the nodes, the template and the camera, which yaml cannot supply;
        // Into then receives a session that already has them.
        scene.AddChild(nameof(SessionManager)).Add(Settings("session").Into(new SessionManager
        {
            characterTemplet = new Template("Player", PlayerTemplate.Build),
            fieldRoot = modeRoot.AddChild("Field"),
            modeRoot = modeRoot,
            miniGameRoot = scene.AddChild("Mini-game"),
            fieldCamera = camera,
        }));
        scene.AddChild(nameof(ServiceAssistant)).Add<ServiceAssistant>();
        scene.AddChild(nameof(EpisodeSelection)).Add(new EpisodeSelection { menuBGRoot = scene.AddChild("Menu") });
    }

    // The focus is added before the rig, so that in each step the rig sees where the focus has just gone.
    static Camera BuildCamera(Node scene)
    {
        var settings = Settings("camera").Only("focus", "controls");
        var root = scene.AddChild("View");
        var focus = root.AddChild("Focus").Add(settings["focus"].Into(new CameraFocus()));
        // The camera starts disabled, and nothing in this class enables it. Whatever is nearer to
        // it than 10 units is not drawn.
        var camera = root.AddChild("Field Camera").Add(new Camera { Enabled = false, Near = 10 });
        var rig = camera.Node.Add(new CameraControl { target = focus.Node, dataManager = new CameraDataManager() });
        camera.Node.Add(new FieldCamera
        {
            targetCam = camera,
            showPageName = [.. PagesOverTheLevel],
            keepPageName = [.. NoticePages.Names, nameof(RateItWindow)],
        });
        root.AddChild(nameof(MyUIController)).Add(settings["controls"].Into(new MyUIController
        {
            mapCamera = camera,
            camControl = rig,
            camTarget = root.AddChild("Camera Target"),
        }));
        // Gives the camera to the assistant and returns it in one step. A MyGameAssistant must
        // already be below the scene, or this throws a NullReferenceException; MainScene therefore
        // has to run CoreManagers or another builder that adds it first.
        return scene.GetBelow<MyGameAssistant>()!.PlatformCamera = camera;
    }

    static Yaml Settings(string name) => ContentFolder.Current.ReadYaml($"settings/{name}.yaml");
}
