/*
 * Checks where anchored rectangles, stacks and grids place and size their children. Boxes are
 * built under the canvas and compared with AssertAt, in canvas units with the origin at the centre
 * and y pointing up. Several tests compare without running a frame first, so a layout has to be up
 * to date as soon as it is read.
 */
namespace Cobblehop.Engine.Tests;

public sealed class LayoutTests : UiFixture
{
    /// <summary>
    /// The canvas covers at least 1280 by 720 units and grows along the longer side: 1000 by 360
    /// pixels at scale 0.5 make 2000 by 720, whose half is (1000, 360). An empty screen leaves the
    /// usual size.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 640, 360)]
    [InlineData(2560, 1440, 640, 360)]
    [InlineData(1000, 360, 1000, 360)]
    [InlineData(640, 640, 640, 640)]
    [InlineData(0, 0, 640, 360)]
    public void An_anchored_rectangle_follows_the_screen_and_keeps_its_own_move(int width, int height, int x, int y)
    {
        var page = Box(0, 0);
        (page.AnchorMin, page.AnchorMax) = (Vector2.Zero, Vector2.One);
        // Group has no rectangle of its own, so the corner is anchored to the page above it.
        var corner = page.Node.AddChild("Group").AddChild("Corner")
            .Add(new UiRect { AnchorMin = Vector2.One, AnchorMax = Vector2.One, AnchoredPosition = new(-10, -20) });
        // A move made through the node must outlast the new layout, hence -10 - 5 = -15 from the
        // right edge.
        corner.Node.LocalPosition += new Vector3(-5, 0, 0);

        Stage.Runtime.ScreenSize = new Vector2(width, height);
        Stage.Frames();

        AssertAt(x - 15, y - 20, corner);
        Assert.Equal(2 * new Vector2(x, y), Vector2.Round(page.Size));
    }

    [Fact]
    public void A_page_built_apart_is_in_place_as_soon_as_it_joins_the_canvas()
    {
        var page = new Node("Page");
        var title = page.AddChild("Title").Add(new UiRect { AnchorMin = Vector2.UnitY, AnchorMax = Vector2.One });
        page.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new(-80) });

        Canvas.Node.AddChild(page);

        // The page is 80 smaller than the canvas, 1200 by 640, so its upper edge lies at 320.
        AssertAt(0, 320, title);
        Assert.Equal(1200, title.Size.X);

        title.Node.SetParent(Box(10, 10, 200, 200).Node);
        Stage.Frames();
        // The new parent is small and lies elsewhere, but reparenting keeps the title's place,
        // even after a frame.
        AssertAt(0, 320, title);
    }

    [Fact]
    public void A_stack_shares_out_its_room_and_closes_up_at_once_around_a_hidden_child()
    {
        var row = Box(400, 100).Node.Add(new StackLayout { Spacing = 10, Padding = new(20), Stretch = true });
        var (first, second) = (Box(100, 30, 77, 77, row), Box(50, 30, parent: row));
        var backdrop = Box(5, 5, 1, 2, row).Node.Add(new LayoutElement { Ignore = true });
        // The children and the gap take 100 + 10 + 50 = 160, centred from -80 to 80, which puts
        // the centres at -30 and 55 whatever positions the boxes were given.
        AssertAt(-30, 0, first);
        AssertAt(55, 0, second);
        AssertAt(1, 2, backdrop);

        first.Node.Active = false;
        AssertAt(0, 0, second);

        first.Node.Active = true;
        second.Node.Add(new LayoutElement { Flexible = 1 });
        AssertAt(-130, 0, first);
        // The flexible child takes what is left: 400 - 2 * 20 - 100 - 10 = 250. Stretching makes
        // it 100 - 2 * 20 = 60 high.
        Assert.Equal(new Vector2(250, 60), second.Size);
    }

    [Fact]
    public void Nested_layouts_grow_to_hold_their_children()
    {
        var column = Box(0, 0).Node.Add(new StackLayout { Vertical = true, FitContent = true });
        var heading = Box(60, 40, parent: column);
        var grid = Box(0, 0, parent: column).Node
            .Add(new GridLayout { Columns = 2, CellSize = new(50), Spacing = new(10), FitContent = true });
        var cells = Enumerable.Range(0, 3).Select(_ => Box(0, 0, parent: grid)).ToList();

        // Three cells in two columns make a grid of 110 by 110, and the heading adds 40, so the
        // column is 150 high. The grid's centre is then at -20 and its rows at 10 and -50.
        Assert.Equal(new Vector2(110, 150), column.Node.Require<UiRect>().Size);
        AssertAt(0, 55, heading);
        AssertAt(30, 10, cells[1]);
        AssertAt(-30, -50, cells[2]);
    }

    [Fact]
    public void A_page_under_a_wandering_pointer_allocates_nothing()
    {
        var row = Box(600, 100).Node.Add<StackLayout>();
        for (int i = 0; i < 5; i++) Box(100, 100, parent: row).Node.Add(new Button { Hotkey = Key.A });
        // The first pass lets buffers grow, so that the measured one, which crosses the same
        // buttons, can do without new memory.
        Wander();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Wander();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void Wander()
        {
            for (int x = -300; x < 300; x += 20) MoveTo(x, 0);
        }
    }
}
