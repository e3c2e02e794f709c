using System.Xml;

namespace Cobblehop.Game;

/// <summary>The phrases of the player's language, with English behind them.</summary>
public sealed class LocalizationAssistant : Component
{
    public const string LanguageKey = "Language";

    public static LocalizationAssistant main = null!;
    public static Font curFont = null!;

    /// <summary>The supported languages, in menu order.</summary>
    public List<SystemLanguage> languages = [];

    public SystemLanguage default_language = SystemLanguage.English;
    public bool use_system_language_by_default = true;

    Dictionary<string, string> phrases = [];
    Dictionary<string, string> defaultPhrases = [];

    public static event Action<SystemLanguage>? OnChangeLanguage;

    public SystemLanguage current_language { get; private set; }

    /// <summary>A missing or empty translation reads as the English text, and a key found nowhere as itself.</summary>
    public string this[string key]
    {
        get
        {
            if (!phrases.TryGetValue(key, out string? text)) return defaultPhrases.GetValueOrDefault(key, key);
            return text != "" ? text : defaultPhrases.GetValueOrDefault(key, "");
        }
        set => phrases[key] = value;
    }

    /// <summary>What the pages call an item of the inventory.</summary>
    public string ItemName(ItemID item) => this[item switch
    {
        ItemID.modetoken => "item_token",
        ItemID.playerExp => "item_exp",
        _ => $"item_{item}",
    }];

    /// <summary>A language's phrases; none when its file is missing or empty.</summary>
    /// <exception cref="ContentException">The file is malformed.</exception>
    public static Dictionary<string, string> Load(SystemLanguage language)
    {
        string path = $"languages/{language}.xml";
        return new(ContentFolder.Current.Cached(path, () => ReadPhrases(path)));
    }

    public void LearnLanguage(SystemLanguage language)
    {
        Remember(language);
        Speak(language);
    }

    /// <summary>Whether the screen can show every phrase of the language; one that it cannot is neither offered nor chosen.</summary>
    public static bool CanShow(SystemLanguage language) =>
        Device.CanShow(string.Concat(Load(language).Values));

    protected override void OnCreate()
    {
        main = this;
        defaultPhrases = Load(SystemLanguage.English);
        var supported = languages;
        languages = [.. supported.Where(CanShow)];

        var wanted = Named(Device.Prefs.GetString(LanguageKey))
            ?? (use_system_language_by_default ? Named(Device.Language) ?? SystemLanguage.Unknown : default_language);
        // The Chinese phrases are written in simplified characters, which a mainland system names apart.
        if (wanted == SystemLanguage.ChineseSimplified && !supported.Contains(wanted)) wanted = SystemLanguage.Chinese;
        if (!supported.Contains(wanted)) wanted = SystemLanguage.English;
        if (languages.Contains(wanted))
        {
            LearnLanguage(wanted);
            return;
        }
        // A language that this machine has no letters for stays the player's choice, for a machine that has them;
        // this run speaks English.
        Remember(wanted);
        Speak(languages.Contains(SystemLanguage.English) ? SystemLanguage.English : languages.FirstOrDefault(wanted));
    }

    static void Remember(SystemLanguage language)
    {
        Device.Prefs.SetString(LanguageKey, language.ToString());
        Device.Prefs.Save();
    }

    void Speak(SystemLanguage language)
    {
        phrases = Load(language);
        current_language = language;
        DebugPanel.Log("Language", "System", language);
        curFont = MyGameAssistant.main.fontList2.GetValueOrDefault(language, MyGameAssistant.main.defaultFont);
        OnChangeLanguage?.Invoke(language);
    }

    // Parsing alone would also accept numbers and lists of names.
    static SystemLanguage? Named(string name) =>
        Enum.IsDefined(typeof(SystemLanguage), name) ? Enum.Parse<SystemLanguage>(name) : null;

    static Dictionary<string, string> ReadPhrases(string path)
    {
        Dictionary<string, string> table = [];
        if (string.IsNullOrWhiteSpace(ContentFolder.Current.FindText(path))) return table;

        foreach (var phrase in ContentFolder.Current.ReadXml(path).Elements("phrase"))
        {
            if (phrase.FirstAttribute is not { NextAttribute: { } text } key)
                throw ContentFolder.Fault(path, ((IXmlLineInfo)phrase).LineNumber, "expected a key and a text");
            table[key.Value] = text.Value;
        }
        return table;
    }
}
