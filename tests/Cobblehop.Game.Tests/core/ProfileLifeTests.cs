/*
 * Follows the profile through its life on a device: loading, merging with other copies, saving,
 * failing to save, and refilling lives over time. Copies can lie in the preferences as JSON or
 * legacy XML, in a cookie, and in the cloud as a new or a legacy saved game. A test places copies
 * on the test device, boots a game on it, and compares the live profile with what is then stored.
 * The device outlasts a game, so disposing one and booting another acts as a restart. Gold serves
 * as the marker that tells which copy was used.
 */
using Cobblehop.Tools;
using static Cobblehop.Game.ProfileAssistant;
using static Cobblehop.Game.Tests.TestDevice;
using static Cobblehop.Game.UserUtils;

namespace Cobblehop.Game.Tests;

public sealed class ProfileLifeTests
{
    /// <summary>
    /// The test framework creates the class anew for each case, so no stored data leaks from one
    /// case to another.
    /// </summary>
    readonly TestDevice device = new();

    static CurrentUser Profile => CurrentUser.main;
    static ProfileAssistant Assistant => ProfileAssistant.main;

    static int Gold
    {
        get => Profile[ItemID.gold];
        set => Profile[ItemID.gold] = value;
    }

    /// <summary>Each copy is given by its play time, and holds its column's number as gold.</summary>
    [Theory]
    [InlineData(9, 8, 7, 6, 5, 1)]
    [InlineData(9, 9, 7, 6, 5, 2)]
    [InlineData(null, 500, 800, null, null, 3)]
    [InlineData(1, 2, 3, 9, 5, 4)]
    [InlineData(1, 2, 3, 4, 5, 5)]
    [InlineData(null, 9, 9, 9, 9, 2)]           // the device is never behind a copy of the same second
    [InlineData(null, null, null, null, 0, 5)]  // but a blank is no copy
    public void The_copy_played_longest_wins_and_replaces_the_legacy_ones(
        int? legacy, int? stored, int? cookie, int? legacyCloud, int? cloud, int winner)
    {
        // A null leaves that place without a copy. In the row 9, 9, 7, 6, 5 the legacy and the
        // stored copy tie, and the stored one wins with gold 2.
        if (legacy is { } a) device.Prefs.SetString(userXMLSaveKey, Xml(a, 1));
        if (stored is { } b) device.Prefs.SetString(userJSONSaveKey, Json(b, 2));
        if (cookie is { } c) device.Host.Cookie.Set(Json(c, 3));
        if (legacyCloud is { } d) device.PutInCloud(Xml(d, 4), SavedGameXMLFile);
        if (cloud is { } e) device.PutInCloud(Json(e, 5));

        using var game = device.Boot();
        game.Wait(1.5);

        // The winner must be in three places: in memory, in the preferences and in the cloud. The
        // wait before this gives the sign-in and the merge time to finish.
        Assert.Equal([winner, winner, winner], [Gold, GoldIn(GetProfileData(isXML: false)), GoldIn(Cloud(game))]);
        Assert.False(HasData(isXML: true));
        Assert.Null(Cloud(game, SavedGameXMLFile));
    }

    [Fact]
    public void A_legacy_profile_is_taken_over_whole_and_deleted_only_once_the_new_form_is_stored()
    {
        // Moments are tick counts. The 0 is read as no moment, and unlimited lives that ended at
        // tick 9 are long over and are dropped, while lastSave keeps its 7.
        device.Prefs.SetString(userXMLSaveKey, """
            <user lastSave="7" _next_life_time="0" _unlimited_lifes="9" playTime="3600">
              <inventory><item item="0" count="250" /></inventory>
              <myinventory><any item="name" count="é" /></myinventory>
              <MyIntData><item item="Ascore" count="-4" /></MyIntData>
              <sessions><session level="2" score="42" /></sessions>
            </user>
            """);
        // With the preferences full the new form cannot be written, so the legacy text is the only
        // stored copy and must survive until a save succeeds.
        device.Prefs.IsFull = true;
        using var game = device.Boot();

        Assert.Equal(
            (250, "é", -4, 42), (Gold, Profile["name"], Profile.GetIntValue("Ascore"), Profile.GetEpisodeScore(2)));
        Assert.Equal((7, null, null), (Profile.lastSave?.Ticks, Profile.next_life_time, Profile.unlimited_lifes));
        Assert.True(HasData(isXML: true));

        device.Prefs.IsFull = false;
        Assistant.Save(false);
        Assert.False(HasData(isXML: true));
    }

    [Fact]
    public void The_legacy_saved_game_outlives_a_failed_write_of_its_successor()
    {
        device.PutInCloud(Xml(50, 4), SavedGameXMLFile);
        using var game = new GameDriver(device.Host);
        // The link breaks at the moment the merge reports completion. The read has gone through by
        // then, and the write that follows is what fails.
        Assistant.OnDataConflictNMergeProcess += (_, _, complete) => device.Link.IsBroken = complete;
        game.Until(() => device.Warnings.Count > 0, "the write to fail");
        device.Link.IsBroken = false;
        game.Wait(3);
        Assert.NotNull(Cloud(game, SavedGameXMLFile));

        // An explicit cloud save writes the new saved game, and only after that is the legacy one
        // removed.
        Assistant.Save(true);
        game.Wait(1.5);
        Assert.Null(Cloud(game, SavedGameXMLFile));
    }

    [Fact]
    public void A_merge_gives_both_copies_the_winners_tables_and_a_tie_to_the_second()
    {
        using var game = device.Boot();
        var a = new CurrentUser { playTime = 100, lastSave = Device.UtcNow, next_life_time = Device.UtcNow };
        var b = new CurrentUser { playTime = 100, [ItemID.lifeslot] = 3 };

        // True means that the first argument won. Equal play times give false, so the second wins
        // and its missing next_life_time replaces the first's.
        Assert.False(MergeData(a, b));
        // Set after the merge and yet seen through the other profile: both now hold the same
        // tables, so a later change to one shows in both.
        b[ItemID.gold] = 7;
        Assert.Equal((5, 7, null, null), (a[ItemID.lifeslot], a[ItemID.gold], a.next_life_time, b.lastSave));
        a.playTime++;
        Assert.True(MergeData(a, b));
    }

    [Fact]
    public void Unreadable_copies_are_kept_and_the_last_good_one_is_used()
    {
        // With automatic login off the first run stays out of the cloud, so the 70 gold is kept on
        // the device alone.
        device.Prefs.SetInt(MyPlayGameManager.AutoLoginKey, 0);
        using (device.Boot()) Gold = 70;
        device.Prefs.SetString(userJSONSaveKey, "{ torn");
        device.Prefs.SetString(userXMLSaveKey, "<user />");
        device.PutInCloud("[]");
        device.Prefs.Delete(MyPlayGameManager.AutoLoginKey);

        using var game = device.Boot();

        Assert.Equal(70, Gold);
        // Each text that could not be read is put aside, in the order legacy, stored, cloud. The
        // legacy one is well-formed XML but does not count as a profile.
        Assert.Equal(["<user />", "{ torn", "[]"], device.Kept.Values);
    }

    [Fact]
    public void Nothing_is_written_before_the_profile_is_loaded_or_when_it_cannot_be_serialised()
    {
        device.Prefs.SetString(userJSONSaveKey, Json(9, 70));
        // Pausing normally saves. Here the profile is not loaded yet, and a save would replace the
        // stored 70 gold with a blank profile.
        using (var early = new GameDriver(device.Host)) early.Runtime.SetPaused(true);

        using var game = device.Boot();
        var (stored, times) = (GetProfileData(isXML: false), Profile.MyIntData);
        // Without this table the profile cannot be serialised. The save must report one error and
        // leave the stored text as it was. The table is put back before the game closes, because
        // closing saves too.
        Profile.MyIntData = null!;
        Assistant.Save(true);
        Profile.MyIntData = times;

        Assert.Single(game.TakeErrors());
        Assert.Equal((70, stored), (Gold, GetProfileData(isXML: false)));
    }

    [Theory]
    [InlineData(500, 5, 1)]
    [InlineData(0, 2, 0)]
    public void After_a_failed_read_the_cloud_is_read_again_before_it_is_written(int cloudTime, int winner, int reloads)
    {
        // The device's copy has a play time of 0. A cloud copy with 500 beats it, while one with 0
        // ties and loses to the device.
        device.Prefs.SetString(userJSONSaveKey, Json(0, 2));
        device.PutInCloud(Json(cloudTime, 5));
        using var game = new GameDriver(device.Host);
        // The link is down from the first progress report until the completion report, so the read
        // fails but later calls get through.
        Assistant.OnDataConflictNMergeProcess += (_, _, complete) => device.Link.IsBroken = !complete;
        game.Menu();
        // After the failed read neither side has overwritten the other, although the link works
        // again.
        Assert.Equal((2, 5), (Gold, GoldIn(Cloud(game))));

        int loads = 0;
        SceneList.Current.Loaded += scene => loads += scene == "Main" ? 1 : 0;
        game.Start(TestGame.Level("@-"));
        game.UntilPlay();
        game.Runtime.SetPaused(true);
        game.Runtime.SetPaused(false);
        game.Wait(1);

        Assert.Equal((winner, winner, reloads), (Gold, GoldIn(Cloud(game)), loads));
        Assert.Equal((reloads == 1 ? UIAssistant.RootPage : "Pause", false), (game.Page, game.IsBusy));
        // Reloads doubles as the expected time scale: 1 in the menu after a reload, 0 while the
        // pause page holds the level.
        Assert.Equal((reloads, 0), (Time.Scale, game.Runtime.ErrorCount));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(0.5, true)]
    [InlineData(double.PositiveInfinity, true)]
    public void A_late_sign_in_merges_and_shows_its_progress_only_if_it_is_slow(double latency, bool isShown)
    {
        // Automatic login is off for the boot, so the sign-in happens only when ManagedInit is
        // called below, with the game already running.
        device.Prefs.SetInt(MyPlayGameManager.AutoLoginKey, 0);
        device.PutInCloud(Json(500, 5));
        using var game = device.Boot();
        var overlay = Find<SavedGameConflictNMergeProgressUI>().rootGo;
        bool wasShown = false, isComplete = false;
        // Looks at the overlay after each frame, since it may open and close again before the
        // merge is complete.
        game.FrameRan += () => wasShown |= overlay.Active;
        Assistant.OnDataConflictNMergeProcess += (_, _, complete) => isComplete = complete;

        MyPlayGameManager.main.ManagedInit();
        device.Link.Latency = latency;
        game.Until(() => isComplete, "the merge");

        // An endless latency still ends in a completed merge: the game gives up, hides the overlay
        // and keeps its own 0 gold.
        Assert.Equal((isShown, false, double.IsFinite(latency) ? 5 : 0), (wasShown, overlay.Active, Gold));
    }

    [Fact]
    public void A_tip_under_a_slow_merge_waits_for_it_and_then_takes_its_key()
    {
        device.Prefs.SetInt(MyPlayGameManager.AutoLoginKey, 0);
        using var game = device.Boot();
        var overlay = Find<SavedGameConflictNMergeProgressUI>().rootGo;
        game.Start(LevelType.Episode, TipManager.main.lTips[0].levelIndex);
        game.Until(() => game.ShowsTip, "the tip");

        device.Link.Latency = 3;
        MyPlayGameManager.main.ManagedInit();
        game.Until(() => overlay.Active, "the merge's progress");
        // The tip would otherwise answer to Enter while covered, and a key press could close it
        // unseen.
        Assert.DoesNotContain(game.Controls, control => control.Hotkey == Key.Enter);

        game.UntilPlay();
        Assert.Equal((false, false, true), (overlay.Active, game.ShowsTip, game.IsPlaying));
    }

    [Theory]
    [InlineData(1, 80)]
    [InlineData(double.PositiveInfinity, 0)]
    public void The_write_at_quit_overtakes_a_pending_one_and_never_hangs(double latency, int inCloud)
    {
        // The save leaves a write of 70 under way, and closing then has 80 to write. With a
        // latency of 1 s the newer value must be the one that lands. With an endless one, closing
        // must return although nothing reaches the cloud.
        using (var first = device.Boot())
        {
            first.Wait(1);
            device.Link.Latency = latency;
            Gold = 70;
            Assistant.Save(true);
            Gold = 80;
        }

        device.Link.Latency = 0;
        // Wipes the device's preferences, so the gold of the next boot shows what the cloud holds.
        device.Prefs.DeleteAll();
        using var game = device.Boot();
        Assert.Equal(inCloud, Gold);
    }

    [Fact]
    public void A_listed_page_saves_to_the_cloud_after_a_minute_and_a_second_write_meanwhile_is_dropped()
    {
        using var game = device.Boot();
        // The first page comes after 30 s and saves nothing to the cloud. The second comes after
        // more than 61 s and starts a write of 70. The explicit save of 80 falls into that write
        // and is dropped, so the cloud holds 70.
        foreach (var (seconds, page, inCloud) in new[] { (30, "YouLose", 0), (31, UIAssistant.RootPage, 70) })
        {
            Gold = 70;
            game.Wait(seconds);
            UIAssistant.main.ShowPage(page);
            Gold = 80;
            if (inCloud > 0) Assistant.Save(true);
            game.Wait(0.5);
            Assert.Equal(inCloud, GoldIn(Cloud(game)));
        }
    }

    [Fact]
    public void A_full_disk_is_logged_and_shown_once_and_the_next_save_tries_again()
    {
        using var game = device.Boot();
        var card = Find<SaveFailureNotice>().card;
        // Two rounds of failure and recovery. Each logs one warning for its two failed saves and
        // one for the recovery, but the card appears in the first round only.
        foreach (bool isShown in new[] { true, false })
        {
            device.Prefs.IsFull = true;
            Gold++;
            Assistant.Save(false);
            Assistant.Save(false);
            Assert.Equal(isShown, card.Active);
            // Gives the card time to go away, or the second round could not tell a new showing
            // from the old one.
            game.Wait(10);

            device.Prefs.IsFull = false;
            Assistant.Save(false);
        }
        Assert.Equal(2, device.Warnings.Count(warning => warning.StartsWith("The profile could not be written")));
        Assert.Equal(2, device.Warnings.Count(warning => warning == "The profile is written again."));
    }

    /// <summary>
    /// A life is due every 15 minutes. One due 40 minutes ago means lives at 0, 15 and 30 minutes,
    /// so 1 becomes 4 and the next is 5 minutes off. At 5 the timer is cleared. A stock of 7 is
    /// left alone with its old moment, and a due time a day ahead is cut to 15 minutes.
    /// </summary>
    [Theory]
    [InlineData(1, 40, 4, 5)]
    [InlineData(4, 0, 5, null)]
    [InlineData(1, 1_000_000_000, 5, null)]
    [InlineData(7, 40, 7, -40)]
    [InlineData(2, -24 * 60, 2, 15)]
    public void Lives_due_while_the_game_was_closed_are_added_and_the_next_is_at_most_a_span_away(int lives, int dueSince, int after, int? nextIn)
    {
        var now = device.Host.Clock.GetUtcNow().UtcDateTime;
        var user = new CurrentUser { [ItemID.life] = lives, next_life_time = now.AddMinutes(-dueSince) };
        device.Prefs.SetString(userJSONSaveKey, user.SerializeJSON()!);

        using var game = device.Boot();

        var saved = ReadProfileFromDevice(isXML: false);
        int? minutes = saved.next_life_time is { } next ? (int)Math.Round((next - now).TotalMinutes) : null;
        Assert.Equal((after, nextIn), (saved[ItemID.life], minutes));
    }

    [Fact]
    public void Lives_refill_across_a_restart_and_a_skip_once_unlimited_lives_have_ended()
    {
        using (var first = device.Boot())
        {
            (Profile.unlimited_lifes, Profile[ItemID.life]) = (Device.UtcNow.AddSeconds(10), 1);
            first.Wait(2);
        }

        using var game = device.Boot();
        game.Wait(10);
        Assert.Equal((null, 1), (Profile.unlimited_lifes, Profile[ItemID.life]));
        // Spans of 15 minutes fit twice into 31, so the single life becomes 3. None was added
        // while the unlimited lives ran.
        game.Skip(31 * 60);
        game.Wait(1);
        Assert.Equal(3, Profile[ItemID.life]);
    }

    [Fact]
    public void A_cookie_is_stored_up_to_the_limit_in_bytes()
    {
        using var game = TestGame.Boot(_ => device.Host with { Cookie = new MemoryCookie { MaxBytes = 4 } });
        MyGoogleInstanceCookiAPI.SetCookie("éé");
        // The letter é takes two bytes in UTF-8, so the first text has exactly 4 bytes and this
        // one 5. It is refused, and the earlier cookie stays.
        MyGoogleInstanceCookiAPI.SetCookie("ééa");

        Assert.Equal("éé", MyGoogleInstanceCookiAPI.LoadCookie());
        Assert.Equal(["Cookie length 5 exceeds limit 4."], device.Warnings);
    }

    /// <summary>
    /// Single throws unless the scene has exactly one such component, so a missing or doubled one
    /// fails the test here.
    /// </summary>
    static T Find<T>() where T : Component =>
        SceneList.Current.Roots.SelectMany(root => root.GetAllBelow<T>()).Single();
}
