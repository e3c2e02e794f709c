/*
 * Drives a scroll view and its recycling list with drags, flings, the wheel and jumps. The test
 * class is itself the list's source: it gives the count and size of the cells and names each cell
 * after the position it shows. Clicks are logged under that name, so the log tells which position
 * was hit.
 */
namespace Cobblehop.Engine.Tests;

public sealed class ScrollTests : UiFixture, IListSource
{
    readonly ScrollView view;
    readonly RecyclingList list;
    readonly List<string> clicked = [];

    public ScrollTests()
    {
        var frame = Box(200, 300);
        view = frame.Node.Add(new ScrollView { Content = Box(0, 0, parent: frame) });
        list = frame.Node.Add(new RecyclingList { Source = this, Cell = new Template("Cell", BuildCell) });
        list.Reload();
    }

    public int CellCount { get; set; } = 100;
    public float CellSize => 100;

    void IListSource.ShowCell(Node cell, int position) => cell.Name = $"Cell {position}";

    [Theory]
    [InlineData(100, 4, true)]
    [InlineData(100, 60, false)]
    [InlineData(2, 30, true)]
    public void A_drag_that_can_scroll_takes_the_click_away(int cells, float distance, bool clicks)
    {
        CellCount = cells;
        list.Reload();

        // Three cells of 100 fill the 300 high view, so y 0 is the middle of Cell 1. Two cells
        // leave nothing to scroll, so even a drag of 30 remains a click.
        PressAt(0, 0);
        MoveTo(0, distance);
        Assert.Equal(clicks ? 0 : distance, view.Offset.Y);
        Lift();

        Assert.Equal(clicks ? ["Cell 1"] : [], clicked);
    }

    [Fact]
    public void A_fling_glides_to_rest_and_the_wheel_stops_at_the_end_even_while_paused()
    {
        Time.Scale = 0;
        PressAt(0, -100);
        MoveTo(0, 0);
        Lift();
        Stage.Frames(120);
        float rested = view.Offset.Y;
        Stage.Frames(10);
        // The drag itself covers only 100, so anything past 150 comes from the glide.
        Assert.True(rested > 150 && rested == view.Offset.Y);

        Hands.TurnWheel(50);
        Stage.Frames(30);
        Assert.Equal(0, view.Offset.Y);
    }

    /// <summary>
    /// The last offset is 100 * 100 - 300 = 9700, so a jump to 99 stops with Cell 97 at the top.
    /// </summary>
    [Theory]
    [InlineData(40, 40)]
    [InlineData(99, 97)]
    public void A_jump_puts_the_cell_at_the_top_and_makes_only_the_cells_in_view(int position, int top)
    {
        list.JumpTo(position);

        AssertAt(0, 100, Cell(top));
        Assert.InRange(view.Content.Node.Children.Count, 3, 6);
    }

    [Fact]
    public void A_control_scrolled_out_of_view_can_be_reached_unless_the_view_is_covered()
    {
        var cover = Box(900, 900).Node.Add<Image>();
        Assert.False(Pointer.CanReach(Cell(4)));

        cover.Enabled = false;
        Tap(Cell(4));
        Assert.Equal(["Cell 4"], clicked);
    }

    Button Cell(int position) => Pointer.Controls.OfType<Button>().Single(cell => cell.Node.Name == $"Cell {position}");

    void BuildCell(Node cell)
    {
        cell.Add<UiRect>();
        // The name is read at the click, not when the cell is built, because a recycled cell is
        // renamed for each position it shows.
        cell.Add<Button>().Clicked += () => clicked.Add(cell.Name);
    }
}
