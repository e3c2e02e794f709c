/*
 * Turns a level index into the look and behaviour of one list button. SetData stores the index,
 * reads the level's missions and reward, and hands over to Refresh, which derives the rest from
 * the player's scores. OnClick relies on the isClosed that the last Refresh left, so a changed
 * score counts for a click only after another Refresh.
 */
namespace Cobblehop.Game;

/// <summary>One level of the list: where it stands in the player's progress, and the way into it.</summary>
public sealed class LevelButton : Component
{
    const float PulseScale = 1.2f, PulseSeconds = 1;

    public required Text levelNumber, sessionTimeLbl, rewardNumLbl;
    public required Image btnBg, rewardIconImage;
    public required Rgba openColor, closeColor;
    public required Node goalMission, goldMission, diamondMission, removeEnemy, matchKeyMission;
    public required Node lockGo, rewardCheckMark, playBtnTrans;

    LevelData? li;

    public int levelIndex { get; private set; }
    public bool isClosed { get; private set; } = true;
    public bool isCurrent { get; private set; }

    /// <summary>The level is open and has not been cleared.</summary>
    public static bool IsItCurrentLevel(int index) => CurrentUser.main.GetEpisodeScore(index) == 0 && !IsLocked(index);

    /// <summary>
    /// A level opens when the one before it has a score, and index 0 is open from the start. With
    /// scores 30, 0, 0, index 1 is open and current, while index 2 is locked.
    /// </summary>
    public static bool IsLocked(int index) => index > 0 && CurrentUser.main.GetEpisodeScore(index - 1) == 0;

    /// <param name="index">-1 for no level.</param>
    public void SetData(int index)
    {
        levelIndex = index;
        // An index without a level returns here with the icons, texts and isClosed as they were;
        // on a button never filled, isClosed is still true, so clicks do nothing.
        if (!LevelManager.main.IsContainLevel(LevelType.Episode, index)) return;

        li = LevelManager.main.GetLevelData(LevelType.Episode, index);
        goalMission.Active = li.lMissions2.ContainsKey(MissionType.TargetPosition);
        goldMission.Active = li.lMissions2.ContainsKey(MissionType.Coin);
        diamondMission.Active = li.lMissions2.ContainsKey(MissionType.Diamond);
        removeEnemy.Active = li.lMissions2.ContainsKey(MissionType.RemoveBoss);
        matchKeyMission.Active = li.lMissions2.ContainsKey(MissionType.MatchKeyHolder);
        Refresh();
    }

    public void Refresh()
    {
        (isClosed, isCurrent) = (IsLocked(levelIndex), IsItCurrentLevel(levelIndex));
        int score = CurrentUser.main.GetEpisodeScore(levelIndex);
        Node.Name = $"Level {levelIndex + 1}";
        levelNumber.Value = $"{levelIndex + 1}";
        sessionTimeLbl.Value = score == 0 ? "∞." : $"{score}";
        btnBg.Color = isClosed ? closeColor : openColor;
        lockGo.Active = isClosed;
        rewardCheckMark.Active = score != 0;
        // A score of 0 on a level that is not current means a locked one, so just those hide their
        // reward.
        ShowReward(isSecret: score == 0 && !isCurrent);

        // A pulse left from an earlier Refresh must end before the scale goes back to one, or it
        // would go on changing the scale and run beside the new one.
        playBtnTrans.KillTweens();
        (playBtnTrans.Active, playBtnTrans.LocalScale) = (isCurrent, Vector3.One);
        if (isCurrent) playBtnTrans.ScaleTo(PulseScale, PulseSeconds).Looped();
    }

    public void OnClick()
    {
        AudioAssistant.Shot("UIButton");
        if (SessionManager.main.IsTransitionSession || isClosed) return;
        if (levelIndex >= LevelManager.main.EpisodeLevelCount) UIAssistant.main.ShowPage("MoreLevels");
        else SessionManager.main.StartSession(LevelType.Episode, levelIndex);
    }

    protected override void OnCreate() => Node.Require<Button>().Clicked += OnClick;

    protected override void OnDisable() => playBtnTrans.KillTweens();

    void ShowReward(bool isSecret)
    {
        var assets = MyGameAssistant.main;
        // The secret arm stands first so that it wins over every reward type. A null sprite, from
        // an unknown type or a character that is not found, hides the image; the count shows for
        // gold, diamonds and items.
        var (sprite, hasCount) = li?.rewardType switch
        {
            _ when isSecret => (assets.GetItemSprite("questionmark"), false),
            MissionRewardType.Gold => (assets.GetItemSprite(ItemID.gold), true),
            MissionRewardType.Diamond => (assets.GetItemSprite(ItemID.diamond), true),
            MissionRewardType.Item => (assets.GetItemSprite(li.rewardID), true),
            MissionRewardType.Character => (PlayerManager.main.GetCharacterInfo(li.rewardID)?.faceIcon, false),
            _ => (null, false),
        };
        (rewardIconImage.Sprite, rewardIconImage.Node.Active) = (sprite, sprite is not null);
        (rewardNumLbl.Value, rewardNumLbl.Node.Active) = ($"{li?.rewardCount}", hasCount);
    }
}
