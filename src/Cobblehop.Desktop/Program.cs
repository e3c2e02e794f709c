/*
 * Parses the command line, opens the data, window and sound that the game needs, and runs it in
 * that window.
 */
using System.CommandLine;
using Cobblehop.Desktop;
using Cobblehop.Scenes;

var options = new RunOptions();
var command = new RootCommand("Cobblehop, a puzzle-platformer.");
options.AddTo(command);
command.SetAction(arguments =>
{
    // Disposal runs in reverse order, so the runtime goes first and the data last.
    using var data = options.OpenData(arguments);
    using var window = GameWindow.Open();
    using var speakers = SpeakerOutput.Open(ContentFolder.Shipped);
    window.FrameDrawn += speakers.Update;

    var host = data.Host with { Sound = speakers, Seed = Environment.TickCount64 };
    using var runtime = new Runtime(new CobblehopGame(), host);
    window.Run(runtime);
});
return CommandLine.Run(command, args);
