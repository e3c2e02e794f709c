using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The templates of the mini-games, and the pieces that they are all made with.</summary>
static class MiniGameParts
{
    /// <summary>Shadows are sharpest half way between the camera's planes, so that is where the figure is.</summary>
    const float CameraDistance = 50;

    static readonly Dictionary<string, Action<Node>> Recipes = new()
    {
        ["minigames/jump/0"] = JumpParts.Build,
        ["minigames/way/0"] = WayParts.Build,
    };

    public static Template? Find(string path) =>
        Recipes.TryGetValue(path, out var recipe) ? new Template(path, recipe) : null;

    extension(Node parent)
    {
        /// <summary>An orthographic camera that looks at a point, under the running mini-game's sky.</summary>
        public Camera AddMiniGameCamera(Vector3 focus, float pitch, float yaw)
        {
            var turn = Turn.Euler(pitch, yaw, 0);
            var node = parent.AddChild("Camera", focus - turn.Apply(Vector3.UnitZ) * CameraDistance);
            node.LocalRotation = turn;
            var camera = node.Add(new Camera { IsOrthographic = true, Near = 0, Far = 2 * CameraDistance });
            camera.Background = LevelManager.main.GetCurMiniGame()?.bgColor ?? camera.Background;
            return camera;
        }

        /// <summary>
        /// The label of the first-time tip, on a canvas behind the pages. It stands at the foot of the screen, below the
        /// figure and clear of the way ahead, which runs up the screen or across it.
        /// </summary>
        public Text AddMiniGameTip() => parent.AddChild("Tip").Add(new Canvas { Order = -1 }).Node
            .Text("", Lettering.Title).Wide(1000).At(Anchor.Bottom, 0, FieldPage.Margin).Hidden();

        /// <summary>The selected character, facing +z with its feet at a point. At scale 1 it is about 4 tall.</summary>
        public CurCharacterSpawner AddMiniGameFigure(Vector3 feet, float scale)
        {
            var node = parent.AddChild("Character", feet);
            node.LocalScale = new Vector3(scale);
            return node.Add<CurCharacterSpawner>();
        }

        /// <summary>A box for what the figure runs into or through.</summary>
        public BoxCollider AddMiniGameBox(Vector3 size, Vector3 center, bool isTrigger = true) =>
            parent.Add(new BoxCollider { Size = size, Center = center, IsTrigger = isTrigger });
    }
}
