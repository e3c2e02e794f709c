/*
 * Checks that FramePacer turns uneven drawing times into a steady count of 60ths of a second, and
 * that no time goes missing unreported.
 */
namespace Cobblehop.Desktop.Tests;

public class FramePacerTests
{
    [Theory]
    [InlineData(60, 1)]
    [InlineData(30, 2)]
    public void A_jittery_screen_gets_the_same_number_of_frames_every_time(int rate, int frames)
    {
        var pacer = new FramePacer();

        // Half a frame out of step, where plain rounding would waver most.
        pacer.Advance(0.5 / 60);
        Assert.All(Enumerable.Range(0, 600), i =>
            Assert.Equal((frames, 0), pacer.Advance(1.0 / rate + (i % 2 == 0 ? 0.003 : -0.003))));
    }

    [Theory]
    [InlineData(144)]
    [InlineData(59.94)]
    [InlineData(50)]
    [InlineData(23)]
    [InlineData(0.1)]
    public void The_frames_run_and_the_time_lost_add_up_to_the_real_time(double rate)
    {
        const int drawings = 5000;
        var pacer = new FramePacer();
        var paces = Enumerable.Range(0, drawings).Select(_ => pacer.Advance(1 / rate)).ToList();

        // The tolerance is just over one frame (1/60 is about 0.017), for time still waiting to
        // fill the next one.
        Assert.Equal(drawings / rate, paces.Sum(pace => pace.Frames / 60.0 + pace.LostSeconds), 0.02);
        Assert.All(paces, pace => Assert.InRange(pace.Frames, 0, FramePacer.MostFrames));
        // Only at 0.1 drawings a second, ten seconds each, may time be given up.
        Assert.Equal(rate < 1, paces.Exists(pace => pace.LostSeconds > 0));
    }
}
