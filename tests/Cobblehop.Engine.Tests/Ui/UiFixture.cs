/*
 * Gives each UI test its own stage with one canvas, and helpers that queue input and then run
 * frames so that it takes effect. xUnit makes a new instance for each test and disposes it
 * afterwards, so no scene or input carries over.
 */
namespace Cobblehop.Engine.Tests;

/// <summary>An empty canvas, and a player's hands.</summary>
public abstract class UiFixture : IDisposable
{
    protected UiFixture() => Canvas = Stage.Root.AddChild("Canvas").Add<Canvas>();

    protected TestStage Stage { get; } = new();
    protected Canvas Canvas { get; }
    protected InputQueue Hands => Stage.Runtime.Input;

    public void Dispose() => Stage.Dispose();

    protected UiRect Box(float width, float height, float x = 0, float y = 0, Component? parent = null) =>
        (parent ?? Canvas).Node.AddChild("Box")
        .Add(new UiRect { SizeDelta = new(width, height), AnchoredPosition = new(x, y) });

    /// <summary>In canvas units.</summary>
    protected void MoveTo(float x, float y)
    {
        Hands.MovePointer(Canvas.WorldToScreen(new Vector3(x, y, 0)));
        Stage.Frames();
    }

    protected void PressAt(float x, float y)
    {
        MoveTo(x, y);
        Hands.Press(Key.Pointer);
        Stage.Frames();
    }

    protected void Lift()
    {
        Hands.Release(Key.Pointer);
        Stage.Frames();
    }

    protected void Tap(Control control)
    {
        // Reach is asserted before Reveal, which may scroll the control into view and gives the
        // point to press.
        Assert.True(Pointer.CanReach(control));
        Hands.MovePointer(Pointer.Reveal(control));
        Tap(Key.Pointer);
    }

    protected void Tap(Key key)
    {
        // Both events are queued before a frame runs, so the press and its release must each
        // survive the queue.
        Hands.Press(key);
        Hands.Release(key);
        Stage.Frames(2);
    }

    protected static void AssertAt(float x, float y, Component component) =>
        Assert.Equal(new Vector2(x, y), Vector2.Round(component.Node.Position.AsVector2()));
}
