namespace Cobblehop.Game;

/// <summary>One language's terms of service and privacy policy, a text for each label.</summary>
public sealed class DetailInfo
{
    public SystemLanguage lang;
    public string[] termsOfServiceTexts = [], privacyTexts = [];
}

/// <summary>Shows the terms of service and the privacy policy inside the game.</summary>
public sealed class PrivacyTOSWindow : Component
{
    public required Node DetailRootGo;
    public Text[] termsOfServiceLbls = [], privacyLbls = [];
    public List<DetailInfo> lDetailInfos = [];

    public void OpenPage() => DetailRootGo.Active = true;

    public void TestSetDetailPage(SystemLanguage language)
    {
        if ((lDetailInfos.Find(info => info.lang == language) ?? lDetailInfos.FirstOrDefault()) is not { } info) return;
        var pairs = termsOfServiceLbls.Zip(info.termsOfServiceTexts).Concat(privacyLbls.Zip(info.privacyTexts));
        foreach (var (label, text) in pairs) label.Value = text;
    }

    protected override void OnStart() => TestSetDetailPage(Policy.PageLanguage(Policy.DeviceLanguage));
}
