using Cobblehop.Game;

namespace Cobblehop.Tools;

/// <summary>
/// Refuses a name that the game asks for and that content has no source for: a sound, a track, a sprite, a phrase,
/// a model, or the picture, phrase or effect that it looks up for each value of one of its kinds.
/// </summary>
public static class NameSources
{
    const string Sounds = "settings/sounds.yaml", Assets = "settings/assets.yaml", Pools = "settings/pools.yaml";
    const string Player = "settings/player.yaml";

    /// <summary>One line for each name without a source. Reads the phrases of the running game's content.</summary>
    public static List<string> Faults(ContentFolder content, IEnumerable<AskedName> asked)
    {
        var sounds = content.ReadYaml(Sounds);
        var assets = content.ReadYaml(Assets);
        var english = LocalizationAssistant.Load(SystemLanguage.English);
        var (effects, tracks) = (KeysOf(sounds["sounds"]), KeysOf(sounds["tracks"]));
        var itemSprites = KeysOf(assets["itemSprites2"]);

        List<string> faults = [];
        foreach (var (kind, name, place) in asked)
        {
            string? lacking = kind switch
            {
                NameKind.Sound when !effects.Contains(name) => $"the sound \"{name}\", which content/{Sounds} lacks",
                NameKind.Track when !tracks.Contains(name) => $"the track \"{name}\", which content/{Sounds} lacks",
                NameKind.Sprite when !content.Has(new Sprite(name).Path) => $"the sprite \"{name}\", which has no file",
                NameKind.ItemSprite when !itemSprites.Contains(name) =>
                    $"the sprite \"{name}\", which itemSprites2 of content/{Assets} lacks",
                NameKind.Phrase when !english.ContainsKey(name) => $"the phrase \"{name}\", which English lacks",
                NameKind.Model when !content.Has($"models/{name}.yaml") => $"the model \"{name}\", which has no file",
                _ => null,
            };
            if (lacking is not null) faults.Add($"{place}: asks for {lacking}");
        }

        faults.AddRange(Each<ItemID>(assets, "ItemInfos2", IsShown));
        faults.AddRange(Each<MissionType>(assets, "missionSprite2", type => type != MissionType.None));
        faults.AddRange(Each<ActionBtnMode>(assets, "actionBtnModeSprite2", _ => true));
        faults.AddRange(Each<MinimapIconType>(assets, "minimapIconInfo2", _ => true));
        faults.AddRange(Each<BGMType>(assets, "bgmName2",
            type => type is not (BGMType.None or BGMType.RandomPuzzle or BGMType.RandomSuspense)));
        faults.AddRange(Each<CharacterAbilityType>(content.ReadYaml(Player), "characterAbilityInfo2", _ => true));
        faults.AddRange(Each<MyPoolItem>(content.ReadYaml(Pools), null, _ => true));

        foreach (var (_, track) in assets["bgmName2"].Entries)
            if (!tracks.Contains(track.Text)) faults.Add(track.Expected($"a track of content/{Sounds}").Message);
        faults.AddRange(PhrasesOf(assets["ItemInfos2"], "itemNameKey", english));
        faults.AddRange(PhrasesOf(assets["minimapIconInfo2"], "localizationKey", english));
        faults.AddRange(PhrasesOf(content.ReadYaml(Player)["characterAbilityInfo2"], "descriptionKey", english));
        return faults;
    }

    /// <summary>The choice of character is kept as an item but never shown as one, and nothing gives a token.</summary>
    static bool IsShown(ItemID item) =>
        item is not ItemID.selectedcharacter and not (>= ItemID.chTokenA and <= ItemID.chTokenE);

    static HashSet<string> KeysOf(Yaml map) => [.. map.Entries.Select(entry => entry.Key.Text)];

    /// <summary>The values of a kind that the game looks up and that a map of the file (or the file) lacks.</summary>
    static IEnumerable<string> Each<T>(Yaml file, string? map, Func<T, bool> looked) where T : struct, Enum
    {
        var entries = map is null ? file : file[map];
        var have = KeysOf(entries);
        string[] missing =
            [.. Enum.GetValues<T>().Where(looked).Select(value => $"{value}").Where(name => !have.Contains(name))];
        if (missing.Length == 0) yield break;
        string lacking = string.Join(", ", missing);
        string verb = missing.Length == 1 ? "lacks" : "lack";
        yield return entries.Fault($"expected an entry for each {typeof(T).Name}; {lacking} {verb} one").Message;
    }

    static IEnumerable<string> PhrasesOf(Yaml map, string key, IReadOnlyDictionary<string, string> english) =>
        map.Entries.Select(entry => entry.Value.Find(key))
            .Where(phrase => phrase is not null && !english.ContainsKey(phrase.Text))
            .Select(phrase => phrase!.Expected("a phrase of languages/English.xml").Message);
}
