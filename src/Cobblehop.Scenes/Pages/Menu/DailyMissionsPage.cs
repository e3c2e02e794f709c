/*
 * Builds the daily missions dialog, its menu entry and the window inside it. As with the
 * achievements, Build only names the window by path, and Find returns the template that
 * BuildWindow fills. The window holds an empty grid for the missions, with BuildRow as the recipe
 * for a row, and below it the chest for all missions and the time to the next set.
 * DailyMissionWindow and DailyMissionWindowItem receive the widgets to work with.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The day's missions in two columns, over the chest for finishing them all.</summary>
static class DailyMissionsPage
{
    const string Path = "pages/DailyMissions";
    const float RowWidth = 480, RowHeight = 84, Width = 2 * RowWidth + Gap.Small, Height = 476;
    /// <summary>
    /// Taking TextLeft off twice leaves 88 on the right as well as the left, enough for a chest of
    /// 72 that stands 12 from the edge, 84 in all. The small gap keeps the text away from it.
    /// </summary>
    const float TextLeft = 88, TextWidth = RowWidth - 2 * TextLeft - Gap.Small;

    public static void Build(PageBook book)
    {
        book.Page(DailyMissionManager.Page).Shows(UIAssistant.RootPage).Plays(nameof(BGMType.SubMenu));
        var dialog = book.Dialog(DailyMissionManager.Page, Tone.Blue, Width + 2 * Gap.Large + Gap.Medium);
        dialog.Title.Saying("dailyMission_Title");
        dialog.AddClose().GoesBack();
        // The area must have the size that BuildWindow gives its root, so both use Width and
        // Height.
        dialog.Content.Area("Missions", Width, Height)
            .Add(new MyInstanciateTemplet { path = Path, destroyOnDisable = true });

        var entry = book.MenuEntry(MenuSide.Left, "Missions", "goal-list", "menu_missions", Key.M);
        // The entry is passed to OpenDailyMissionWindow, where the achievements page calls Opens
        // on its own entry.
        entry.With(new OpenDailyMissionWindow { btn = entry });
        // The manager gets the entry's dot as its mark, so it must be in the scene before this
        // page is built.
        book.Find<DailyMissionManager>().newMark = entry.Dot;
    }

    public static Template? Find(string path) => path == Path ? new Template("Window", BuildWindow) : null;

    static void BuildWindow(Node window)
    {
        window.Add<UiRect>().Sized(Width, Height);
        // This box and the clock beside it share the bottom edge: 620 + 324 = 944, which is less
        // than the two rows' 960, so they do not meet.
        var all = window.Box(Tone.Purple.Face, 620, 100, 22).At(Anchor.BottomLeft);
        all.BottomColor = Tone.Purple.Lip;
        all.Node.Label("dailyMission_all", Lettering.Plain).Aligned(TextAlign.Left).Wide(470)
            .At(Anchor.TopLeft, Gap.Large, 12);
        var bar = all.Node.Bar(Tone.Gold, 470, 32).At(Anchor.BottomLeft, Gap.Large, Gap.Medium);

        var clock = window.Column(Gap.Tiny).At(Anchor.BottomRight, 0, 0);
        var reset = clock.Button("New missions", Tone.Blue, 324, 56).Icon("icons/restart").Caption("dailyMission_reset");
        var time = clock.Area("Time", 324, 40);
        time.Icon("time", 38).At(Anchor.Left, Gap.Small);

        // Labels start empty and the grid has no rows yet; the window component holds the template
        // and the grid it needs to add them.
        window.Add(new DailyMissionWindow
        {
            processBar = bar,
            processLbl = bar.Node.Text("", Lettering.Small).Filling(),
            remainTimeLbl = time.Text("", Lettering.Body with { Wraps = false }, TextAlign.Left).Filling(54, 0, 0, 0),
            resetBtn = reset.Clicking(),
            chest = all.Node.Chest("Claim all", 92).At(Anchor.Right, Gap.Medium),
            rowTemplet = new Template("Mission", BuildRow),
            contentRoot = window.Grid(2, RowWidth, RowHeight, Gap.Small).At(Anchor.Top),
        });
    }

    static void BuildRow(Node row)
    {
        row.Add<UiRect>().Sized(RowWidth, RowHeight);
        row.Plate(Palette.PaperShade, 20);
        // The message keeps to one line, since the bar stands right below it: the row is 84 high,
        // and the bar takes the space from 14 to 38 above its foot. The icon, from 14 to 74, ends
        // before the text at 88.
        row.Add(new DailyMissionWindowItem
        {
            icon = row.Icon(null, 60).At(Anchor.Left, 14),
            msgLbl = row.Text("", Lettering.Body with { Size = 21, Wraps = false }, TextAlign.Left).Wide(TextWidth)
                .At(Anchor.TopLeft, TextLeft, 10),
            processBar = row.Bar(Tone.Green, TextWidth, 24).At(Anchor.BottomLeft, TextLeft, 14),
            chest = row.Chest("Claim", 72).At(Anchor.Right, 12),
        });
    }
}
