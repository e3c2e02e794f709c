/*
 * Validates content and reports its faults, with an exit code that tells whether there were any.
 * FindFaults boots a game, runs the checks of the given levels or of all content, and joins the
 * errors recorded by the running game with the lists that other checks return. Only if that finds
 * nothing does the command go on to what levels hide from the player; the hidden option asks for
 * that search alone.
 */
using System.CommandLine;
using Cobblehop.Desktop;
using Cobblehop.Game;
using Cobblehop.Scenes;

namespace Cobblehop.Tools;

public static class CheckVerb
{
    public static Command Command()
    {
        var files = new Argument<string[]>("FILE") { Description = "Levels; all content when none is given" };
        var sights = new Option<bool>(SightLines.Option)
        {
            Description = "Only what the given levels hide from the player, one fault a line on standard output",
            Hidden = true,
        };
        var command = new Command("check", "Validates content") { files, sights };
        command.SetAction(arguments =>
        {
            string[] levels = arguments.GetValue(files) ?? [];
            if (arguments.GetValue(sights))
            {
                // Line breaks inside a fault become spaces, which keeps each fault to one line.
                // The exit code is 0 here even when faults are printed.
                SightLines.Find(levels).ForEach(fault => Console.WriteLine(fault.ReplaceLineEndings(" ")));
                return 0;
            }
            var faults = FindFaults(levels);
            if (faults.Count == 0) faults = SightLines.FindApart(levels);
            faults.ForEach(Console.Error.WriteLine);
            return faults.Count == 0 ? 0 : CommandLine.Failed;
        });
        return command;
    }

    /// <summary>A line for each fault. The settings are checked by booting the game.</summary>
    /// <param name="content">The checkout's own content unless given.</param>
    public static List<string> FindFaults(IReadOnlyList<string> files, ContentFolder? content = null)
    {
        content ??= Workshop.Content;
        using var game = new GameDriver(Workshop.NewHost(content: content));
        try
        {
            game.Menu();
        }
        catch (ContentException fault)
        {
            // The fault that stops the boot is returned alone, as the checks below come after a
            // game that has booted.
            return [fault.Message];
        }
        var checks = files.Count > 0
            ? files.Select(file => (Action)(() => LevelFile.Open(file).Check()))
            : AllChecks(content);
        foreach (var check in checks) Log.Guard(check);
        // Levels are compared with one another here, so even a single given file is set beside the
        // shipped ones.
        Log.Guard(() => LookAlikes.Find(LevelsBeside(files, content)).ToList().ForEach(fault => Log.Error(fault)));

        var faults = game.Runtime.Errors.Select(error => error.Message);
        if (files.Count == 0)
        {
            faults = faults.Concat(SpriteDrawing.CheckAll(content).Select(fault => fault.Message))
                .Concat(SoundContent.Check(content)).Concat(SoundContent.CheckPlayed(content))
                .Concat(Guarded(() => NameSources.Faults(content, AskedBy(content))));
        }
        // The queries above are lazy: the game's errors are read here, after the checks have run
        // and before the game is disposed. A message that two checks give is listed once.
        return [.. faults.Distinct()];
    }

    /// <summary>What the game's own code asks for; beside a published game there is no code to read.</summary>
    static List<AskedName> AskedBy(ContentFolder content) => Workshop.Checkout is { } root
        ? AskedNames.In(root, content)
        : [];

    /// <summary>
    /// For a check that runs outside Log.Guard: a content fault becomes its only line instead of
    /// ending the whole run. Other exceptions pass through.
    /// </summary>
    static List<string> Guarded(Func<List<string>> check)
    {
        try
        {
            return check();
        }
        catch (ContentException fault)
        {
            return [fault.Message];
        }
    }

    /// <summary>The shipped levels, then the given files in place of any of them.</summary>
    static IEnumerable<LevelFile> LevelsBeside(IReadOnlyList<string> files, ContentFolder content)
    {
        // Full paths let a relative argument match a shipped level, which is then left out, so
        // that it is not compared with itself.
        var given = files.Select(Path.GetFullPath).ToHashSet();
        foreach (string path in content.List(LevelFile.Folder, LevelFile.Extension))
        {
            if (!given.Contains(Path.Combine(content.Root, path)))
                yield return LevelFile.Find(path[..^LevelFile.Extension.Length])!;
        }
        foreach (string file in files) yield return LevelFile.Open(file);
    }

    /// <summary>
    /// Yields the checks without running them, so that FindFaults can guard each by itself. The
    /// folders are listed as the sequence is walked.
    /// </summary>
    static IEnumerable<Action> AllChecks(ContentFolder content)
    {
        foreach (string path in content.List("models", ".yaml")) yield return () => Model.Read(content.ReadYaml(path));
        foreach (string path in content.List(Theme.Folder, ".yaml")) yield return () => Theme.At(path);
        foreach (string path in content.List(LevelFile.Folder, LevelFile.Extension))
            yield return () => LevelFile.Find(path[..^LevelFile.Extension.Length])!.Check();
        yield return LevelTips.Check;

        yield return () =>
        {
            if (Catalogue.Build() != content.ReadText(Catalogue.Path))
                throw ContentFolder.Fault(Catalogue.Path, 0, "is out of date; run the tool \"catalogue\"");
        };
        yield return LeaguePool.Check;
        foreach (var language in Translations.Listed().Prepend(SystemLanguage.English))
            yield return () => Translations.Check(language);
        yield return TermsTexts.Check;
    }
}
