using static Cobblehop.Game.SystemLanguage;

namespace Cobblehop.Game;

/// <summary>The languages in which the terms and the privacy policy exist.</summary>
public static class Policy
{
    public static SystemLanguage DeviceLanguage =>
        Enum.TryParse(Device.Language, out SystemLanguage language) ? language : Unknown;

    public static SystemLanguage PageLanguage(SystemLanguage language) => language switch
    {
        Chinese or ChineseSimplified or ChineseTraditional => Chinese,
        French or German or Italian or Japanese or Korean or Portuguese or Russian or Spanish or Turkish => language,
        _ => English,
    };

    public static string PathOf(SystemLanguage language) => language switch
    {
        French => "/policy/privacy-france.html",
        German => "/policy/privacy-deutsch.html",
        Italian => "/policy/privacy-italiano.html",
        Japanese => "/policy/privacy-japan.html",
        Korean => "/policy/privacy-korea.html",
        Portuguese => "/policy/privacy-portugues.html",
        Russian => "/policy/privacy-pyccknn.html",
        Spanish => "/policy/privacy-spanish.html",
        Turkish => "/policy/privacy-turkce.html",
        _ => "/policy/index.html",
    };

    /// <summary>Opens the policy's web page, if there is a host for it.</summary>
    public static void Open(SystemLanguage language)
    {
        if (Addresses.main.policy != "") Device.OpenUrl(Addresses.main.policy.TrimEnd('/') + PathOf(language));
    }
}

/// <summary>Makes its node's button open the policy's web page, or hides it when there is none.</summary>
public class PrivacyOpenButton : Component
{
    protected override void OnStart()
    {
        Node.Require<Button>().Clicked += () => Policy.Open(Policy.DeviceLanguage);
        Node.Active = Addresses.main.policy != "";
    }
}

/// <summary>The terms and the policy share one web page.</summary>
public sealed class TermsOfUseBtn : PrivacyOpenButton;
