/*
 * Asks for a rating after a win and opens the store. The win routine tests IsRatePromptDue once
 * the win page has settled, then runs IRateRoutine, which waits for the window's answer. A yes
 * marks the profile as rated and opens the store; a no stores a time before which the prompt stays
 * away. Both answers lead back to the win page.
 */
namespace Cobblehop.Game;

public enum StorePlatform { Other, IPhone, Android }

// Asking for a rating, and the way to the store.
public sealed partial class ServiceAssistant
{
    public const string RateMinLevelKey = "RateMinLevel", RateItStatusKey = "rateit.rated";

    const string NextShowKey = "rateit.next_show", RatedKey = "Rated";

    public int rate_min_level = 11;

    bool rate_it_showen;

    public static event Action? OnRateIt;

    static StorePlatform Platform =>
        OperatingSystem.IsIOS() ? StorePlatform.IPhone
        : OperatingSystem.IsAndroid() ? StorePlatform.Android
        : StorePlatform.Other;

    /// <summary>
    /// The stored value is a tick count in local time; one that is empty or not a number puts
    /// nothing off.
    /// </summary>
    static bool IsRatingPutOff =>
        long.TryParse(Device.Prefs.GetString(NextShowKey), out long ticks) && ticks > Device.LocalNow.Ticks;

    // A player who has already left the win page is not called back to it.
    bool IsRatePromptDue => !rate_it_showen && CurrentUser.main.level >= rate_min_level && Device.IsOnline
        && !HasRateIt() && !IsRatingPutOff && Pages.GetCurrentPage() == WinPage;

    public static bool HasRateIt() =>
        Device.Prefs.GetInt(RateItStatusKey) == 1 || CurrentUser.main.GetIntValue(RateItStatusKey) == 1;

    public static void SetRateIt()
    {
        CurrentUser.main.SetIntValue(RateItStatusKey, 1);
        ProfileAssistant.main.Save(false);
        OnRateIt?.Invoke();
    }

    public static string GetAppLink(StorePlatform platform) => platform switch
    {
        StorePlatform.IPhone => $"itms-apps://{Addresses.main.iosStoreHost}/app/id{Project.main.ios_AppID}",
        StorePlatform.Android => $"market://details?id={Addresses.main.androidPackage}",
        _ => Addresses.main.store,
    };

    /// <summary>Opens nothing while no address is set.</summary>
    public void OpenAppStore() => Device.OpenUrl(GetAppLink(Platform));

    /// <inheritdoc cref="OpenAppStore"/>
    public void OpenCompanyPage() => Device.OpenUrl(Addresses.main.publisher);

    IEnumerator<Wait> IRateRoutine()
    {
        // Set before the window opens, so a later win in the same run does not prompt again,
        // whatever the answer.
        rate_it_showen = true;
        RateItWindow.Show();
        yield return Wait.While(() => RateItWindow.isWait);
        if (RateItWindow.isOk)
        {
            SetRateIt();
            OpenAppStore();
        }
        else
        {
            // Puts the prompt off until the next local midnight: a refusal at 23:50 holds for ten
            // minutes, one at 00:10 for almost a day.
            Device.Prefs.SetString(NextShowKey, $"{Device.LocalNow.Date.AddDays(1).Ticks}");
            Device.Prefs.Save();
        }
        yield return Pages.ShowPageWhenSettled(WinPage);
    }
}
