/*
 * Declares the play command, which boots the game on a throwaway device and feeds it standard
 * input line by line. Playing stops when the input ends, the game wants to quit, the window is
 * closed or a command fails. A window is optional; with one, the game is drawn after each command,
 * and Pace also holds it to real time unless the fast option is set. Success needs both an obeyed
 * script and an error count of zero.
 */
using System.CommandLine;
using System.Diagnostics;
using Cobblehop.Desktop;

namespace Cobblehop.Tools;

static class PlayVerb
{
    public static Command Command()
    {
        var options = new RunOptions();
        var seed = new Option<long>("--seed") { Description = "The seed of the random numbers", HelpName = "N" };
        var withWindow = new Option<bool>("--window") { Description = "Show and sound the game, in real time" };
        var fast = new Option<bool>("--fast") { Description = "With a window, draw only between commands" };
        var command = new Command("play", "Boots the game and obeys commands from standard input")
        {
            seed, withWindow, fast,
        };
        options.AddTo(command);
        command.SetAction(arguments =>
        {
            using var device = options.OpenData(arguments, throwAway: true);
            using var window = arguments.GetValue(withWindow) ? GameWindow.Open() : null;
            // Speakers come with a window alone; without one the game keeps the device's own
            // sound.
            using var speakers = window is null ? null : SpeakerOutput.Open(Workshop.Content);
            if (speakers is not null) window!.FrameDrawn += speakers.Update;
            var game = new GameDriver(device.Host with
            {
                Content = Workshop.Content,
                Seed = arguments.GetValue(seed),
                Sound = speakers ?? device.Host.Sound,
            });
            bool obeyed;
            // The game is disposed here, ahead of the speakers and window it uses, which go at the
            // end of the action. The error count is read afterwards, so it includes errors that
            // disposal may add.
            using (game) obeyed = ObeyInput(game, window, arguments.GetValue(fast));
            return obeyed && game.Runtime.ErrorCount == 0 ? 0 : CommandLine.Failed;
        });
        return command;
    }

    static bool ObeyInput(GameDriver game, GameWindow? window, bool isFast)
    {
        var script = new PlayScript(game, window, Console.Out);
        var pace = window is null || isFast ? null : new Pace(game, window);
        // IsOver comes before ReadLine, so a finished game does not wait for one more line.
        // Counting from 1 makes the number in a fault message match the input's line.
        for (int number = 1; !IsOver() && Console.ReadLine() is { } line; number++)
        {
            try
            {
                // Restarting here leaves the wait for input out of the reckoning; otherwise the
                // game would seem far behind and rush through the command undrawn.
                pace?.Restart();
                script.Obey(line);
                window?.Draw(game.Runtime);
            }
            catch (DriverException fault)
            {
                Console.Error.WriteLine($"line {number}, \"{line}\": {fault.Message}");
                return false;
            }
        }
        return true;

        // Closing the window ends the game, as the end of the input does.
        bool IsOver() => game.Runtime.WantsToQuit || window?.IsClosed == true;
    }

    /// <summary>Keeps a command to real time: it draws while the game is ahead, and lets it catch up while it is behind.</summary>
    sealed class Pace
    {
        readonly Stopwatch clock = new();
        /// <summary>
        /// Game time run since the last Restart, compared with the clock.
        /// </summary>
        double gameSeconds;

        /// <summary>
        /// With 0.50 s of game time at 0.40 s on the clock, the game is ahead: it draws, and if
        /// that takes 0.03 s, sleeps the remaining 0.07 s. At 0.60 s on the clock it returns at
        /// once and skips the drawing. Math.Max covers a drawing that outlasts the lead, since
        /// Thread.Sleep rejects most negative spans.
        /// </summary>
        public Pace(GameDriver game, GameWindow window) => game.FrameRan += () =>
        {
            gameSeconds += Time.Step;
            if (gameSeconds < clock.Elapsed.TotalSeconds || window.IsClosed) return;
            window.Draw(game.Runtime);
            Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, gameSeconds - clock.Elapsed.TotalSeconds)));
        };

        public void Restart()
        {
            gameSeconds = 0;
            clock.Restart();
        }
    }
}
