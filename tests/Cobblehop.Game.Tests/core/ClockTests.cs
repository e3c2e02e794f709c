/*
 * Checks the countdowns run by `TrueTime`: how they are scheduled, replaced, stored, ended and
 * shown. The countdowns made here are all named "Test", so they share the profile entry
 * "Testtime", which `Stored` reads and writes behind their back. Their callbacks add to `calls`,
 * which starts at 0 in each case because xUnit builds a new instance. `Wait` and `Frames` play the
 * game on, while `Skip` jumps over long stretches.
 */
namespace Cobblehop.Game.Tests;

public sealed class ClockTests
{
    int calls;

    static string Stored
    {
        get => CurrentUser.main["Testtime"];
        set => CurrentUser.main["Testtime"] = value;
    }

    [Fact]
    public void The_clock_keeps_real_time_through_pauses_and_sleep()
    {
        using var game = TestGame.Boot();
        // A scale of 0 pauses game time, so the minute and the thirty days below can reach
        // `TrueTime` only through the device's clock.
        Time.Scale = 0;
        game.Wait(60);
        game.Skip(30 * 86400);
        Assert.Equal(Device.UtcNow, TrueTime.Now, TimeSpan.FromMilliseconds(1));
    }

    [Fact]
    public void A_countdown_runs_on_while_the_game_is_closed_and_ends_once()
    {
        // Both runs boot from this one device, so the stored end and the clock carry over from the
        // first to the second.
        var device = new TestDevice();
        using (device.Boot())
        {
            var first = NewTask();
            Assert.Equal("1 h ", first.GetTime());
            first.SetNextTime();
        }
        ((ManualClock)device.Host.Clock).Advance(3590);

        using var game = device.Boot();
        var task = NewTask();
        task.Load();
        // With 3590 of 3600 s gone while closed, at most 10 s are left: 5 s more must not end the
        // countdown, and another 6 must.
        game.Wait(5);
        Assert.Equal(0, calls);
        game.Wait(6);
        Assert.Equal((1, "", "Expired", false), (calls, Stored, task.GetTime(), TrueTime.IsSetSchedule(task)));
    }

    /// <summary>
    /// The first four are not valid ticks of a `DateTime` (the largest long lies beyond its
    /// maximum), so `Load` itself ends the countdown. 5 is a valid moment, long past, and waits for
    /// a tick.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("soon", 1)]
    [InlineData("-1", 1)]
    [InlineData("9223372036854775807", 1)]
    [InlineData("5", 0)]
    public void An_end_that_is_no_moment_ends_at_once_and_a_past_one_at_the_next_tick(string stored, int callsAtOnce)
    {
        using var game = TestGame.Boot();
        Stored = stored;
        NewTask().Load();
        Assert.Equal(callsAtOnce, calls);
        game.Frames(3);
        Assert.Equal((1, ""), (calls, Stored));
    }

    [Fact]
    public void Scheduling_replaces_a_namesake_and_takes_back_a_removal()
    {
        using var game = TestGame.Boot();
        var (first, second) = (NewTask(), NewTask());
        first.SetNextTime();
        second.SetNextTime();
        // The removal and the new scheduling come with no frame between them, and the later call
        // must win once the frames run.
        TrueTime.Unschedule(second);
        TrueTime.Schedule(second);
        game.Frames(2);
        Assert.Equal((false, true), (TrueTime.IsSetSchedule(first), TrueTime.IsSetSchedule(second)));
    }

    [Fact]
    public void A_countdown_does_not_end_that_of_a_profile_which_replaced_its_own()
    {
        using var game = TestGame.Boot();
        NewTask().SetNextTime();
        // Stands in for a new profile with an end one day away. The old countdown runs out after
        // 3600 s and must neither call back nor clear this entry.
        string later = Stored = $"{TrueTime.Now.AddDays(1).Ticks}";
        game.Skip(3601);
        Assert.Equal((0, later), (calls, Stored));
    }

    [Fact]
    public void A_failing_task_is_logged_once_and_called_again()
    {
        using var game = TestGame.Boot();
        // Each message differs, "call 1" to "call 3", so a single logged error shows that repeats
        // are held back by task and not by text.
        TrueTime.Schedule(new Due(() => throw new InvalidOperationException($"call {++calls}")));
        game.Frames(3);
        Assert.Equal(3, calls);
        Assert.Equal(["call 1"], game.TakeErrors());
    }

    /// <summary>
    /// Two hours and 5 s have no minutes, so the seconds show; 3 min 20 s drops its 20 s; a
    /// negative span gives an empty text.
    /// </summary>
    [Theory]
    [InlineData("1.02:00:05", "1d 2h 5s")]
    [InlineData("00:03:20", "3m ")]
    [InlineData("-00:00:05", "")]
    public void A_span_shows_seconds_only_in_place_of_minutes(string span, string text)
    {
        using var game = TestGame.Boot();
        Assert.Equal(text, TimeSpan.Parse(span, null).GetTime(isShot: true));
    }

    [Theory]
    [InlineData("11:28:04", "11:28:04")]
    [InlineData("11:05:07", "11:05:07")]
    [InlineData("01:00:00", "1:00:00")]
    [InlineData("00:45:03", "45:03")]
    [InlineData("00:01:00", "1:00")]
    [InlineData("00:00:59", "59")]
    [InlineData("1.02:00:05", "1:02:00:05")]
    public void A_cooldown_shows_what_is_left_and_cannot_be_restarted_while_it_runs(string length, string timer)
    {
        using var game = TestGame.Boot();
        var span = TimeSpan.Parse(length, null);
        var cooldown = new TestCooldown(span, () => calls++);
        cooldown.SetNextTime();
        Assert.Equal(timer, cooldown.GetTimer());

        game.Wait(2);
        // A restart here would leave 2 s to run after the skip below, and the cooldown would not
        // be ready.
        cooldown.SetNextTime();
        game.Skip(span.TotalSeconds - 2);
        Assert.Equal((1, "Ready", ""), (calls, cooldown.GetTimer(), Stored));
    }

    MyScheduledTask NewTask() => new("Test", 3600, () => calls++);

    sealed class TestCooldown(TimeSpan length, Action onEnd) : Cooldown("Test", length, onEnd, "Ready");

    sealed class Due(Action action) : ScheduledTask
    {
        /// <summary>
        /// The call is due at the very time of the start, so the task has no wait before it.
        /// </summary>
        public override NextCall OnStart(DateTime time) => new(action, time);
    }
}
