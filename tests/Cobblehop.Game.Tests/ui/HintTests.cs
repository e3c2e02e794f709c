/*
 * Plays small levels written inline, and some shipped ones, through a driven game and checks the
 * help that a player gets: arrows and bubbles from hints, bubbles from signs, tips that hold a
 * level, badges, and the menu's pointer to the upgrades. Each test boots a game of its own, acts
 * by steps, taps or keys, lets time pass with Wait, and then reads the outcome from the game's
 * singletons. Those singletons are shared state, so the helpers that read them mean something only
 * after a boot and, for hints, once a level is loaded.
 */
using Cobblehop.Game.MyZorv;
using Cobblehop.Tools;

namespace Cobblehop.Game.Tests;

public class HintTests
{
    /// <summary>
    /// Looked up afresh on each use, so it follows whichever level is current; it needs a loaded
    /// level.
    /// </summary>
    static HintAction Hint => LevelInfo.main!.Node.GetBelow<HintAction>()!;

    /// <summary>
    /// The pool's list can also hold arrows that are not live, so the filter leaves just those on
    /// show.
    /// </summary>
    static List<Node> Arrows =>
        MySpawnPool.main.items2[MyPoolItem.HintArrow3D].spawnedItem.FindAll(arrow => arrow.IsLive);

    /// <summary>
    /// One use comes from a tap and the other from the keyboard. With times: 2 the hint can
    /// complete only if both feed the same count, which is why the bubble must still stand after
    /// the tap alone.
    /// </summary>
    [Theory]
    [InlineData("keys", "Right", Key.Left)]
    [InlineData("turn", "Rotate", Key.R)]
    [InlineData("top", "Top view", Key.T)]
    public void A_step_on_the_hud_counts_the_mouse_and_the_keyboard(string hud, string control, Key key)
    {
        using var game = TestGame.Playing("@--", $"hints: [{{ hud: {hud}, says: hint_hop, times: 2 }}]");
        game.Wait(1.5);
        game.Tap(control);
        game.Wait(1);
        Assert.Equal([LocalizationAssistant.main["hint_hop"]], TestGame.Bubbles);

        game.Press(key);
        game.Wait(1);
        Assert.True(Hint.isComplete);
        Assert.Empty(TestGame.Bubbles);
    }

    /// <summary>
    /// One tap out of the two asked for leaves the hint open, so its bubble is still due when the
    /// pause page closes.
    /// </summary>
    [Fact]
    public void A_bubble_hides_under_the_pause_and_comes_back_after_it()
    {
        using var game = TestGame.Playing("@--", "hints: [{ hud: keys, says: hint_hop, times: 2 }]");
        game.Wait(1.5);
        game.Tap("Right");
        game.Wait(1);
        Assert.True(BubbleShows());

        game.Press(Key.Escape);
        game.UntilPage("Pause");
        game.Wait(0.5);
        Assert.False(BubbleShows());

        game.Press(Key.Escape);
        game.UntilPage("Field");
        game.Wait(0.5);
        Assert.True(BubbleShows());

        // A note may stay in use while its Bubble node is not live, so both conditions are needed
        // to say that it shows.
        static bool BubbleShows() => MyUIItemPoolManager.main.Node.GetAllBelow<MyHudTextBase>()
            .Any(note => note.isUsing && note.root["Bubble"].IsLive);
    }

    [Fact]
    public void The_arrow_goes_from_thing_to_thing_and_skips_what_has_gone()
    {
        using var game = TestGame.Playing("o@P-X", """
            legend: { P: { is: pot, hits: 3 }, X: floor }
            hints: [{ at: P }, { at: P, times: 2 }, { at: o }, { at: X, for: 3 }, { at: X }]
            """);
        game.Wait(1.5);
        // The player starts in column 1. The l takes the o in column 0 long before its turn, rr
        // returns and hits the pot once, which ends the first step, and the last r is one of the
        // two hits that the second step wants. Four of the five steps remain.
        game.Steps("l..........rr.....r.....");
        Assert.Equal(4, Hint.lTargets.Count);

        // The pot's third hit breaks it and ends the second step. The o has already gone, so its
        // step falls away too and the count drops from 4 to 2. Then rrr walks from column 1 to X
        // in column 4, so the arrow over X is also over the player.
        game.Steps("r..........rrr");
        Assert.Equal(2, Hint.lTargets.Count);
        Assert.Equal(ZorvPlayerController.main!.Node.Position.X, Assert.Single(Arrows).Position.X, 0.01f);

        // Waiting runs out the step that has for: 3. The last step wants X to be entered while it
        // is current, hence the walk off and back on.
        game.Wait(3);
        game.Steps("lr");
        Assert.True(Hint.isComplete);
        Assert.Empty(Arrows);
    }

    [Fact]
    public void An_arrow_over_a_crystal_moves_on_once_the_crystal_is_stepped_on()
    {
        using var game = TestGame.Playing("@-k-DX", """
            legend: { k: { is: crystal, opens: D }, D: door, X: floor }
            hints: [{ at: k }, { at: X, for: 3 }]
            """);
        game.Wait(1.5);
        game.Steps("rr");
        // The player stands on k in column 2 and X lies in column 5. Cells are 4 units wide, so
        // the arrow must be 3 * 4 = 12 units further right.
        Assert.Equal(ZorvPlayerController.main!.Node.Position.X + 3 * 4, Assert.Single(Arrows).Position.X, 0.01f);
        Assert.Single(Hint.lTargets);
    }

    [Fact]
    public void A_hint_shown_once_returns_until_it_is_complete()
    {
        using var game = TestGame.Boot();
        // The three plays share one boot, so what the first leaves in the profile reaches the
        // next. Being shown does not use the hint up; stepping on o in the second play does, and
        // the third shows no arrow.
        foreach (var (arrows, steps) in new[] { (1, ""), (1, "r.........."), (0, "") })
        {
            game.Play("@o", "hints: [{ once: true, steps: [{ at: o }] }]");
            game.Wait(1.5);
            Assert.Equal(arrows, Arrows.Count);
            game.Steps(steps);
        }
    }

    [Fact]
    public void A_sign_shows_one_message_at_a_time_and_again_later()
    {
        using var game = TestGame.Playing("@S", "legend: { S: { is: sign, says: sign_pots } }");
        // On, off and on again while the first message still shows: the second arrival must not
        // stack another bubble.
        game.Steps("rlr");
        Assert.Equal([LocalizationAssistant.main["sign_pots"]], TestGame.Bubbles);
        game.Wait(5);
        Assert.Empty(TestGame.Bubbles);
        game.Steps("lr");
        Assert.Single(TestGame.Bubbles);
    }

    [Theory]
    [InlineData("", 1)]          // standing on it, it stays its time
    [InlineData("r", 1)]         // so it does from the cell beside it
    [InlineData("rrr", 0)]       // walked away, it makes way within a second or so
    public void A_signs_bubble_stays_while_the_player_is_near_and_goes_soon_after_they_leave(string steps, int bubbles)
    {
        using var game = TestGame.Playing("@-S----", "legend: { S: { is: sign, says: sign_pots, for: 5 } }");
        // The player reaches the sign in column 2. The check falls well inside the sign's 5
        // seconds, so a missing bubble in the last case is due to distance: rrr ends in column 5,
        // three cells away.
        game.Steps("rr");
        game.Wait(0.5);
        game.Steps(steps);
        game.Wait(1.8);
        Assert.Equal(bubbles, TestGame.Bubbles.Count);
    }

    /// <summary>
    /// A slash starts a new row. A sign one cell off speaks at once, diagonally too, while one two
    /// columns off stays silent even from the next row.
    /// </summary>
    [Theory]
    [InlineData("S@---", 1)]
    [InlineData("-S--/@---", 1)]     // diagonally beside it
    [InlineData("@-S--", 0)]         // further off, it waits to be reached
    [InlineData("--S-/@---", 0)]
    public void A_sign_beside_the_start_speaks_as_play_begins(string map, int bubbles)
    {
        using var game = TestGame.Playing(map, "legend: { S: { is: sign, says: sign_pots } }");
        game.Wait(0.1);
        Assert.Equal(bubbles, TestGame.Bubbles.Count);
    }

    [Fact]
    public void A_bubble_at_the_hud_waits_until_the_sign_beside_the_start_has_been_read()
    {
        using var game = TestGame.Playing("S@--", """
            legend: { S: { is: sign, says: sign_pots, for: 3 } }
            hints: [{ hud: keys, says: hint_hop }]
            """);
        // The sign speaks for 3 seconds, so after 2 its bubble stands alone and after 4 the hint
        // has taken its place.
        game.Wait(2);
        Assert.Equal([LocalizationAssistant.main["sign_pots"]], TestGame.Bubbles);
        game.Wait(2);
        Assert.Equal([LocalizationAssistant.main["hint_hop"]], TestGame.Bubbles);
    }

    [Fact]
    public void A_sign_stands_on_its_own_cell_to_the_viewers_right_in_every_turn()
    {
        using var game = TestGame.Playing("-S-/@--", "legend: { S: { is: sign, says: sign_pots } }");
        var sign = SessionManager.main.CurLevelInfo!.Node.Subtree().Single(node => node.Get<BulletinBoard>() is not null);
        var board = sign.Subtree().First(node => node.Name == "lean");
        for (int turn = 0; turn < 4; turn++)
        {
            // The height is dropped from the camera's right, so the offset is measured along the
            // ground.
            var right = MyGameAssistant.main.PlatformCamera.Node.Right with { Y = 0 };
            var offset = board.Position - sign.Position;
            Assert.True(Vector3.Dot(offset, right) > 0.5f, $"turn {turn}: the sign is not to the right, but at {offset}");
            // Both ends of the board, 0.8 either side of its middle, must stay within 2 units of
            // the sign's node, which is half of a 4-unit cell.
            foreach (float edge in new[] { -0.8f, 0.8f })
            {
                var end = offset + edge * board.Right;
                Assert.True(MathF.Abs(end.X) < 2 && MathF.Abs(end.Z) < 2, $"turn {turn}: the board reaches {end}");
            }
            game.Tap("Rotate");
            game.Wait(1.5);
        }
    }

    [Fact]
    public void Restarting_and_quitting_while_a_hint_and_a_sign_show_leave_nothing_behind()
    {
        using var game = TestGame.Boot();
        // The first round's result is dropped, so that things made just once cannot make the two
        // compared rounds differ.
        Round();
        Assert.Equal(Round(), Round());

        object Round()
        {
            game.Play("@-So", """
                legend: { S: { is: sign, says: sign_pots } }
                hints: [{ at: o }, { hud: keys, says: hint_hop }]
                """);
            game.Wait(1.5);
            game.Steps("rr");
            SessionManager.main.RestartGame();
            game.UntilPlay();
            Assert.Empty(TestGame.Bubbles);
            game.Wait(1.5);
            game.Steps("rr");
            // One sign bubble and one arrow over o make 2; more would mean that the restart left
            // something from before it.
            Assert.Equal(2, TestGame.Bubbles.Count + Arrows.Count);
            SessionManager.main.Quit();
            game.Menu();
            Assert.Empty(TestGame.Bubbles);
            Assert.Empty(Arrows);
            game.Wait(5);
            return game.Leftovers;
        }
    }

    /// <summary>
    /// Each case breaks one rule, and the complaint is a fragment of the message, enough to show
    /// that the right rule refused it.
    /// </summary>
    [Theory]
    [InlineData("legend: { o: { is: sign, says: nothing } }", "a phrase")]
    [InlineData("hints: [{ hud: missions, says: hint_hop }]", "\"for\"")]
    [InlineData("hints: [{ at: o, until: used }]", "can be used")]
    [InlineData("hints: []", "at least one step")]
    public void A_faulty_hint_or_sign_is_refused(string lines, string complaint)
    {
        using var game = TestGame.Boot();
        Assert.Contains(complaint, Assert.Throws<ContentException>(TestGame.Level("@o", lines).Check).Message);
    }

    [Fact]
    public void A_tip_holds_the_level_still_and_is_shown_once()
    {
        using var game = TestGame.Boot();
        var tip = StartLevelWithTip(game);
        // Time.Now is taken with the tip open and must not move during a one-second Wait. The tip
        // already counts as seen while it is still open.
        var (cell, now) = (game.Cell, Time.Now);
        game.Press(Key.Up);
        game.Wait(1);
        Assert.Equal((true, now, 1), (game.ShowsTip, Time.Now, CurrentUser.main.GetIntValue(tip.sKey)));

        game.Press(Key.Enter);
        game.Wait(1);
        // The cell is unchanged after the tip closes, so the Up pressed under it was dropped and
        // not kept for later.
        Assert.Equal((true, cell), (game.IsPlaying, game.Cell));
        StartLevelWithTip(game);
        Assert.False(game.ShowsTip);
    }

    [Fact]
    public void Enter_reads_a_tip_page_by_page_and_closes_it_only_on_the_last()
    {
        using var game = TestGame.Boot();
        var tip = TipManager.main.lTips.Single(tip => tip.templetPath.EndsWith("first-push", StringComparison.Ordinal));
        game.Start(LevelType.Episode, tip.levelIndex);
        game.UntilPage("Field");
        var leafing = TipManager.main.Node.GetAllBelow<MultiPageTip>().Single();

        // The first Enter only turns to the second page, index 1, where the "Got it" button
        // appears; the second Enter closes the tip.
        game.Press(Key.Enter);
        game.Wait(0.5);
        Assert.Equal((true, 1), (game.ShowsTip, leafing.curPageIndex));
        Assert.Contains(game.Controls, control => control.Node.Name == "Got it");

        game.Press(Key.Enter);
        game.Wait(0.5);
        Assert.False(game.ShowsTip);
    }

    [Fact]
    public void A_page_change_closes_a_tip_and_a_file_standing_in_has_none()
    {
        using var game = TestGame.Boot();
        // A copy of a tip is registered for index 0, so that the file's level cannot be without a
        // tip merely because none matches.
        TipManager.main.lTips.Add(TipManager.main.lTips[0] with { levelIndex = 0 });
        game.Start(TestGame.Level("@-"));
        game.UntilPage("Field");
        Assert.False(game.ShowsTip);

        StartLevelWithTip(game);
        UIAssistant.main.ShowPage("Pause");
        Assert.False(game.ShowsTip);
    }

    /// <summary>
    /// With seen at 0 the tip opens and has to be passed before play, with 1 it does not. Equal
    /// clocks and cells after the same step show that the tip costs no play time.
    /// </summary>
    [Fact]
    public void Play_is_timed_the_same_with_and_without_a_tip()
    {
        Assert.Equal(TimeAfterAStep(seen: 0), TimeAfterAStep(seen: 1));

        static (double, (int, int)?) TimeAfterAStep(int seen)
        {
            using var game = TestGame.Boot();
            var tip = TipManager.main.lTips[0];
            CurrentUser.main.SetIntValue(tip.sKey, seen);
            game.Start(LevelType.Episode, tip.levelIndex);
            game.UntilPlay();
            game.Steps("u");
            return (Time.Now, game.Cell);
        }
    }

    [Fact]
    public void A_badge_goes_when_it_has_been_seen_often_enough()
    {
        using var game = TestGame.Boot();
        // Each pass adds a new badge under the same saveKey, so the count must live under that key
        // and not in the badge: two showings are allowed and the third removes it.
        foreach (bool stays in new[] { true, true, false })
        {
            var badge = TipManager.main.Node.AddChild("Badge").Add(new NewNoticeGo { saveKey = "new", showCount = 2 });
            game.Frames(2);
            Assert.Equal(stays, badge.Exists());
        }
    }

    [Fact]
    public void The_menu_points_out_the_upgrades_once_the_player_is_past_level_three()
    {
        using var game = TestGame.Boot();
        game.Menu();
        var tip = UIAssistant.main.FindPanel(UIAssistant.RootPage)!.Node.GetAllBelow<TipArrowManager>().Single();
        var arrow = tip.TipArrow!;
        Assert.False(arrow.Active);

        // Indexes 0 to 2 are levels one to three, which is not yet enough; the score for index 3
        // tips it.
        for (int index = 0; index < 3; index++) CurrentUser.main.SaveEpisodeScore(index, 10);
        VisitLevel();
        Assert.False(arrow.Active);

        CurrentUser.main.SaveEpisodeScore(3, 10);
        VisitLevel();
        Assert.True(arrow.IsLive);
        Assert.Equal(1, Device.Prefs.GetInt(tip.saveKey));

        // The visit before saved the arrow as shown, so this one removes it for good and does not
        // just switch it off.
        VisitLevel();
        Assert.False(arrow.Exists());

        // Leaves the menu and returns through the pause page, so that the arrow is judged on a
        // fresh visit.
        void VisitLevel()
        {
            game.Start(LevelType.Episode, 0);
            game.UntilPlay();
            game.Tap("Pause");
            game.UntilPage("Pause");
            game.Tap("Quit");
            game.Menu();
        }
    }

    /// <summary>
    /// Waits for the page and not for play, because an open tip keeps play from starting.
    /// </summary>
    static TipManager.TipInfo StartLevelWithTip(GameDriver game)
    {
        var tip = TipManager.main.lTips[0];
        game.Start(LevelType.Episode, tip.levelIndex);
        game.UntilPage("Field");
        return tip;
    }
}
