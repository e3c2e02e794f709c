/*
 * Holds the consent in the preferences alone, with no cached copy, and passes each change on to
 * the advertisements and to subscribers.
 */
namespace Cobblehop.Game;

/// <summary>Whether the player allows personalised advertisements.</summary>
public static class MyConsentManager
{
    public const string mDataPrivacyConsentKey = "EM_Ads_AdMob_DataPrivacyConsent";

    public static event Action<ConsentStatus>? OnDataPrivacyConsentUpdated;

    public static ConsentStatus DataPrivacyConsent
    {
        get => ConsentStorage.ReadConsent(mDataPrivacyConsentKey);
        set
        {
            // Setting the same status again neither writes nor notifies.
            if (value == DataPrivacyConsent) return;
            ConsentStorage.SaveConsent(mDataPrivacyConsentKey, value);
            // Runs after the save, so the advertisements and then the subscribers can already read
            // the new status.
            MyGoogleMobileAds.OnChangeConsentStatus(value);
            OnDataPrivacyConsentUpdated?.Invoke(value);
        }
    }

    public static void GrantDataPrivacyConsent() => DataPrivacyConsent = ConsentStatus.Granted;

    public static void RevokeDataPrivacyConsent() => DataPrivacyConsent = ConsentStatus.Revoked;

    /// <summary>Consent is granted unless the player has said otherwise.</summary>
    public static void GrantIfUnknown()
    {
        // A revoked consent is left alone; only a missing choice becomes a grant.
        if (DataPrivacyConsent == ConsentStatus.Unknown) GrantDataPrivacyConsent();
    }
}
