/*
 * Pins the opening size: 1280 × 720 times the density, held to nine tenths of the screen (1024
 * wide gives 921.6, so 922 × 518) but at least 480 × 270, with 1280 × 720 for a screen of no size.
 */
namespace Cobblehop.Desktop.Tests;

public class WindowSizeTests
{
    [Theory]
    [InlineData(1920, 1080, 1, 1280, 720)]
    [InlineData(1280, 720, 1, 1280, 720)]
    [InlineData(3840, 2160, 2, 2560, 1440)]
    [InlineData(1920, 1080, 2, 1728, 972)]
    [InlineData(1024, 768, 1, 922, 518)]
    [InlineData(1024, 768, 2, 922, 518)]
    [InlineData(400, 300, 1, 480, 270)]
    [InlineData(0, 0, 1, 1280, 720)]
    public void A_window_opens_whole_on_its_screen_and_grows_with_its_density(
        int screenWidth, int screenHeight, float density, int width, int height) =>
        Assert.Equal(new Vector2(width, height), GameWindow.OpeningSize(new Vector2(screenWidth, screenHeight), density));
}
