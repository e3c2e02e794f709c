/*
 * Builds the window of the puzzle league and the manager behind it. AddManager loads the settings
 * and the pool of levels and checks that there is a chest reward for each slot; Build then lays
 * out the path of slots and passes its changing parts to a PuzzleLeagueWindow. Slots, cleared
 * marks and chests share one index, counted from 0, while the numbers on show start at 1. Parts
 * that depend on progress start hidden or blank and are left to the window.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The league's season: five puzzles along a path, a chest under each, and the clock of the season.</summary>
static class LeaguePage
{
    const string Name = PuzzleLeagueWindow.Page, Settings = LeaguePool.Settings;
    const int Count = PuzzleLeagueManager.LEVELCOUNT_PER_SEASON;
    const float Width = 720, Slot = 96, Spacing = 36;

    public static void Build(PageBook book)
    {
        var league = AddManager(book);
        var entry = book.MenuEntry(MenuSide.Bottom, "League", "mission-key", "league_entry", Key.Q);
        entry.Clicking().Opens(Name);
        // The manager gets the dot of the menu entry, so it can mark a new league while this
        // window is closed.
        league.newLeagueMark = entry.Dot;

        book.Page(Name).Shows(UIAssistant.RootPage).Plays(nameof(BGMType.SubMenu));
        var dialog = book.Dialog(Name, Tone.Blue, Width);
        dialog.Title.Saying("league_title");
        dialog.AddClose().GoesBack();

        // One gap fewer than slots: five slots take 5 * 96 + 4 * 36 = 624, which fits the dialog's
        // 720.
        var path = dialog.Content.Area("Season", Count * Slot + (Count - 1) * Spacing, Slot + 100);
        // Runs from the middle of the first slot to the middle of the last, 4 * 132 = 528 for five
        // slots. The offset of 48 - 9 centres its height of 18 on the faces, and being made before
        // them it lies behind.
        var bar = path.Bar(Tone.Gold, (Count - 1) * (Slot + Spacing), 18).At(Anchor.Top, 0, Slot / 2 - 9);
        var slots = path.Row(Spacing).At(Anchor.Top);
        var cleared = new Node[Count];
        for (int i = 0; i < Count; i++)
        {
            var slot = slots.Area($"Level {i + 1}", Slot, Slot + 100);
            var face = slot.Area("Face", Slot, Slot).At(Anchor.Top);
            face.Slab(Tone.Paper, Slot / 2, lip: 6).Node.Text($"{i + 1}", Lettering.Title).Filling();
            // Covers the numbered face completely, so showing it replaces the number with a tick.
            cleared[i] = face.Area("Cleared").Filling().Hidden();
            cleared[i].Slab(Tone.Green, Slot / 2, lip: 6).Node.Icon("icons/check", 52);
            var chest = slot.Chest($"Chest {i + 1}", 72).At(Anchor.Bottom, 0, 4);
            slot.Add(new PuzzleLeagueWindowRewardChest { index = i, chest = chest });
        }
        const float ring = Slot + 20;
        // Built on the first slot's face. At 116 across it stands out 10 on either side of the
        // slot, and its pulse begins and ends at scale 1, so the loop is smooth.
        var current = cleared[0].Parent!.Area("Next", ring, ring)
            .Looping(new Track("", Channel.Scale, new(0, 1), new(0.5f, 1.08f), new(1, 1)));
        current.Box(Palette.Gold, ring, ring, ring / 2);
        // Moves the ring behind the face's other children; otherwise it would hide the number and
        // the tick.
        current.SiblingIndex = 0;

        var time = dialog.Content.Row(Gap.Small);
        time.Icon("time", 38);
        var remain = time.Text("", Lettering.Body with { Wraps = false }, TextAlign.Left).Wide(360);

        var note = dialog.Content.Area("Too soon", Width - 2 * Gap.Huge, 56).Hidden();
        note.Slab(Tone.Red, 20, lip: 4);
        var requirement = note.Text("", Lettering.Plain).Filling(Gap.Medium, 0, Gap.Medium, 0);

        var start = dialog.Content.Button("Start", Tone.Green, 320).Main().Clicking();
        // Two contents share the one button, and the window is given both so that it can swap
        // them. Starting a level is what shows at first.
        var play = start.Content.Row(Gap.Small).Named("Play");
        play.Icon("icons/play", 40);
        var playLabel = play.Text("", Lettering.Title).Wide(200);
        var again = start.Content.Row(Gap.Small).Named("Next season").Hidden();
        again.Icon("icons/restart", 40);
        again.Label("league_next", Lettering.Title).Wide(220);

        dialog.Content.Add(new PuzzleLeagueWindow
        {
            requireLevelGo = note,
            requireLevelLbl = requirement,
            processBar = bar,
            startBtn = start,
            remainTimeLbl = remain,
            playLbl = playLabel,
            curLevelMark = current,
            clearLevelGos = cleared,
            restartLeagueGo = again,
            startGo = play,
        });
    }

    static PuzzleLeagueManager AddManager(PageBook book)
    {
        var league = ContentFolder.Current.ReadYaml(Settings).Into(new PuzzleLeagueManager());
        // Set after the settings are read in, so the pool's levels replace whatever the file put
        // there.
        league.lPuzzleLevelInfos = LeaguePool.Read();
        league.findCandidates = LeaguePool.Candidates;
        // Chests are matched to slots by index, so too few rewards would leave a slot without one.
        if (league.leagueSuccessRewardItem.Count != Count)
            throw ContentFolder.Current.ReadYaml(Settings).Fault($"expected {Count} chests in leagueSuccessRewardItem");
        book.Find<Project>().Node.Parent!.AddChild(nameof(PuzzleLeagueManager)).Add(league);
        return league;
    }
}
