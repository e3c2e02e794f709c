namespace Cobblehop.Game;

/// <summary>The page that the player confirms on the first run. It speaks the device's language.</summary>
public sealed class MyTermsOfUse : Component
{
    public required Button confirmBtn;
    public required EditorConsentDialogToggleSwitch adsPrivacyToggle;

    /// <summary>Shown while the switch is on, and after it was turned off.</summary>
    public required Node consentGo, withdrawConsentGo;

    /// <summary>Each label with its text in every page language.</summary>
    public List<(Text Label, List<LocalizationInfo> Texts)> labels = [];

    public void TestSet(SystemLanguage language)
    {
        var page = Policy.PageLanguage(language);
        foreach (var (label, texts) in labels)
            label.Value = texts.Find(text => text.lang == page)?.content ?? label.Value;
    }

    protected override void OnStart()
    {
        MyConsentManager.GrantDataPrivacyConsent();
        ShowConsent(true);
        adsPrivacyToggle.onValueChanged += ShowConsent;
        TestSet(Policy.DeviceLanguage);
    }

    void ShowConsent(bool isOn) => (consentGo.Active, withdrawConsentGo.Active) = (isOn, !isOn);
}
