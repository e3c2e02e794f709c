/*
 * Runs droppers of coins, items and rocks in levels a few cells wide, and checks where and when
 * their things land, whom they hurt and what remains afterwards. Most tests go through Playing,
 * which puts the dropper on the map's X, then step the character and let game time pass. All reads
 * objects out of the level that is loaded, so a game must be in play before it is called. Where
 * the order of stages matters, a handler on FrameRan samples the state frame by frame, and the
 * assertions judge that record once the wait is over.
 */
using Cobblehop.Game.MyZorv;

namespace Cobblehop.Game.Tests;

public class DropperTests
{
    /// <summary>
    /// Also finds things that have finished and wait for another throw, so tests look at isReady to
    /// tell those from what is in play.
    /// </summary>
    static List<T> All<T>() => LevelInfo.main!.Node.GetAllBelow<T>();

    /// <summary>
    /// The dropper text is pasted in after "is:", so its commas add further settings to the same
    /// YAML mapping: "coin-dropper, onto: a" becomes { is: coin-dropper, onto: a }. The doubled
    /// braces stand for single ones in the interpolated string.
    /// </summary>
    static TestGame Playing(string map, string dropper) =>
        TestGame.Playing(map, $"legend: {{ a: floor, X: {{ is: {dropper} }} }}");

    [Fact]
    public void Coins_land_on_tiles_of_their_own_and_come_until_the_stock_is_spent()
    {
        using var game = Playing("@aaX", "coin-dropper, onto: a, count: 3, most: 2");
        Assert.Equal(3, LevelInfo.main!.CheckValidate()[MissionType.Coin]);
        game.Wait(15);
        // With a stock of 3 and at most 2 out at once, two coins lie on two different tiles and 3
        // - 2 = 1 is still to come.
        Assert.Equal(2, All<DropCoin>().Select(coin => coin.ground).Distinct().Count());
        Assert.Equal(1, All<DropCoinManager>()[0].totalCoin);

        // There and back over both floor tiles takes both coins, which makes room for the third.
        // Which tile that one picks is left open, so the later "rr" crosses both.
        game.Steps("rrll");
        game.Wait(15);
        Assert.Equal(2, game.Mission(MissionType.Coin));
        game.Steps("rr");
        game.Wait(15);
        Assert.Equal(3, game.Mission(MissionType.Coin));
        Assert.Equal([true, true], All<DropCoin>().Select(coin => coin.isReady));
    }

    [Fact]
    public void An_item_dropper_waits_while_it_is_paused_and_while_no_tile_is_free()
    {
        // With auto off the dropper starts paused, so ten seconds bring nothing until
        // SetPause(false).
        using var game = Playing("@aX", "item-dropper, onto: a, auto: false");
        var dropper = All<DropManager>()[0];
        game.Wait(10);
        Assert.Empty(dropper.lSpawnedItems);

        dropper.SetPause(false);
        game.Wait(2);
        var item = Assert.Single(dropper.lSpawnedItems);
        // The collider is off while the item is still on its way and on a second later, so it
        // cannot be taken out of the air.
        Assert.False(item.col.Enabled);
        game.Wait(1);
        Assert.True(item.col.Enabled);

        // The map has a single floor tile and the item still holds it, so ten more seconds make
        // nothing and the count stays at 4. Setting isReady by hand gives the tile back: one item
        // is made, 4 becomes 3, and the list still has one entry.
        dropper.CollectItem();
        game.Wait(10);
        Assert.Equal(4, dropper.totalMakeItem);
        item.isReady = true;
        game.Wait(2);
        Assert.Equal((3, 1), (dropper.totalMakeItem, dropper.lSpawnedItems.Count));
    }

    /// <summary>
    /// The character starts with 3 hearts on the marked cell, column 1. Standing still costs one,
    /// and a single step left saves it. In "lll" only the first step has a cell to go to, and the
    /// two that fail must not bring the hit back.
    /// </summary>
    [Theory]
    [InlineData("", 2)]
    [InlineData("l", 3)]
    [InlineData("lll", 3)]
    public void A_rock_hurts_only_who_is_still_on_its_mark_more_than_a_second_later(string steps, int hearts)
    {
        // The target is the character's own starting tile. The quotes are needed because YAML does
        // not let a plain value begin with @.
        using var game = Playing("-@X", "rock-dropper, onto: '@', repeat: 1");
        game.Until(() => All<DropRock>() is [{ shadow.Active: true }], "the mark");
        game.Wait(1.1);
        game.Steps(steps);
        game.Wait(5);
        Assert.Equal(hearts, ZorvPlayerController.main!.lives);
        Assert.True(All<DropRock>() is [{ isReady: true, shadow.IsLive: false }]);
    }

    [Theory]
    [InlineData("", 3)]
    [InlineData("linger: 2", 2)]  // it lies on its tile after the fall, and breaks on the one who steps onto it
    [InlineData("linger: 0.1", 3)] // and is gone by the time the player comes
    [InlineData("rock: cinder, linger: 2", 2)] // lava burns there, and hurts as long
    [InlineData("rock: cinder, linger: 0.1", 3)]
    public void A_rock_that_lingers_hurts_who_steps_onto_its_tile_after_the_fall(string linger, int hearts)
    {
        // Here the target is the cell to the left, column 0, so the character is out of the way
        // during the fall and meets the rock only by stepping there.
        using var game = Playing("-@X", $"rock-dropper, onto: '-', repeat: 1, {linger}");
        game.Until(() => All<DropRock>() is [{ shadow.Active: true }], "the mark");
        // Long enough after the mark for the rock to have come down: without linger the step to
        // its tile is harmless.
        game.Wait(1.8);
        game.Steps("l");
        game.Wait(3);
        Assert.Equal(hearts, ZorvPlayerController.main!.lives);
        Assert.True(All<DropRock>() is [{ isReady: true }]);
    }

    /// <summary>
    /// Lava burns where it lands, in place of its mark, for as long as it hurts. It strikes with the burst that every
    /// strike has, and then dies down, harmless from the first moment of that, with no second burst to read as a strike.
    /// </summary>
    [Fact]
    public void Lava_burns_where_it_lands_for_as_long_as_it_hurts_and_dies_down_with_no_burst()
    {
        using var game = Playing("-@X", "rock-dropper, onto: '-', repeat: 1, rock: cinder, linger: 1");
        // Keeps hold of the pool's own list, so that bursts spawned later are counted in the
        // handler below.
        var bursts = MySpawnPool.main.items2[MyPoolItem.RockDestroy].spawnedItem;
        game.Until(() => All<DropRock>() is [{ shadow.IsLive: true }], "the mark");
        var rock = All<DropRock>()[0];
        var stages = new List<(string Stage, int Frames)>();
        var burstWhile = new List<string>();
        int live = 0;
        void Look()
        {
            // The order of the arms matters. A rock that is gone is ruled out before its parts are
            // looked at, and "burning" comes before "dying down" because only the enabled collider
            // tells them apart. Mark and body both showing, or neither, ends in "unclear" and
            // fails the test.
            string stage = rock switch
            {
                { Node.IsLive: false } => "gone",
                { lying.IsLive: false, shadow.IsLive: true } => "marked",
                { lying.IsLive: true, shadow.IsLive: false, col.Enabled: true } => "burning",
                { lying.IsLive: true, shadow.IsLive: false } => "dying down",
                _ => "unclear",
            };
            // Merges equal neighbours into one entry with a frame count: 60 frames of burning
            // become ("burning", 60). A stage that flickered off and on would give extra entries
            // and break the expected sequence.
            if (stages is [.., (var last, var frames)] && last == stage) stages[^1] = (stage, frames + 1);
            else stages.Add((stage, 1));
            // A rise in the number of live bursts since the frame before means that one has just
            // started, and it is noted under the stage of this frame.
            if (bursts.Count(burst => burst.IsLive) > live) burstWhile.Add(stage);
            live = bursts.Count(burst => burst.IsLive);
        }
        game.FrameRan += Look;
        game.Wait(4);
        game.FrameRan -= Look;
        Assert.Equal(["marked", "burning", "dying down", "gone"], stages.Select(stage => stage.Stage));
        Assert.Equal(["burning"], burstWhile);
        // The game runs 60 frames to the second, so a linger of 1 should give about 60 frames,
        // give or take 3.
        Assert.Equal(1.0, stages[1].Frames / 60.0, 0.05);
        Assert.Equal(DropRock.DieDownSeconds, stages[2].Frames / 60.0, 0.05);
        Assert.Equal(3, ZorvPlayerController.main!.lives);
    }

    /// <summary>
    /// What lies burning on a tile must look spent only once it is: it shows whole, every frame, for as long as it
    /// hurts, from the frame its mark goes, and is harmless from the first frame that it shows less.
    /// </summary>
    [Theory]
    [InlineData("cinder")]
    [InlineData("star")]
    public void A_lying_body_hurts_while_it_looks_burning_and_never_once_it_fades(string rock)
    {
        using var game = Playing("-@X", $"rock-dropper, onto: '-', repeat: 1, rock: {rock}, linger: 1.5");
        game.Until(() => All<DropRock>() is [{ shadow.IsLive: true }], "the mark");
        var thrown = All<DropRock>()[0];
        var lying = thrown.lying!;
        var looks = lying.GetAllBelow<MeshRenderer>();
        var flames = lying.GetAllBelow<ParticleEmitter>();
        var wrong = new List<string>();
        bool burned = false;
        void Look()
        {
            // Nothing is judged before the mark has gone or after the rock has.
            if (!thrown.Node.IsLive || thrown.shadow.IsLive) return;
            // The threshold sits just under 1 so that rounding in a fade value does not count as
            // fading.
            bool whole = looks.All(look => look.Shown >= 0.999f) && flames.All(flame => flame.Fade >= 0.999f);
            // On the first frame after the mark goes, the body must be there, whole and hurting.
            // After that, looking whole and having the collider on must agree in both directions,
            // so that it neither hurts once faded nor lies there whole but harmless.
            if (!lying.IsLive) wrong.Add($"{Time.Now:0.00}: neither marked nor burning");
            else if (!burned && !(whole && thrown.col.Enabled)) wrong.Add($"{Time.Now:0.00}: a gap after the strike");
            else if (whole != thrown.col.Enabled)
                wrong.Add($"{Time.Now:0.00}: {(whole ? "looks burning but is harmless" : "looks faded but hurts")}");
            burned = true;
        }
        game.FrameRan += Look;
        game.Wait(5);
        game.FrameRan -= Look;
        // Without this the test would also pass if the handler had never got beyond its early
        // return, since the list of faults would be empty then too.
        Assert.True(burned);
        Assert.Empty(wrong);
    }

    /// <summary>
    /// The character's body hides a mark on its own tile, so the mark shows over its head as well, as long as it
    /// stands there; where it is to hold still, with marks all round it, nothing shows over it.
    /// </summary>
    [Theory]
    [InlineData("-@X", "onto: '@'", "", true)]
    [InlineData("-@X", "onto: '@'", "l", false)]
    [InlineData("aaa\na@aX\naaa", "onto: a, aim: around, rocks: 8", "", false)]
    public void A_mark_under_the_character_shows_over_its_head(string map, string dropper, string steps, bool over)
    {
        using var game = Playing(map, $"rock-dropper, {dropper}, repeat: 1, warning: 2");
        game.Until(() => All<DropRock>().Exists(rock => rock.shadow.IsLive), "the mark");
        game.Steps(steps);
        var marks = All<DropRock>().Where(rock => rock.shadow.IsLive).ToList();
        Assert.Equal(dropper.Contains("around") ? 8 : 1, marks.Count);
        Assert.Equal(over, marks.Exists(rock => rock.shadow.Subtree().Any(part => part is { Name: "over", IsLive: true })));
    }

    /// <summary>
    /// The mark over the character is the character's own: from every view it is drawn on its body, or just over it,
    /// and not so high that it lies over the tile behind.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("R")]
    [InlineData("T")]
    public void A_mark_under_the_character_is_drawn_on_the_character_from_every_view(string view)
    {
        // The longer warning keeps the mark up while the view is changed and the positions are
        // read.
        using var game = Playing("-@X", "rock-dropper, onto: '@', repeat: 1, warning: 2");
        if (view != "") game.Press(Enum.Parse<Key>(view));
        game.Until(() => All<DropRock>().Exists(rock => rock.shadow.IsLive), "the mark");
        game.Wait(0.6);
        var over = All<DropRock>()[0].shadow.Subtree().First(part => part is { Name: "over", IsLive: true });
        var camera = MyUIController.main.mapCamera;
        // The character's body, with room for a badge sitting on its head.
        var foot = ZorvPlayerController.main!.Node.Position with { Y = All<DropRock>()[0].shadow.Position.Y };
        // The eight corners of a box 1.6 wide and deep and 4 high, projected on to the screen.
        // Their smallest and largest X and Y make the rectangle in which the badge has to lie.
        var body = (from x in (float[])[-0.8f, 0.8f]
                    from y in (float[])[0, 4]
                    from z in (float[])[-0.8f, 0.8f]
                    select camera.WorldToViewport(foot + new Vector3(x, y, z)).AsVector2()).ToList();
        var badge = camera.WorldToViewport(over.Position).AsVector2();
        Assert.InRange(badge.X, body.Min(point => point.X), body.Max(point => point.X));
        Assert.InRange(badge.Y, body.Min(point => point.Y), body.Max(point => point.Y));
    }

    /// <summary>
    /// The mark is checked at the throw and 0.1 s either side of the end of the rise. With a rise
    /// of 0.6, a random volley is unmarked at 0 and 0.5 s and marked at 0.7 s, while an aimed one
    /// is marked at all three.
    /// </summary>
    [Theory]
    [InlineData("", 1.5)]
    [InlineData(", rise: 0.6", 0.6)]
    public void A_volley_at_random_is_marked_once_it_has_risen_and_an_aimed_one_as_it_is_thrown(
        string rise, double risen)
    {
        foreach (var aim in new[] { "", ", aim: row" })
        {
            using var game = Playing("@aaX", $"rock-dropper, onto: a, rocks: 2, repeat: 1{rise}{aim}");
            game.Until(() => All<DropRock>().Count > 0, "the throw");
            Assert.Equal(aim != "", All<DropRock>()[0].shadow.IsLive);
            game.Wait(risen - 0.1);
            Assert.Equal(aim != "", All<DropRock>()[0].shadow.IsLive);
            game.Wait(0.2);
            Assert.True(All<DropRock>()[0].shadow.IsLive);
        }
    }

    /// <summary>
    /// The expected text has one digit for each volley, its number of marked tiles. In the second
    /// row one pass gives two volleys of 1, nothing from the phase with 0 volleys, then one of 2:
    /// "112", and repeat: 2 plays the whole list twice.
    /// </summary>
    [Theory]
    [InlineData("rocks: 3, repeat: 2", "33")]
    [InlineData("repeat: 2, phases: [{ volleys: 2 }, { volleys: 0, rocks: 3 }, { rocks: [2, 9] }]", "112112")]
    [InlineData("volleys: 0", "")]
    public void Volleys_follow_their_phases(string settings, string sizes)
    {
        using var game = Playing("@aaaX", $"rock-dropper, onto: a, {settings}");
        var (rocks, seen, before) = (All<DropRockManager>()[0].lSpawnedRock, "", 0);
        game.FrameRan += () =>
        {
            int marked = rocks.Where(rock => rock.shadow.IsLive).DistinctBy(rock => rock.ground).Count();
            // Only a rise is written down, so a volley counts once however long its marks stay.
            // The count has to fall again before the next volley of the same size can show.
            if (marked > before) seen += marked;
            before = marked;
        };
        game.Wait(30);
        Assert.Equal(sizes, seen);
    }

    /// <summary>A delay holds back the first throw alone: the throws after it keep their own pace.</summary>
    [Theory]
    [InlineData("rock-dropper, onto: a, repeat: 2")]
    [InlineData("coin-dropper, onto: a, count: 2")]
    public void A_delay_holds_back_only_the_first_throw(string dropper)
    {
        var (undelayed, delayed) = (Throws(dropper), Throws($"{dropper}, delay: 2.5"));
        // The two runs are compared with each other and not with fixed times, so the test holds
        // whatever the dropper's own pace is.
        Assert.Equal(undelayed[0] + 2.5, delayed[0], 0.05);
        Assert.Equal(undelayed[1] - undelayed[0], delayed[1] - delayed[0], 0.05);

        static List<double> Throws(string dropper)
        {
            using var game = Playing("@aX", dropper);
            var dropped = All<Dropped>;
            List<double> times = [];
            var (start, seen) = (Time.Now, new HashSet<Dropped>());
            game.FrameRan += () =>
            {
                // seen.Add comes last in the condition, so a thing is remembered only once it is
                // active and not ready, and it passes just the first time.
                foreach (var thing in dropped().Where(thing => thing.Node.Active && !thing.isReady && seen.Add(thing)))
                    times.Add(Time.Now - start);
                // A thing that is taken is thrown again, as a new one.
                seen.RemoveWhere(thing => thing.isReady);
            };
            for (int i = 0; i < 2; i++)
            {
                game.Until(() => times.Count > i, "a throw");
                game.Wait(3.5);
                // Walks over the only floor tile and back, which takes a coin lying there.
                // Otherwise the tile would stay full and no second coin would be thrown.
                game.Steps("rl");
                game.Wait(2);
            }
            return times;
        }
    }

    /// <summary>
    /// The map has two floor tiles, so asking for three is refused, and naming the same tile twice
    /// in [a, a] does not raise the number.
    /// </summary>
    [Theory]
    [InlineData("coin-dropper, onto: a, most: 3", "3 or more tiles")]
    [InlineData("item-dropper, onto: []", "1 or more tiles")]
    [InlineData("rock-dropper, onto: [a, a], rocks: 3", "3 or more tiles")]
    [InlineData("rock-dropper, onto: X", "stood on")]
    [InlineData("rock-dropper, onto: a, phases: []", "one phase")]
    [InlineData("rock-dropper, onto: a, aim: sideways", "closing, opening, sweep or countersweep")]
    [InlineData("rock-dropper, onto: a, rock: feather", "a model in content/models/droppers/")]
    [InlineData("ball, route: ''", "hops")]
    public void What_cannot_work_is_refused_with_its_line(string thing, string problem)
    {
        using var game = TestGame.Boot();
        var fault = Assert.Throws<ContentException>(
            () => game.Play("@aaX", $"legend: {{ a: floor, X: {{ is: {thing} }} }}"));
        // The message has to name the file, then 3 as the first number after it, then the problem.
        // The word boundary keeps 30 or 31 from matching.
        Assert.Matches($@"test\.yaml\D+3\b.*{problem}", fault.Message);
    }

    [Fact]
    public void Restarting_with_everything_in_the_air_leaves_nothing_behind()
    {
        using var game = TestGame.Playing("@-aaCRb-", """
            legend:
              a: floor
              b: { is: ball, route: r }
              C: { is: coin-dropper, onto: a, most: 2 }
              R: { is: rock-dropper, onto: a, rocks: 2 }
            """);
        // Both rounds run in one game, the 5.5 s one first, so whatever a restart failed to clear
        // would add up in the second census.
        Assert.Equal(CensusAfterRestartAt(5.5), CensusAfterRestartAt(3.5));

        object CensusAfterRestartAt(double seconds)
        {
            game.Wait(seconds);
            game.Tap("Pause");
            game.UntilPage("Pause");
            game.Tap("Restart");
            game.UntilPlay();
            return game.Leftovers;
        }
    }
}
