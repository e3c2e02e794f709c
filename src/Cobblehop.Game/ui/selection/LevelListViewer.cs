namespace Cobblehop.Game;

/// <summary>Fills the level list with the episode that was last opened.</summary>
public sealed class LevelListViewer : Component, IListSource
{
    public const string Page = "LevelList";

    static int startLevelGroup, endLevelGroup, focuseGroupIndex;

    public required RecyclingList scroller;
    public required float levelButtonGroupSize;

    public int CellCount => endLevelGroup - startLevelGroup + 1;
    public float CellSize => levelButtonGroupSize;

    /// <summary>Opens the list on a range of level indices.</summary>
    /// <param name="focus">The position in that range that comes first in the view.</param>
    public static void SetIndex(int first, int last, int focus)
    {
        const int perCell = LevelButtonGroup.RowLevelButtonCounts;
        (startLevelGroup, endLevelGroup, focuseGroupIndex) = (first / perCell, last / perCell, focus / perCell);
        UIAssistant.main.ShowPage(Page);
    }

    public void ShowCell(Node cell, int position)
    {
        cell.Name = $"Cell {position}";
        cell.Require<LevelButtonGroup>().SetData(startLevelGroup + position, isLast: position == CellCount - 1);
    }

    protected override void OnEnable()
    {
        scroller.Source = this;
        scroller.Reload();
        scroller.JumpTo(focuseGroupIndex);
    }
}

/// <summary>A cell of the level list.</summary>
public sealed class LevelButtonGroup : Component
{
    public const int RowLevelButtonCounts = 1;

    public required LevelButton[] levelBtns;

    /// <summary>Lays the cell out for its group's number, and for whether the list ends with it.</summary>
    public required Action<int, bool> arrange;

    public void SetData(int group, bool isLast)
    {
        for (int i = 0; i < levelBtns.Length; i++) levelBtns[i].SetData(group * RowLevelButtonCounts + i);
        arrange(group, isLast);
    }
}
