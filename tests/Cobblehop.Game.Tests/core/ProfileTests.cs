/*
 * Pins down the profile's stored text and the rules for changing its values. Some tests serialise
 * a profile, compare the exact text and read it back, or feed in damaged text and expect a blank
 * profile. Others change items, scores and unlimited lives and check what is kept or announced.
 * The last follows the profile through a scene change, a pause and a restart on the same
 * preferences. A game is booted in each test, even where a separate CurrentUser is used.
 */
namespace Cobblehop.Game.Tests;

public sealed class ProfileTests
{
    /// <summary>
    /// Each table is a JSON object written as a string inside the outer object, hence the doubled
    /// escaping. Items are keyed by number: 0 is gold and 223 is diamond. Counts are strings, but
    /// scores are plain numbers.
    /// </summary>
    const string Stored = """
        {"playTime":"3600","inventory":"{\"0\":\"250\",\"223\":\"3\"}","myinventory":"{\"SpinWheelTasktime\":\"\"}","MyIntData":"{\"Episodescore\":\"0\"}","score":"{\"0\":42}"}
        """;

    /// <summary>
    /// Completes the rows below that test lastSave, so that the moment is the only thing wrong with
    /// them.
    /// </summary>
    const string NoTables = """ "inventory":"{}","myinventory":"{}","MyIntData":"{}","score":"{}" """;

    static CurrentUser Profile => CurrentUser.main;

    [Fact]
    public void The_stored_form_is_written_byte_for_byte_and_reads_back()
    {
        using var game = TestGame.Boot();
        var user = new CurrentUser { playTime = 3600, [ItemID.gold] = 250, [ItemID.diamond] = 3 };
        user["SpinWheelTasktime"] = "";
        // Reading a score that does not exist yet also creates it, which is where
        // "Episodescore":"0" in the stored text comes from.
        user.GetLevelScore(LevelType.Episode);
        user.SaveEpisodeScore(0, 42);

        Assert.Equal(Stored, user.SerializeJSON());
        Assert.Equal(Stored, CurrentUser.DeserializeJSON(Stored).SerializeJSON());
    }

    [Fact]
    public void Moments_come_first_and_unlimited_lives_that_have_ended_are_dropped()
    {
        using var game = TestGame.Boot();
        var (past, future) = (Device.UtcNow.AddSeconds(-1), Device.UtcNow.AddHours(1));
        var user = new CurrentUser { lastSave = past, next_life_time = future, unlimited_lifes = past };
        string text = user.SerializeJSON()!;

        // The ended moment of the unlimited lives is still written. It is dropped on reading,
        // which is why the last value below is null.
        Assert.StartsWith(
            $$"""{"lastSave":"{{past.Ticks}}","_next_life_time":"{{future.Ticks}}","_unlimited_lifes":"{{past.Ticks}}","playTime":""",
            text);
        var read = CurrentUser.DeserializeJSON(text);
        Assert.Equal((past, future, null), (read.lastSave, read.next_life_time, read.unlimited_lifes));
    }

    /// <summary>
    /// One bad part discards the whole profile, even the valid play time of 9. The fourth row lacks
    /// the score table, the fifth has a count too large for an int, and the last two have a
    /// negative and a non-numeric moment.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("""{"playTime":"9","inventory":"{}","myinventory":"{}","MyIntData":"{}"}""")]
    [InlineData("""{"playTime":"9","inventory":"{\"0\":\"99999999999\"}","myinventory":"{}","MyIntData":"{}","score":"{}"}""")]
    [InlineData($$"""{"playTime":"9","lastSave":"-1",{{NoTables}}}""")]
    [InlineData($$"""{"playTime":"9","lastSave":"soon",{{NoTables}}}""")]
    public void A_damaged_profile_reads_as_a_new_one(string text)
    {
        using var game = TestGame.Boot();
        Assert.Equal(new CurrentUser().SerializeJSON(), CurrentUser.DeserializeJSON(text).SerializeJSON());
    }

    [Fact]
    public void A_data_object_is_compact_ascii_and_survives_the_stored_form()
    {
        const string message = "é😀\"\\\n\u007f<'+>";
        using var game = TestGame.Boot();
        Profile.SaveDataObject("gifts", new ListConnectionReward
        {
            lRewards = [new() { rewardItem = ItemID.diamond, rewardCount = 100, msgKey = message }],
        });

        // Everything outside printable ASCII is escaped, with the emoji as a surrogate pair, while
        // the characters <, ', + and > stay as they are.
        Assert.Equal(
            """{"lRewards":[{"rewardItem":223,"rewardCount":100,"rewardTime":0,"msgKey":"\u00E9\uD83D\uDE00\"\\\n\u007F<'+>"}]}""",
            Profile["gifts"]);
        // The object's text is escaped again inside the table and once more in the outer object,
        // so this checks that each layer is undone in turn.
        var read = CurrentUser.DeserializeJSON(Profile.SerializeJSON()!);
        Assert.Equal(message, read.GetDataObject<ListConnectionReward>("gifts")!.lRewards[0].msgKey);
    }

    [Theory]
    [InlineData("{ broken")]
    [InlineData("""{"lRewards":7}""")]
    public void A_data_object_that_does_not_parse_is_absent_and_logged(string text)
    {
        List<LogEntry> log = [];
        using var game = TestGame.Boot(host => host with { Log = log.Add });
        // Sets the raw text directly, past SaveDataObject, which would write valid JSON.
        Profile["gifts"] = text;

        Assert.Null(Profile.GetDataObject<ListConnectionReward>("gifts"));
        Assert.Contains(log, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("gifts"));
    }

    [Fact]
    public void Only_a_change_of_a_known_item_is_announced()
    {
        using var game = TestGame.Boot();
        var user = new CurrentUser();
        List<(ItemID, int)> heard = [];
        CurrentUser.OnChangeItem += (id, delta) => heard.Add((id, delta));

        // A new profile starts with 5 lives, so setting 5 below changes nothing and setting 3
        // gives the one expected event, -2. The change of chTokenA is stored without an event.
        Assert.Equal(5, user[ItemID.life]);
        user[ItemID.chTokenA] = 9;
        user[ItemID.life] = 5;
        user[ItemID.life] = 3;

        Assert.Equal([(ItemID.life, -2)], heard);
    }

    [Fact]
    public void The_fastest_time_and_the_highest_score_are_kept()
    {
        using var game = TestGame.Boot();
        Assert.Equal(1, Profile.level);
        // The best values stand in the middle of the run, so keeping the first or the last result
        // would fail. Episode scores are times and keep the lowest, 35; the other kind keeps the
        // highest, 50. A result for episode 4 raises the level to 5.
        foreach (int result in new[] { 40, 35, 50, 45 })
        {
            Profile.SaveEpisodeScore(4, result);
            Profile.SaveCurLevelScore(LevelType.A, result);
        }
        Assert.Equal((35, 50, 5), (Profile.GetEpisodeScore(4), Profile.GetIntValue("Ascore"), Profile.level));
    }

    [Theory]
    [InlineData(null, 24)]
    [InlineData(3, 27)]
    [InlineData(-30, 24)]
    public void Unlimited_lives_count_from_the_later_of_now_and_their_end(int? endsIn, int hoursLeft)
    {
        using var game = TestGame.Boot();
        Profile.unlimited_lifes = endsIn is { } hours ? Device.UtcNow.AddHours(hours) : null;
        Profile[ItemID.life] = 2;

        Profile.SetUnlimitedLifes(24);

        // Exact equality works because no frame runs between the calls, so the game's clock stands
        // still. With 3 hours left the result is 3 + 24 = 27, and an end 30 hours ago counts as
        // now.
        Assert.Equal(Device.UtcNow.AddHours(hoursLeft), Profile.unlimited_lifes);
        Assert.Equal((5, 1), (Profile[ItemID.life], Reference.Get("UnlimitedLifesSpan")));
    }

    [Fact]
    public void The_profile_outlives_its_scene_and_is_saved_on_pause_and_on_quit()
    {
        var prefs = new MemoryPreferences();
        using (var game = TestGame.Boot(host => host with { Preferences = prefs }))
        {
            Profile[ItemID.gold] = 70;
            // Loading the scene again destroys its objects, and the gold set before must still be
            // there when the pause saves it.
            SceneList.Current.Load("Main");
            game.Frames(2);
            game.Runtime.SetPaused(true);
            Assert.Equal(70, UserUtils.ReadProfileFromDevice(isXML: false)[ItemID.gold]);
            // Changed after the pause has saved, so only the save made on closing can carry the 80
            // into the next boot.
            Profile[ItemID.gold] = 80;
        }

        using var next = TestGame.Boot(host => host with { Preferences = prefs });
        Assert.Equal(80, Profile[ItemID.gold]);
    }
}
