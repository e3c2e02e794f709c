using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>Draws whichever screen the game services open, one at a time, in a dialog above the pages.</summary>
sealed class ServiceScreens : Component
{
    const int CanvasOrder = 20;

    Node? shown;

    protected override void OnEnable() => Device.Games.ScreenOpened += Show;

    protected override void OnDisable() => Device.Games.ScreenOpened -= Show;

    void Show(ServiceScreen screen)
    {
        Close();
        shown = Node.AddChild("Service screen");
        shown.Active = false;
        shown.Add(new Canvas { Order = CanvasOrder, IsModal = true });
        shown.Add(new MySoundPlay { sfx = "Open" });
        var panel = shown.Area("Panel").Filling().With(new CanvasGroup())
            .With(new ClipPlayer(Motion.Pop.Show) { AutoPlay = Motion.Pop.Show.Name, IsUnscaled = true });

        var dialog = screen switch
        {
            ServiceScreen.Leaderboards boards => LeaderboardsScreen.Build(panel, boards),
            ServiceScreen.Achievements achievements => AchievementsScreen.Build(panel, achievements),
            ServiceScreen.SavedGames games => SavedGamesScreen.Build(panel, games, Close),
            _ => throw new ArgumentOutOfRangeException(nameof(screen)),
        };
        dialog.AddClose().OnKey(Key.Escape).Clicking().Does(Close);
        dialog.Content.Button("Done", Tone.Green, 240, 60).Caption("services_done").Main().Clicking().Does(Close);
        shown.Active = true;
    }

    void Close()
    {
        shown?.Destroy();
        shown = null;
    }

    /// <summary>The width of a dialog whose widest row holds so many cards.</summary>
    public static float DialogWidth(int columns, float cardWidth) =>
        columns * (cardWidth + Gap.Small) + 2 * Gap.Large + Gap.Small;

    /// <summary>Room for so many cards in rows, centred; each card placed in it takes its cell.</summary>
    public static Node CardGrid(Node content, int columns, int cards, float width, float height)
    {
        int rows = Math.Max((cards + columns - 1) / columns, 1);
        var (cellWidth, cellHeight) = (width + Gap.Small, height + Gap.Small);
        var grid = content.Area("Grid", columns * cellWidth - Gap.Small, rows * cellHeight - Gap.Small);
        return grid.With(new MyGrid
        {
            maxPerLine = columns,
            cellWidth = cellWidth,
            cellHeight = cellHeight,
            pivot = MyGrid.Pivot.Center,
        });
    }
}
