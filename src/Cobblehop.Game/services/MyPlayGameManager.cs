/*
 * Puts a sign-in check before the game services: signed out, score, achievement and list requests
 * answer false or an empty list, and the two screens start signing in instead. ManagedInit makes
 * the attempt and OnResultLogin spreads its result, which CheckLoginNWait turns into a wait for
 * routines. The AutoLoginKey preference decides whether OnCreate signs in; ManagedInit sets it and
 * SignOut clears it.
 */
namespace Cobblehop.Game;

/// <summary>The game's way to the game services. While signed out, every request fails at once.</summary>
public sealed partial class MyPlayGameManager : TesselAssistant<MyPlayGameManager>
{
    public const string AutoLoginKey = "AutoLoginKey";

    public bool debugLogEnable;

    /// <summary>Raised once for each attempt to sign in.</summary>
    public static event Action<bool>? OnResultLogin;

    public bool isAudoLoginSetting { get; private set; }
    public bool IsProcessAuthenticating { get; private set; }
    public bool IsAuthenticated => LocalUser is not null;
    public UserProfile? LocalUser => Services.LocalUser;

    static IGameServices Services => Device.Games;

    /// <summary>Starts signing in.</summary>
    public void ManagedInit()
    {
        // A call during a running attempt starts nothing, but its caller can still hear that
        // attempt's result through OnResultLogin.
        if (IsAuthenticated || IsProcessAuthenticating) return;
        IsProcessAuthenticating = true;
        // Stored before the result is known, so a failed attempt also leaves automatic sign-in on
        // for the next launch.
        Device.Prefs.SetInt(AutoLoginKey, 1);
        Services.LogsRequests = debugLogEnable;
        Services.Authenticate(success =>
        {
            Log.Guard(() => OnResultLogin?.Invoke(success));
            // Cleared after the listeners have run, so a listener that calls ManagedInit again on
            // failure starts no new attempt.
            IsProcessAuthenticating = false;
        });
    }

    /// <summary>Takes effect at the next launch: this run stays signed in.</summary>
    public void SignOut()
    {
        if (!IsAuthenticated) return;
        Device.Prefs.SetInt(AutoLoginKey, 0);
        Device.Prefs.Save();
    }

    public IEnumerator<Wait> CheckLoginNWait(Action<bool> callback)
    {
        bool? result = IsAuthenticated ? true : null;
        if (result is null)
        {
            // Listens before asking, since the result is raised once per attempt and would be
            // missed if it came during the call. If an attempt is already running, Hear gets the
            // result of that one.
            OnResultLogin += Hear;
            ManagedInit();
            yield return Wait.While(() => result is null);
        }
        callback(result == true);

        void Hear(bool success)
        {
            OnResultLogin -= Hear;
            result = success;
        }
    }

    public void ShowLeaderboardUI() => ShowOrSignIn(Services.ShowLeaderboards);

    public void ShowAchievementsUI() => ShowOrSignIn(Services.ShowAchievements);

    public void ReportScore(long score, string leaderboardId, Action<bool>? callback = null)
    {
        if (IsAuthenticated) Services.ReportScore(leaderboardId, score, callback);
        else callback?.Invoke(false);
    }

    public void UnlockAchievement(string achievementId, Action<bool>? callback = null)
    {
        if (IsAuthenticated) Services.Unlock(achievementId, callback);
        else callback?.Invoke(false);
    }

    /// <param name="progress">The steps completed in all. A lower count than before changes nothing.</param>
    public void ReportAchievementProgress(string achievementId, int progress, Action<bool>? callback = null)
    {
        if (IsAuthenticated) Services.SetStepsAtLeast(achievementId, progress, callback);
        else callback?.Invoke(false);
    }

    public void LoadFriends(Action<IReadOnlyList<UserProfile>> callback)
    {
        // A list already held is handed over without a new request; an empty one is loaded again
        // at each call.
        if (!IsAuthenticated) callback([]);
        else if (Services.Friends.Count > 0) callback(Services.Friends);
        else Services.LoadFriends(success => callback(success ? Services.Friends : []));
    }

    public void LoadUsers(IReadOnlyList<string> userIds, Action<IReadOnlyList<UserProfile>>? callback)
    {
        if (IsAuthenticated) Services.LoadUsers(userIds, users => callback?.Invoke(users));
        else callback?.Invoke([]);
    }

    public void LoadScores(string leaderboardId, Action<IReadOnlyList<LeaderboardScore>>? callback)
    {
        if (IsAuthenticated) Services.LoadScores(leaderboardId, scores => callback?.Invoke(scores));
        else callback?.Invoke([]);
    }

    protected override void OnCreate()
    {
        // With no stored choice this reads 1, so a first launch tries to sign in.
        isAudoLoginSetting = Device.Prefs.GetInt(AutoLoginKey, 1) != 0;
        if (isAudoLoginSetting) ManagedInit();
    }

    void ShowOrSignIn(Action show)
    {
        // The screen does not follow a successful sign-in by itself; it has to be asked for again.
        if (IsAuthenticated) show();
        else ManagedInit();
    }
}
