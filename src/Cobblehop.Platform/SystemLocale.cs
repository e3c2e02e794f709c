/*
 * Finds the player's language by asking Windows for its user interface locale, or other systems
 * for their environment variables, and maps that name to a language name. LanguageOf looks only at
 * the first entry of a list and splits it into lower-case parts: "pt_BR.UTF-8" starts with "pt"
 * and gives Portuguese. Chinese also needs the second part to tell its scripts apart, and plain
 * "zh" gives Chinese.
 */
using System.Runtime.InteropServices;

namespace Cobblehop.Platform;

/// <summary>The player's language. The build carries no culture data, so the operating system is asked directly.</summary>
public static class SystemLocale
{
    const int MaxNameLength = 85;

    /// <summary>
    /// Keys must be in lower case, since LanguageOf lowers the locale before it looks here. Several
    /// codes may share one name.
    /// </summary>
    static readonly Dictionary<string, string> Languages = """
        af:Afrikaans ar:Arabic eu:Basque be:Belarusian bg:Bulgarian ca:Catalan zh:Chinese cs:Czech da:Danish nl:Dutch
        en:English et:Estonian fo:Faroese fi:Finnish fr:French de:German el:Greek he:Hebrew hu:Hungarian is:Icelandic
        id:Indonesian it:Italian ja:Japanese ko:Korean lv:Latvian lt:Lithuanian no:Norwegian nb:Norwegian nn:Norwegian
        pl:Polish pt:Portuguese ro:Romanian ru:Russian sr:SerboCroatian hr:SerboCroatian bs:SerboCroatian sk:Slovak
        sl:Slovenian es:Spanish sv:Swedish th:Thai tr:Turkish uk:Ukrainian vi:Vietnamese c:English posix:English
        """.Split().Where(pair => pair != "").Select(pair => pair.Split(':')).ToDictionary(pair => pair[0], pair => pair[1]);

    /// <summary>Fits <see cref="Host.SystemLanguage"/>.</summary>
    public static string Language => LanguageOf(OperatingSystem.IsWindows() ? WindowsLocale() : UnixLocale());

    /// <param name="locale">Such as "pt_BR.UTF-8", "zh-Hant-TW" or "de:en".</param>
    public static string LanguageOf(string locale) => locale.ToLowerInvariant().Split(':')[0].Split('_', '-', '.', '@') switch
    {
        ["zh", "tw" or "hk" or "mo" or "hant", ..] => "ChineseTraditional",
        ["zh", "cn" or "sg" or "hans", ..] => "ChineseSimplified",
        var parts => Languages.GetValueOrDefault(parts[0], "Unknown"),
    };

    /// <summary>
    /// The first variable that is not empty wins, in this order. With none set, "C" leads to
    /// English.
    /// </summary>
    static string UnixLocale() => new[] { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" }
        .Select(Environment.GetEnvironmentVariable).FirstOrDefault(value => !string.IsNullOrEmpty(value)) ?? "C";

    static string WindowsLocale()
    {
        char[] name = new char[MaxNameLength];
        int length = LCIDToLocaleName(GetUserDefaultUILanguage(), name, name.Length, 0);
        // The length counts the closing null character, so "en-US" returns 6 and 5 are kept. A
        // failed call returns 0, which gives an empty name and so the language "Unknown".
        return new string(name, 0, Math.Max(length - 1, 0));
    }

    [DllImport("kernel32")]
    static extern ushort GetUserDefaultUILanguage();

    [DllImport("kernel32", CharSet = CharSet.Unicode)]
    static extern int LCIDToLocaleName(uint locale, [Out] char[] name, int capacity, uint flags);
}
