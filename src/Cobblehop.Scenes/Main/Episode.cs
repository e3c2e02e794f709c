/*
 * Splits the run of level indices into consecutive episodes, in the order that the settings file
 * lists them. The file gives only a count of levels for each, so reordering entries or changing a
 * count moves the range of every later episode. The scene name built from Index is what
 * EpisodeScene.Find matches against.
 */
namespace Cobblehop.Scenes;

/// <summary>An entry of <c>content/settings/episodes.yaml</c>, with the level indices that fall to it.</summary>
sealed record Episode(int Index, string Phrase, Theme Theme, string Diorama, int First, int Last)
{
    const string Path = "settings/episodes.yaml";

    public static List<Episode> All => ContentFolder.Current.Cached(Path, Read);

    public string Scene => $"Episode {Index + 1}";

    static List<Episode> Read()
    {
        var file = ContentFolder.Current.ReadYaml(Path);
        List<Episode> episodes = [];
        foreach (var entry in file.Items)
        {
            entry.Only("phrase", "theme", "levels");
            // Ranges are inclusive and start at 0: counts of 10 and 8 give 0 to 9, then 10 to 17.
            int first = episodes is [.., var before] ? before.Last + 1 : 0, levels = entry["levels"].As<int>();
            if (levels < 1) throw entry["levels"].Expected("at least 1");
            string diorama = $"dioramas/{entry["theme"].Text}";
            if (!Model.Exists(diorama)) throw entry["theme"].Expected("a theme that has a diorama");
            episodes.Add(new Episode(
                episodes.Count, entry["phrase"].Text, Theme.Load(entry["theme"]), diorama, first, first + levels - 1));
        }
        return episodes.Count > 0 ? episodes : throw file.Expected("at least one episode");
    }
}
