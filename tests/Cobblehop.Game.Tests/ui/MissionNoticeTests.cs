/*
 * Queues two notices at once and reads the toast at fixed moments, to show that they take turns
 * and keep their pace even with the time scale at zero.
 */
namespace Cobblehop.Game.Tests;

public class MissionNoticeTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Notices_show_in_turn_and_only_a_finished_mission_is_celebrated(float timeScale)
    {
        using var game = TestGame.Boot();
        Time.Scale = timeScale;
        var toast = MissionNoticeManager.main;
        toast.Show("First", "", 3, 3);
        toast.Show("Second", "", 1, 5);

        game.Wait(3);
        Assert.Equal(("First", "3/3", 1, true), Shown());
        // At 4.7 seconds the second notice has replaced the first, with its bar at 1 / 5 = 0.2.
        game.Wait(1.7);
        Assert.Equal(("Second", "1/5", 0.2f, false), Shown());
        game.Wait(2);
        Assert.False(toast.root.Active);

        (string, string, float, bool) Shown() =>
            (toast.titleLbl.Value, toast.curValueLbl.Value, toast.processBar.Share, toast.completeEffectGo.IsLive);
    }
}
