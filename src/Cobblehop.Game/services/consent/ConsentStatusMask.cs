/*
 * Switches two lists of nodes against each other by the consent status, once on enable and again
 * at each change while enabled.
 */
namespace Cobblehop.Game;

/// <summary>Shows some nodes while consent is granted, and others while it is not.</summary>
public sealed class ConsentStatusMask : Component
{
    public List<Node> lConsentGrantedActiveGos = [], lConsentRevokedActiveGos = [];

    protected override void OnEnable()
    {
        MyConsentManager.OnDataPrivacyConsentUpdated += Apply;
        // The event reports changes only, so the present status is applied here.
        Apply(MyConsentManager.DataPrivacyConsent);
    }

    protected override void OnDisable() => MyConsentManager.OnDataPrivacyConsentUpdated -= Apply;

    void Apply(ConsentStatus status)
    {
        foreach (var node in lConsentGrantedActiveGos) node.Active = status == ConsentStatus.Granted;
        // Unknown counts as not granted.
        foreach (var node in lConsentRevokedActiveGos) node.Active = status != ConsentStatus.Granted;
    }
}
