using System.Diagnostics;

namespace Cobblehop.Desktop.Tests;

[Trait("Category", "Window")]
public sealed class WindowLossTests : IDisposable
{
    readonly DirectoryInfo data = Directory.CreateTempSubdirectory("cobblehop-");

    public void Dispose() => data.Delete(recursive: true);

    [Fact]
    public async Task A_window_resized_at_will_and_then_destroyed_from_outside_closes_the_game_as_if_asked_to()
    {
        for (int run = 0; run < 2; run++)
        {
            using var game = Programs.Start(Programs.Game, ["--data-dir", data.FullName]);
            var errors = game.StandardError.ReadToEndAsync();
            string window = Xdotool("search", "--sync", "--name", "^Cobblehop$").Split('\n')[0];
            foreach (string size in (string[])["300 200", "1 1", "1600 900", "1280 720"])
            {
                Xdotool(["windowsize", window, .. size.Split(' ')]);
                Thread.Sleep(200);
            }

            // The first run leaves while the terms are accepted and the menu loads; the second from the menu.
            Xdotool("key", "--window", window, "Return");
            Thread.Sleep(300);
            Xdotool("windowclose", window);

            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), "the game is still running");
            Assert.Equal((0, ""), (game.ExitCode, await errors));
        }
    }

    static string Xdotool(params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true })!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        return output.Trim();
    }
}
