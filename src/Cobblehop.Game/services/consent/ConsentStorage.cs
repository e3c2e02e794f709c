namespace Cobblehop.Game;

/// <summary>How a consent is kept in the preferences.</summary>
public static class ConsentStorage
{
    const int Unknown = -1, Revoked = 0, Granted = 1;

    public static ConsentStatus ReadConsent(string key) => Device.Prefs.GetInt(key, Unknown) switch
    {
        Unknown => ConsentStatus.Unknown,
        Revoked => ConsentStatus.Revoked,
        _ => ConsentStatus.Granted,
    };

    /// <summary>Does not flush the store.</summary>
    public static void SaveConsent(string key, ConsentStatus status) => Device.Prefs.SetInt(key, status switch
    {
        ConsentStatus.Granted => Granted,
        ConsentStatus.Revoked => Revoked,
        _ => Unknown,
    });
}
