namespace Cobblehop.Game;

/// <summary>What every offer that is paid for by watching a video has in common.</summary>
public static class RewardedVideo
{
    public const string ErrorPage = "Error Ads";

    public static bool IsReady => MyGoogleMobileAds.main.AdCount(AdType.Rewarded);

    /// <summary>Counts a video that was watched to its end. Of any other, the player is told.</summary>
    public static bool Accept(bool isSuccess)
    {
        if (isSuccess) DailyMissionManager.main.ReportMission(DailyMissionManager.RewardedVideoID, 1);
        else UIAssistant.main.ShowPageWhenSettled(ErrorPage);
        return isSuccess;
    }
}
