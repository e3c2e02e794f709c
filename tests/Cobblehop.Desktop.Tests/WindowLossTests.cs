/*
 * Checks that the game ends quietly, with exit code 0 and nothing on its error stream, when its
 * window is destroyed by another program. Both tests start a process, find its window by title
 * through xdotool and close it from there, one with the game itself and one with the command tool.
 * They need xdotool and a display to run.
 */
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
            // Reading starts before the wait for the exit, so that a full pipe cannot hold the
            // game up.
            var errors = game.StandardError.ReadToEndAsync();
            // With --sync the search waits for the window to appear. It may print several ids, one
            // on each line, and the first is taken.
            string window = Xdotool("search", "--sync", "--name", "^Cobblehop$").Split('\n')[0];
            foreach (string size in (string[])["300 200", "1 1", "1600 900", "1280 720"])
            {
                // Each size is split into two arguments, so "300 200" becomes width 300 and height
                // 200.
                Xdotool(["windowsize", window, .. size.Split(' ')]);
                Thread.Sleep(200);
            }

            // The first run leaves while the terms are accepted and the menu loads; the second from the menu, once
            // it stands between two frames.
            Xdotool("key", "--window", window, "Return");
            Thread.Sleep(run == 0 ? 300 : 1000);
            Xdotool("windowclose", window);

            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), "the game is still running");
            Assert.Equal((0, ""), (game.ExitCode, await errors));
        }
    }

    [Fact]
    public async Task A_window_destroyed_between_two_commands_of_the_tool_ends_its_game_as_the_end_of_the_input_does()
    {
        using var tool = Programs.Start(Programs.Tools, ["play", "--window", "--fast", "--data-dir", data.FullName]);
        var errors = tool.StandardError.ReadToEndAsync();
        string window = Xdotool("search", "--sync", "--name", "^Cobblehop$").Split('\n')[0];
        tool.StandardInput.WriteLine("menu");
        tool.StandardInput.WriteLine("state");
        // The reply proves that the menu command is done before the window goes.
        Assert.Contains("\"page\":", await tool.StandardOutput.ReadLineAsync());

        // The tool draws once a command is done, and then waits for the next: the window goes between two frames.
        Thread.Sleep(500);
        Xdotool("windowclose", window);
        tool.StandardInput.WriteLine("wait 0.5");
        tool.StandardInput.WriteLine("state");
        tool.StandardInput.Close();

        Assert.True(tool.WaitForExit(TimeSpan.FromSeconds(30)), "the tool is still running");
        // The second `state` must stay unanswered: nothing may follow the one line read above.
        Assert.Equal((0, "", ""), (tool.ExitCode, await tool.StandardOutput.ReadToEndAsync(), await errors));
    }

    static string Xdotool(params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true })!;
        // The output is read to its end before the wait, since a full pipe would keep xdotool from
        // exiting.
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        return output.Trim();
    }
}
