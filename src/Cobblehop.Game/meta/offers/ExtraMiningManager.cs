namespace Cobblehop.Game;

/// <summary>
/// Now and then turns a broken pot into an offer of diamonds. Its draws are cosmetic ones, since they must not change
/// how a level plays out.
/// </summary>
public sealed class ExtraMiningManager : TesselAssistant<ExtraMiningManager>
{
    public const string RewardClip = "reward";

    const float FlightSeconds = 0.5f;

    public int rewardCount = 5;

    /// <summary>Seconds of game time before an offer can come.</summary>
    public float intervalMin = 180, IntervalMax = 300;

    /// <summary>Pots before an offer can come; the upper bound is excluded.</summary>
    public int miningCountMin = 15, miningCountMax = 30;

    /// <summary>The level that made the last offer. It counts no pots.</summary>
    public int beforeSpawnLevel;

    public required Node minIconTrans, iconEndPos;
    public required ClipPlayer rewardAni;

    Routine? cRoutine;

    public int curMinCount { get; private set; }
    public int nextSpawnCount { get; private set; }

    /// <summary>The cool-down has run out.</summary>
    public bool canSpawn { get; private set; }

    static SessionManager Session => SessionManager.main;
    bool LevelCounts => Session.curLevelType == LevelType.Episode && Session.curLevelIndex != beforeSpawnLevel;

    public void Mining(Node pot)
    {
        if (!LevelCounts) return;
        curMinCount++;
        if (!canSpawn || curMinCount < nextSpawnCount || !RewardedVideo.IsReady) return;
        (canSpawn, curMinCount, beforeSpawnLevel) = (false, 0, Session.curLevelIndex);
        DrawPotCount();
        Run(IFlyIcon(pot.Position));
    }

    public void GetReward()
    {
        CurrentUser.main[ItemID.diamond] += rewardCount;
        ProfileAssistant.main.Save(false);
        rewardAni.Node.Active = true;
        Tween.DelayedCall(rewardAni, rewardAni[RewardClip].Length, () => rewardAni.Node.Active = false);
        rewardAni.Play(RewardClip);
        ItemCounter.RefreshAll();
    }

    public void CheckIntervalTime()
    {
        if (!canSpawn && cRoutine?.IsRunning != true) cRoutine = Run(IRoutine());
    }

    protected override void OnStart()
    {
        Session.OnChangePlaySession += isPlaying =>
        {
            if (isPlaying && LevelCounts) CheckIntervalTime();
        };
        DrawPotCount();
    }

    void DrawPotCount() => nextSpawnCount = Rng.Cosmetic.Range(miningCountMin, miningCountMax);

    IEnumerator<Wait> IRoutine()
    {
        yield return new Delay(Rng.Cosmetic.Range(intervalMin, IntervalMax));
        canSpawn = true;
    }

    IEnumerator<Wait> IFlyIcon(Vector3 from)
    {
        (minIconTrans.Position, minIconTrans.Active) = (MyGameAssistant.main.FieldToUI(from), true);
        yield return minIconTrans.MoveTo(iconEndPos.Position, FlightSeconds);
        minIconTrans.Active = false;
        yield return CPanel.Settled;

        // It must not push aside a page that the player has to answer.
        if (Session.isPlayGame && UIAssistant.main.GetCurrentPage() == "Field" && RewardedVideo.IsReady)
            MineConvertWindow.Show();
    }
}
