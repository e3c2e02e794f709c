/*
 * Writes the catalogue and then the league's pool into the content folder, over the files there,
 * after driving a game to its menu. It then prints how many episode levels use each thing and
 * names the scarce ones.
 */
using System.CommandLine;
using Cobblehop.Scenes;

namespace Cobblehop.Tools;

static class CatalogueVerb
{
    public static Command Command()
    {
        var command = new Command(
            "catalogue", "Rebuilds the catalogue and the league's pool from the level files, and counts what the episodes use");
        command.SetAction(_ =>
        {
            using var game = new GameDriver(Workshop.NewHost());
            game.Menu();
            // CheckVerb builds the catalogue again and compares it with this file, so a changed
            // level can fail that check until this has run.
            File.WriteAllText(Path.Combine(Workshop.Content.Root, Catalogue.Path), Catalogue.Build());
            Console.WriteLine($"content/{Catalogue.Path}");
            File.WriteAllText(Path.Combine(Workshop.Content.Root, LeaguePool.Path), LeaguePool.Build());
            Console.WriteLine($"content/{LeaguePool.Path}");

            var usage = EpisodeUsage.Count();
            Console.WriteLine("\nEpisode levels using each:");
            foreach (var (thing, levels) in usage) Console.WriteLine($"  {levels,3}  {thing}");
            var scarce = EpisodeUsage.Scarce(usage).ToList();
            Console.WriteLine(scarce.Count == 0
                ? $"\nEverything is used in {EpisodeUsage.Enough} levels or more."
                : $"\nUsed in fewer than {EpisodeUsage.Enough} levels: {string.Join(", ", scarce)}");
        });
        return command;
    }
}
