using System.CommandLine;
using Cobblehop.Desktop;

namespace Cobblehop.Tools;

static class GalleryVerb
{
    public static Command Command()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the pictures go" };
        var only = new Option<string>("--only")
        {
            Description = "Only the pictures whose names hold this, such as \"level-00\"",
            DefaultValueFactory = _ => "",
        };
        var command = new Command("gallery", "Takes a picture of every page, level and character") { folder, only };
        command.SetAction(arguments =>
        {
            using var window = GameWindow.Open();
            var gallery = new Gallery(window, arguments.GetValue(folder)!, arguments.GetValue(only)!);
            return gallery.TakeAll() ? 0 : CommandLine.Failed;
        });
        return command;
    }
}
