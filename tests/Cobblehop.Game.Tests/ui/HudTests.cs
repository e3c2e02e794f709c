/*
 * Checks what the screen tells the player during and after a level: counters, hearts, flying
 * treasures, notes, the pause and offer pages, the mode button and the boss's bar. Tests start a
 * level with TestGame, drive it by input or by direct calls on the managers, and then read live
 * texts, sprites and positions from the node tree. Panel finds a page, Writing and AssertOver turn
 * it into values to compare, and Send launches a pooled treasure. Exact times matter, since
 * counters, flights and fades run on the game's clock.
 */
using Cobblehop.Tools;
using Cobblehop.Game.MyZorv;

namespace Cobblehop.Game.Tests;

public class HudTests
{
    static Node Panel(string name) => UIAssistant.main.FindPanel(name)!.Node;

    /// <summary>
    /// Texts come in tree order and hidden ones are left out, so the expected arrays depend on the
    /// layout of the panel.
    /// </summary>
    static string[] Writing(Node node) =>
        [.. node.GetAllBelow<Text>().Where(text => text.Node.IsLive).Select(text => text.Value)];

    static int Hearts() => Panel("Field").GetAllBelow<Image>()
        .Count(image => image is { Node.IsLive: true, Sprite.Name: "heart" });

    /// <summary>
    /// Depth is ignored: only X and Y are compared, with one unit of tolerance.
    /// </summary>
    static void AssertOver(Vector3 place, Component item) =>
        Assert.InRange((item.Node.Position - place).AsVector2().Length(), 0, 1);

    /// <summary>
    /// The item comes from a pool and may have flown before, so SetInfo must give it its start,
    /// kind and amount each time.
    /// </summary>
    static TreausreItemTransfer Send(TreasureItemType type, int count)
    {
        var item = (TreausreItemTransfer)MyUIItemPoolManager.main.SpawnObject(MyUIItemType.TreausreItemTransfer)!;
        item.SetInfo(ZorvPlayerController.main!.Node, type, count, visibleTime: 0.1f);
        return item;
    }

    [Fact]
    public void The_field_shows_the_missions_and_the_allowance_of_each_level_in_turn()
    {
        using var game = TestGame.Playing("@-$.$.", "missions: { MatchKeyHolder: 2 }\nlimit: { Move: 9 }");
        // The second step pushes the key from column 2 onto the holder in column 3, which makes 1
        // of 2.
        game.Steps("rr");
        Assert.Equal(["Level 1", "0", "8", "Moves", "1/2"], Writing(Panel("Field")));

        // Whole arrays are compared, so a mission or allowance left over from the level before
        // would fail here. The clock reads 49 of 50 as soon as play has begun.
        game.Play("@-", "missions: { Coin: 12 }\nlimit: { Time: 50 }");
        Assert.Equal(["Level 1", "0", "49", "Time", "0/12"], Writing(Panel("Field")));
    }

    [Theory]
    [InlineData(LevelType.Episode, "Level 1", "Level 1 Clear")]
    [InlineData(LevelType.A, "endless_A", "endless_A")]
    [InlineData(LevelType.Jump, "endless_Jump", "endless_Jump")]
    [InlineData(LevelType.PuzzleLeague, "league_title", null)]
    public void A_level_goes_by_its_number_and_a_mode_by_the_name_on_its_card(LevelType type, string name, string? title)
    {
        using var game = TestGame.Boot();
        game.Start(type, 0);
        game.UntilPlay();
        var words = LocalizationAssistant.main; // which reads a text that is no phrase's key as itself
        Assert.Contains(words[name], Writing(Panel("Field")));
        if (title is null) return;

        // Each kind of level ends by its own call. The league has no title to check and has
        // returned above.
        if (type == LevelType.Jump) SessionManager.main.MiniGameModeGameOver();
        else if (type == LevelType.A) SessionManager.main.PlayerDeath();
        else SessionManager.main.On_MissionComplete();
        // A reward page may come before the result. It is answered only when it is not busy, and
        // Enter is pressed again for as long as it stays.
        game.Until(() =>
        {
            if (game is { Page: "Reward", IsBusy: false }) game.Press(Key.Enter);
            return game is { Page: "YouWin", IsBusy: false };
        }, "the result");
        Assert.Equal(words[title], Panel("YouWin").GetAllBelow<Text>().First(text => text.Node.IsLive).Value);
    }

    [Fact]
    public void Lost_hearts_stay_lost_when_the_field_comes_back()
    {
        using var game = TestGame.Playing("@-");
        ZorvPlayerController.main!.IncreaseLife(-1);
        Assert.Equal(2, Hearts());

        // Switching the panel off and on makes it show itself anew; the hearts must then follow
        // the player's life and not return to full.
        Panel("Field").Active = false;
        Panel("Field").Active = true;
        Assert.Equal(2, Hearts());
    }

    [Fact]
    public void One_pooled_treasure_flies_to_a_different_slot_each_time_and_pays_on_arrival()
    {
        using var game = TestGame.Playing("@-", "limit: { Move: 50 }");
        var pool = MyUIItemPoolManager.main;

        // After 0.5 seconds the coins are still in flight and nothing is paid; by 1.5 seconds they
        // have landed and the mission holds 7.
        var item = Send(TreasureItemType.Coin, 7);
        game.Wait(0.5);
        Assert.Equal(0, game.Mission(MissionType.Coin));
        game.Wait(1);
        Assert.Equal(7, game.Mission(MissionType.Coin));
        AssertOver(pool.missionTargetTrans2[MissionType.Coin].Position, item);

        // The pool hands back the same object, so anything kept from the coin flight would show:
        // the moves must go from 50 to 55 while the coins stay at 7.
        Assert.Same(item, Send(TreasureItemType.LimitationMove, 5));
        game.Wait(1.5);
        Assert.Equal((7, 55), (game.Mission(MissionType.Coin), SessionManager.main.movesCount));
        AssertOver(pool.uITransform2[UITransformType.LimitationPanel].Position, item);
    }

    [Fact]
    public void A_treasure_taken_back_in_flight_pays_nothing()
    {
        using var game = TestGame.Playing("@-");
        Send(TreasureItemType.Coin, 7);
        // Released at 0.6 seconds, before arrival. The further 2 seconds outlast a whole flight,
        // so a late payment would be caught.
        game.Wait(0.6);
        MyUIItemPoolManager.main.ReleaseAll();
        game.Wait(2);
        Assert.Equal(0, game.Mission(MissionType.Coin));
    }

    [Fact]
    public void A_note_without_a_time_follows_its_target_until_it_is_hidden()
    {
        using var game = TestGame.Playing("@---");
        var player = ZorvPlayerController.main!.Node;
        var note = (MyHudTextBase)MyUIItemPoolManager.main.SpawnObject(MyUIItemType.HudText)!;
        // A visibleTime of -1 sets no end, so the note must outlast the 5 seconds and go only by
        // ForceHide.
        note.SetInfo(player, Vector3.Zero, null, "Hi", visibleTime: -1);
        game.Steps("rrr");
        game.Wait(5);
        AssertOver(MyGameAssistant.main.FieldToUI(player.Position), note);

        note.ForceHide();
        game.Wait(0.5);
        Assert.False(note.isUsing);
    }

    [Fact]
    public void The_pause_page_stops_time_and_keeps_the_keys_from_the_field()
    {
        using var game = TestGame.Playing("@-", "limit: { Time: 50 }");
        game.Press(Key.Escape);
        game.UntilPage("Pause");
        // T would turn the top view on in the field, so isTopView shows whether the key got past
        // the pause page.
        game.Press(Key.T);
        game.Wait(3);
        Assert.Equal((49f, false), (SessionManager.main.timeLeft, MyUIController.main.isTopView));
        Assert.Distinct(game.Controls.Select(control => control.Node.Name));

        game.Press(Key.Escape);
        game.UntilPlay();
        // The 3 seconds spent paused cost nothing: the clock goes on from 49 and one second of
        // play takes it to 48.
        game.Wait(1);
        Assert.Equal(48, SessionManager.main.timeLeft);
    }

    [Fact]
    public void The_mode_button_is_there_only_while_it_has_an_action()
    {
        using var game = TestGame.Playing("@-");
        int uses = 0;
        game.Press(Key.Space);
        Assert.DoesNotContain(game.Controls, control => control.Node.Name == "Mode");

        // The action returns false on its first call and true on its second, and true retires the
        // button. The key makes the first call and the tap the second, so the last Space finds no
        // action and uses stays at 2.
        MyUIController.main.RegistModeBtnAction(() => ++uses == 2, new Sprite("action"));
        game.Wait(0.6);
        game.Press(Key.Space);
        game.Tap("Mode");
        game.Press(Key.Space);
        Assert.Equal(2, uses);
    }

    [Fact]
    public void Space_works_a_pad_at_once_as_the_fox_lands_on_it()
    {
        using var game = TestGame.Playing("@sD-", "legend: { s: { is: action, then: D.SwitchOn }, D: door }");
        game.Steps("r");
        // There is no wait between landing and pressing. The door fills column 2, so reaching that
        // cell proves that the press was taken.
        game.Press(Key.Space);
        game.Wait(1.2);
        game.Steps("r");
        Assert.Equal((2, 0), game.Cell);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(50)]
    public void The_pad_label_leaves_a_key_beyond_the_pad_in_sight(float fov)
    {
        using var game = TestGame.Playing("-$-/-s-/-@-", $"view: {{ fov: {fov} }}\nlegend: {{ s: {{ is: action, then: s.Hide }} }}");
        game.Steps("u");
        game.Wait(1);
        var label = MyUIItemPoolManager.main.Node.GetAllBelow<MyHudTextBase>().Single(item => item.Node.IsLive);
        // The label is the only thing given as cover, so a null result means that it hides no part
        // of the key in the row behind the pad.
        var sight = new ScreenCover(MyUIController.main.mapCamera, [], [label.Node]);
        var key = SessionManager.main.CurLevelInfo!.Node.GetAllBelow<MovableObjectBase>().Single();
        Assert.Null(SightLines.CoverOf(sight, key.Node));
    }

    [Theory]
    [InlineData("Move", "Out of moves!", "+100")]
    [InlineData("Time", "Out of time!", "+60")]
    public void The_offer_names_what_ran_out_and_enter_buys_it(string limit, string title, string amount)
    {
        using var game = TestGame.Playing("@-", $"limit: {{ {limit}: 1 }}");
        CurrentUser.main[ItemID.gold] = 600;
        game.Steps("r");
        game.UntilPage("NoMoreMoves");
        // The first set is the required part; the page may hold other texts as well. The price is
        // 500 and the player's gold 600.
        Assert.Superset(new HashSet<string> { title, amount, "500", "600" }, Writing(Panel("NoMoreMoves")).ToHashSet());

        game.Press(Key.Enter);
        game.UntilPlay();
        // 600 gold less the price of 500 leaves 100.
        Assert.Contains("100", Writing(Panel("Field")));
    }

    [Fact]
    public void A_bosss_counter_reads_hits_out_of_the_target_from_the_start_to_the_win()
    {
        using var game = TestGame.Boot();
        game.Start(TestGame.Level(" K/@WaM", BossWeaponTests.Yard), LevelType.BossMode);
        game.UntilPlay();
        // The node is found once and read again after the hit, so the counter has to change in
        // place.
        var counter = Panel("Field").Find("Missions")!.Find("BossHit")!;
        Assert.Equal(["0/2"], Writing(counter));

        game.Steps("r");
        game.Until(() => game.Mission(MissionType.BossHit) == 1, "the first hit");
        Assert.Equal(["1/2"], Writing(counter));
    }

    /// <summary>The three sizes of screen that the window is made for, the last of them not wide.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void The_bosss_bar_shows_in_each_boss_level_and_covers_no_part_of_the_boss(int width, int height)
    {
        using var game = TestGame.Boot();
        game.Runtime.ScreenSize = new Vector2(width, height);
        for (int index = 0; index < LevelManager.main.levels[LevelType.BossMode].Count; index++)
        {
            game.Start(LevelType.BossMode, index);
            game.UntilPlay();
            game.Wait(1);
            var bar = Panel("Field").Find("Boss")!;
            Assert.True(bar.IsLive);

            // The corners are given as shares of the bar's rectangle and taken through its canvas
            // to screen points, the same space into which the map camera puts the boss.
            var barCorners = new[] { Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One }
                .Select(share => bar.GetAbove<Canvas>()!.WorldToScreen(bar.Require<UiRect>().WorldAt(share)));
            // Takes the corners of each shape in the boss's live meshes, since the boss has no
            // single box to ask for.
            var bossCorners = BossMonster.main!.Node.GetAllBelow<MeshRenderer>()
                .Where(renderer => renderer.Node.IsLive)
                .SelectMany(renderer => renderer.Mesh.Shapes.SelectMany(Corners)
                    .Select(corner => View.mapCamera.WorldToScreen(renderer.Node.TransformPoint(corner)).AsVector2()));
            var (barLow, barHigh) = Span(barCorners);
            var (bossLow, bossHigh) = Span(bossCorners);
            Assert.True(barLow.X >= 0 && barHigh.X <= width && barHigh.Y <= height, $"the bar leaves the screen");
            // Two rectangles overlap only if they cross on both axes. A bar at X 400-880 and Y
            // 640-700 crosses a boss at X 500-700 and Y 200-600 in X but not in Y, so it is clear.
            // Edges that merely touch do not count.
            bool overlaps = barLow.X < bossHigh.X && bossLow.X < barHigh.X && barLow.Y < bossHigh.Y && bossLow.Y < barHigh.Y;
            Assert.False(overlaps, $"boss {index}: the bar {barLow}-{barHigh} lies over the boss {bossLow}-{bossHigh}");
        }

        static IEnumerable<Vector3> Corners(Shape shape)
        {
            var turn = Turn.Euler(shape.Turn);
            // A mirrored shape stands twice, on both sides of X = 0, so each corner is also given
            // with X negated.
            var sides = shape.Mirror ? new[] { 1f, -1f } : [1f];
            for (int corner = 0; corner < 8; corner++)
            {
                // The three low bits of corner choose the far or near side on X, Y and Z. Corner 5
                // is binary 101: with Size (2, 4, 6) it gives (2, 0, 6) - (1, 2, 3) = (1, -2, 3).
                var offset = shape.Size / 2 * new Vector3(corner & 1, (corner >> 1) & 1, (corner >> 2) & 1) * 2
                             - shape.Size / 2;
                // The offset is turned about the shape's centre first and moved to At afterwards;
                // the other order would swing the shape around the node.
                var point = shape.At + Vector3.Transform(offset, turn);
                foreach (float side in sides) yield return point with { X = point.X * side };
            }
        }

        // Low starts at the largest float and High at the smallest, so the first point replaces
        // both.
        static (Vector2 Low, Vector2 High) Span(IEnumerable<Vector2> points) =>
            points.Aggregate((new Vector2(float.MaxValue), new Vector2(float.MinValue)),
                (span, point) => (Vector2.Min(span.Item1, point), Vector2.Max(span.Item2, point)));
    }

    static MyUIController View => MyUIController.main;
}
