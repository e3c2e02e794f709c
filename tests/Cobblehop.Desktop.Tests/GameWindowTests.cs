/*
 * Draws small scenes in a real window and checks the pixels, the draw calls and the memory used.
 * The constructor gives each test its own stage, with a camera looking down on the origin. Show
 * adds a shape, Shoot draws the stage into a bitmap, and PixelAt finds the pixel where the camera
 * places a world point.
 */
using Cobblehop.Engine.Tests;
using SkiaSharp;

namespace Cobblehop.Desktop.Tests;

[Trait("Category", "Window")]
public sealed class GameWindowTests : IDisposable
{
    static readonly Layer Hidden = Layer.Named("Hidden");

    readonly GameWindow window = GameWindow.Open();
    readonly TestStage stage = new();
    readonly Camera camera;

    public GameWindowTests()
    {
        camera = stage.Root.AddChild("Camera", new Vector3(0, 61, -46)).Add<Camera>();
        camera.Node.Angles = new Vector3(52, 0, 0);
    }

    public void Dispose()
    {
        // The stage goes first, while the window it was drawn in is still open.
        stage.Dispose();
        window.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Things_appear_where_the_camera_says_unless_it_does_not_see_their_layer(bool isOrthographic)
    {
        (camera.IsOrthographic, camera.OrthographicSize) = (isOrthographic, 20);
        camera.Sees = LayerMask.All.Without(Hidden);
        Vector3 right = new(12, 2, 5), left = new(-12, 2, 5);
        Show("box: 3, color: ff0000", right);
        Show("box: 3, color: ff0000", left).Layer = Hidden;

        using var shot = Shoot();
        Assert.True(PixelAt(shot, right) is { Red: > 150, Blue: < 60 });
        // The hidden box mirrors the visible one, so only its layer can keep it out and let the
        // blue behind it show.
        Assert.True(PixelAt(shot, left) is { Blue: > 200 });
    }

    [Fact]
    public void A_box_shades_the_floor_on_its_right_and_not_on_its_left()
    {
        Show("box: [40, 4, 40], color: 808080", Vector3.Zero);
        Show("box: [4, 6, 4]", new Vector3(0, 5, 0));

        using var shot = Shoot();
        // The floor's top is at 2 and the box ends 2 from the middle, so both points lie on open
        // floor at equal distances from it. The shaded one must be at least a quarter darker.
        Assert.True(PixelAt(shot, new Vector3(4, 2, 1)).Red < PixelAt(shot, new Vector3(-4, 2, 1)).Red * 0.75);
    }

    [Fact]
    public void Copies_of_a_model_add_no_draw_calls_and_a_frame_allocates_nothing()
    {
        stage.Root.AddModel("characters/fox");
        window.Draw(stage.Runtime);
        int forOne = window.DrawCalls;
        for (int i = 1; i < 300; i++) stage.Root.AddModel("characters/fox", new Vector3(i % 20 - 10, 0, i / 20));
        // This draw also lets anything that grows with the number of copies do so before
        // allocations are counted.
        window.Draw(stage.Runtime);
        Assert.Equal(forOne, window.DrawCalls);

        long before = GC.GetAllocatedBytesForCurrentThread();
        window.Draw(stage.Runtime);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    Node Show(string shape, Vector3 at) =>
        stage.Root.AddChild("Shape", at).Add(new MeshRenderer(Mesh.Read(Yaml.Parse($"[{{ {shape} }}]", "test")))).Node;

    /// <summary>
    /// The picture goes through a temporary file, which is read whole and then deleted. The caller
    /// disposes of the bitmap.
    /// </summary>
    SKBitmap Shoot()
    {
        string path = Path.GetTempFileName();
        window.SaveScreenshot(stage.Runtime, path);
        var shot = SKBitmap.Decode(File.ReadAllBytes(path));
        File.Delete(path);
        return shot;
    }

    SKColor PixelAt(SKBitmap shot, Vector3 world)
    {
        var screen = camera.WorldToScreen(world);
        // Screen y counts up from the bottom and bitmap rows count down from the top: y 100 in a
        // picture 600 high is row 500.
        return shot.GetPixel((int)screen.X, shot.Height - (int)screen.Y);
    }
}
