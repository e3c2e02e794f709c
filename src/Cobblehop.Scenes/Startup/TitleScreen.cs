/*
 * Builds a canvas with a sky gradient and clouds, then one art area that holds the rays, the
 * island with its fox, the logo and the loading bar. Building it also adds the settings and kept
 * managers to the scene, before any of the picture exists. Callers put their own things on Canvas,
 * drive Bar and Progress, and call StepAside when they need room on the right.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>What the start-up scenes share: the managers, and the logo over a fox on its island.</summary>
sealed class TitleScreen
{
    const float Tile = 4, AsideShift = -300, AsideScale = 0.86f;

    static readonly (Anchor Corner, float X, float Y, float Size)[] Clouds =
    [
        (Anchor.TopLeft, -40, 130, 220), (Anchor.TopRight, 50, 30, 190), (Anchor.BottomLeft, -30, -50, 300),
        (Anchor.BottomRight, 40, 20, 280), (Anchor.Right, 240, 10, 130), (Anchor.Left, 220, -60, 110),
    ];

    /// <summary>The island's tiles, and what stands on each.</summary>
    static readonly (int X, int Z, string Prop)[] Island =
    [
        (-1, 1, "meadow/tree-blossom"), (0, 1, "meadow/tuft-grass"), (1, 1, "meadow/tree-pine"),
        (-2, 0, "items/key"), (-1, 0, "meadow/tuft-daisies"), (0, 0, "meadow/tuft-clover"),
        (1, 0, "meadow/tuft-blossom"), (2, 0, "items/chest"), (0, -1, ""), (-1, -1, "meadow/tuft-pebbles"),
        (1, -1, "meadow/tuft-daisies"),
    ];

    readonly Node art;

    public TitleScreen(Node scene)
    {
        CoreManagers.AddSettings(scene);
        KeptManagers.Build(scene);

        Canvas = scene.AddChild("Canvas").Add<Canvas>().Node;
        Canvas.Plate(Palette.SkyTop).BottomColor = Palette.SkyBottom;
        foreach (var (corner, x, y, size) in Clouds) Canvas.Icon("cloud", size).At(corner, x, y).Alpha = 0.85f;

        art = Canvas.Area("Art", 800, 720);
        art.Rays(1100, Rgba.White with { A = 0.35f }).At(0, -30);
        AddIsland(art);
        art.Icon("logo", 0).Sized(690, 200).At(0, 235);
        Bar = art.Bar(Tone.Gold, 420, 34).At(0, -324);
        // The text is a child of the bar's node, so hiding the bar in StepAside takes the progress
        // text away with it.
        Progress = Bar.Node.Text("", Lettering.Small).Filling();
    }

    public Node Canvas { get; }
    public Slider Bar { get; }
    public Text Progress { get; }

    /// <summary>Clears the right half of the screen.</summary>
    public void StepAside()
    {
        // Logo, rays, island and bar all hang under art, so they shift and shrink together, while
        // the sky and clouds belong to Canvas and stay put.
        art.At(AsideShift, 0).LocalScale = new Vector3(AsideScale);
        Bar.Hidden();
    }

    static void AddIsland(Node art)
    {
        // With tiles 4 apart and a scale of 22, neighbouring tiles lie 88 canvas units apart
        // before the stage is turned.
        var stage = art.AddChild(new Node("Stage") { LocalPosition = new(0, -40, 0), LocalScale = new(22) });
        stage.LocalRotation = Turn.Euler(-22, 0, 0) * Turn.Yaw(14);
        foreach (var (x, z, prop) in Island)
        {
            // Here top is the walking surface, at height 0. Tile (2, 0) gives (8, 0, 0), so its
            // ground model goes to y = -2 and its underside to y = -4.
            var top = new Vector3(x, 0, z) * Tile;
            // An odd negative sum leaves -1, not 1, so comparing with 0 keeps the chequered
            // pattern right on both sides of the middle.
            bool isEven = (x + z) % 2 == 0;
            stage.AddModel(isEven ? "meadow/ground-a" : "meadow/ground-b", top - Vector3.UnitY * Tile / 2);
            if (z <= 0) stage.AddModel(isEven ? "meadow/underside-a" : "meadow/underside-c", top - Vector3.UnitY * Tile);
            if (prop != "") stage.AddModel(prop, top);
        }

        // The fox stands at z = -3.4, on tile (0, -1), whose prop is left empty to make room for
        // it.
        var stand = stage.AddChild("Fox", new Vector3(0, 0, -Tile * 0.85f));
        (stand.LocalRotation, stand.LocalScale) = (Turn.Yaw(172), new Vector3(1.75f));
        stand.Add(new TitleCharacter
        {
            setBoolName = "Wave",
            characterTemplet = Template.Load("characters/fox")!,
            characterSpawnPosRoot = stand,
        });
    }
}
