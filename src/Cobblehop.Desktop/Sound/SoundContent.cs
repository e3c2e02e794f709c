using Cobblehop.Game;

namespace Cobblehop.Desktop;

/// <summary>The sound files of a content folder as a whole. Needs neither a sound device nor a running game.</summary>
public static class SoundContent
{
    const string Extension = ".yaml", Settings = "settings/sounds.yaml", Assets = "settings/assets.yaml";

    /// <summary>The recipes or scores in a folder, by the names that the settings use for them.</summary>
    public static List<string> Names(ContentFolder content, string folder) =>
        [.. content.List(folder, Extension).Select(path => path[(folder.Length + 1)..^Extension.Length])];

    public static string TitleScore(ContentFolder content) => content.ReadYaml(Settings)["tracks"][TitleMusic.Track].Text;

    /// <summary>One line for each name that the game plays and the settings give no sound or track.</summary>
    public static List<string> CheckPlayed(ContentFolder content)
    {
        List<string> faults = [];
        try
        {
            var settings = content.ReadYaml(Settings);
            var (sounds, tracks) = (settings["sounds"], settings["tracks"]);
            foreach (string name in PlayedNames.Sounds.Where(name => sounds.Find(name) is null))
                faults.Add(sounds.Fault($"expected a sound named \"{name}\", which the game plays").Message);

            var moods = content.ReadYaml(Assets)["bgmName2"];
            foreach (var mood in PlayedNames.Moods)
            {
                if (moods.Find(mood.ToString()) is not { } track)
                    faults.Add(moods.Fault($"expected the track of {mood}").Message);
                else if (tracks.Find(track.Text) is null)
                    faults.Add(track.Expected($"the name of a track in {Settings}").Message);
            }
        }
        catch (ContentException fault)
        {
            faults.Add(fault.Message);
        }
        return faults;
    }

    /// <summary>One line for each fault in the instruments, recipes, scores and their names.</summary>
    public static List<string> Check(ContentFolder content)
    {
        List<string> faults = [], recipes = Names(content, Recipe.Folder), scores = Names(content, Score.Folder);
        Try(() =>
        {
            foreach (var (_, instrument) in content.ReadYaml(Instrument.Path).Entries) _ = new Instrument(instrument);
        });
        foreach (string name in recipes) Try(() => Recipe.Load(name, content));
        foreach (string name in scores) Try(() => Score.Load(name, content));
        Try(() =>
        {
            var settings = content.ReadYaml(Settings).Only("tracks", "sounds");
            _ = settings["tracks"][TitleMusic.Track];
            foreach (var (_, score) in settings["tracks"].Entries) Refers(score, scores, Score.Folder);
            foreach (var clip in settings["sounds"].Entries.SelectMany(set => set.Value.Items))
                Refers(clip, recipes, Recipe.Folder);
        });
        return [.. faults.Distinct()];

        void Refers(Yaml name, List<string> names, string folder)
        {
            if (!names.Contains(name.Text))
                faults.Add(name.Expected($"the name of a file in content/{folder}").Message);
        }

        void Try(Action read)
        {
            try
            {
                read();
            }
            catch (ContentException fault)
            {
                faults.Add(fault.Message);
            }
        }
    }
}
