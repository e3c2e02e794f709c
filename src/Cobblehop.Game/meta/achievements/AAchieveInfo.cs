namespace Cobblehop.Game;

public record struct AchieveData(bool isAchieveComplete, bool isRewardComplete, int curAchieveNum);

public interface AchieveInfo
{
    /// <summary>Shows this tier in its group's row.</summary>
    void SetAchieveInfoUI();
}

/// <summary>One tier of an achievement. It goes from counting to complete to claimed, and never back.</summary>
public abstract class AAchieveInfo : AchieveInfo
{
    /// <summary>The stem of its keys in the profile.</summary>
    public required string saveKey;

    public required int targetNum;

    /// <summary>Diamonds.</summary>
    public required int rewardNum;

    public required string lKeyTitle, lKeyDescription;
    public required string icon;

    /// <summary>Absent while the page is not up.</summary>
    public AchieveUIItem? aUIItem;

    AchieveData aData;
    int groupIndex;
    AchieveInfo[] aGroup = [];

    public bool IsClaimable => aData is { isAchieveComplete: true, isRewardComplete: false };

    string key_aComplete => $"{saveKey}complete";
    string key_reward => $"{saveKey}reward";
    string key_achieveNum => $"{saveKey}num";

    public virtual void SetAchieveInfoUI() => aUIItem.OrNull()?.SetInfo(this);

    public virtual int GetGroupIndex() => groupIndex;

    public virtual void Inital(AchieveInfo[] group, int index)
    {
        (aGroup, groupIndex) = (group, index);
        var user = CurrentUser.main;
        aData = new AchieveData(
            user.GetIntValue(key_aComplete) != 0,
            user.GetIntValue(key_reward) != 0,
            Math.Clamp(user.GetIntValue(key_achieveNum), 0, targetNum));
    }

    public virtual bool GetAchieveComplete() => aData.isAchieveComplete;

    public virtual void SetAchieveComplete()
    {
        aData = aData with { isAchieveComplete = true, curAchieveNum = targetNum };
        SaveData();
    }

    public virtual bool GetRewardComplete() => aData.isRewardComplete;

    /// <summary>Claims it, unless another claim is still on its way.</summary>
    public virtual void SetRewardComplete()
    {
        if (!IsClaimable || aUIItem.OrNull() is not { } row) return;
        if (!AchievementManager.main.Reward(rewardNum, row.rewardBtn.Node)) return;
        aData.isRewardComplete = true;
        SaveData();
        aGroup[Math.Min(groupIndex + 1, aGroup.Length - 1)].SetAchieveInfoUI();
    }

    /// <summary>Whether the tier is complete afterwards.</summary>
    public virtual bool SetCurAchieveNumber(int count)
    {
        if (aData.isAchieveComplete) return true;
        var counted = aData with { isAchieveComplete = count >= targetNum, curAchieveNum = Math.Min(count, targetNum) };

        // The gold is counted again at every refresh of the counters, which must not write the profile each time.
        if (counted == aData) return false;
        aData = counted;
        SaveData();
        return aData.isAchieveComplete;
    }

    public virtual int GetCurAchieveNumber() => aData.curAchieveNum;

    public virtual string GetTitle() => LocalizationAssistant.main[lKeyTitle];

    public virtual string GetContent() => LocalizationAssistant.main[lKeyDescription];

    public void SaveData()
    {
        var user = CurrentUser.main;
        user.SetIntValue(key_aComplete, aData.isAchieveComplete ? 1 : 0);
        user.SetIntValue(key_reward, aData.isRewardComplete ? 1 : 0);
        user.SetIntValue(key_achieveNum, aData.curAchieveNum);
        ProfileAssistant.main.Save(false);
    }
}
