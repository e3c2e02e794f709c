namespace Cobblehop.Game;

/// <summary>The page on which a chest opens and one reward is paid.</summary>
public sealed partial class RewardManager : Component
{
    public const string Page = "Reward", ChestOpenClip = "Open", CounterClip = "Show";

    const float Breath = 0.1f;

    static Reward? pending;

    public required ClipPlayer setupAni, chestAni;
    public required string chestShowClip, levelUpClip;

    /// <summary>Switched on as the chest opens.</summary>
    public required Node chestBurst;

    public required Image rewatdItemImage;
    public required Text rewardItemLbl;
    public required Button closeBtn;

    /// <summary>The one on show.</summary>
    Reward reward = null!;

    /// <summary>Enter came after the prize was out, so the page goes on as soon as it has finished.</summary>
    bool goesOn;

    static event Action? Announced;

    static PlayerManager Player => PlayerManager.main;

    /// <summary>Shows the page as soon as no panel animates. The reward is paid once, whatever becomes of it.</summary>
    /// <param name="item">The item or the character; gold and diamonds need none.</param>
    public static void SetReward(MissionRewardType type, ItemID item, int count, bool isLevelComplete)
    {
        Owe(type, item, count, isLevelComplete);
        Announce();
    }

    /// <summary>Makes a reward owed from now on, for <see cref="Announce"/> to show later.</summary>
    public static void Owe(MissionRewardType type, ItemID item, int count, bool isLevelComplete)
    {
        pending?.Payout.Pay();
        pending = new Reward(type, item, count, isLevelComplete);
    }

    /// <summary>Shows the reward that is owed, as soon as no panel animates.</summary>
    public static void Announce() => UIAssistant.main.Run(IAnnounce());

    public void BackBtn()
    {
        if (reward.isLevelComplete) ServiceAssistant.main.ShowWinWindow();
        else UIAssistant.main.ShowPreviousPage();
    }

    protected override void OnCreate()
    {
        closeBtn.Clicked += BackBtn;
        selectCharacterBtn.Clicked += SelectCharacter;
        showAbilityBtn.Clicked += () => ToggleAbility(show: true);
        closeAbilityBtn.Clicked += () => ToggleAbility(show: false);
        PAbilityUIInitalPos = PAbilityUI.Node.LocalPosition;
    }

    protected override void OnEnable()
    {
        Announced += BeginPending;
        if (pending != reward) BeginPending();
        else if (pending is not null) ShowFinished();
    }

    protected override void OnDisable()
    {
        Announced -= BeginPending;
        Halt();
        reward?.Payout.Pay();
    }

    /// <summary>
    /// Enter goes on once the close button shows. Until the prize is out it cuts the show short, so that the key is
    /// never taken for nothing while the page already answers clicks; after that the player has seen what was won, and
    /// a press that only hurried the bar along would look as if it had been lost, so it goes on as well.
    /// </summary>
    protected override void OnFrame()
    {
        if (reward is null || closeBtn.Node.Active || !Input.WasPressed(Key.Enter) || Pointer.HotkeyWasUsed) return;
        goesOn = reward.Payout.IsPaid;
        Halt();
        reward.Payout.Pay();
        ShowFinished();
    }

    // A page that is already up is not enabled again, so it has to be told.
    static IEnumerator<Wait> IAnnounce()
    {
        yield return CPanel.Settled;
        UIAssistant.main.ShowPage(Page);
        Announced?.Invoke();
    }

    void BeginPending()
    {
        if (pending is null || pending == reward) return;
        Halt();
        (reward, goesOn) = (pending, false);
        Clear();
        Run(IShowReward());
    }

    void Halt()
    {
        StopRoutines();
        this.KillTweens();
        levelBar.KillTweens();
    }

    void Clear()
    {
        setupAni.Stop();
        setupAni.Sample(chestShowClip, 0);
        chestAni.Stop();
        chestAni.Sample(ChestOpenClip, 0);
        chestBurst.Active = rewatdItemImage.Node.Active = bonusIcon.Active = counterAni.Node.Active = false;
        closeBtn.Node.Active = selectCharacterBtn.Node.Active = false;
        rewardItemLbl.Value = "";
        RemoveCharacter();
        ClearExperience();
    }

    IEnumerator<Wait> IShowReward()
    {
        yield return CPanel.Settled;
        if (Time.Scale == 0)
        {
            // A level is standing still behind the page, and the chest would never open.
            reward.Payout.Pay();
            AudioAssistant.Shot("ChestOpen");
            ShowFinished();
            yield break;
        }
        yield return setupAni.Play(chestShowClip);
        yield return Project.GetWaitForSecond(Breath);

        chestBurst.Active = true;
        AudioAssistant.Shot("ChestOpen");
        yield return chestAni.Play(ChestOpenClip);
        yield return Run(reward.IsCharacter ? IUnlockCharacter() : IFlyItems());

        yield return setupAni.Play(levelUpClip);
        yield return Project.GetWaitForSecond(Breath);
        if (reward.isLevelComplete) yield return Run(IGainExperience());
        Finish();
    }

    /// <summary>For coming back from another page, which may have cut the animation short.</summary>
    void ShowFinished()
    {
        setupAni.Rewind();
        chestAni.Rewind();
        chestBurst.Active = false;
        selectCharacterBtn.Node.Active = reward.IsCharacter && Player.selectedCharacterIndex != reward.itemID;
        if (reward.IsCharacter) ShowCharacter();
        else ShowCreditedItems();
        if (reward.isLevelComplete) ShowGainedExperience();
        if (!closeBtn.Node.Active) Run(IFinishLate());
    }

    IEnumerator<Wait> IFinishLate()
    {
        yield return Wait.Frame;
        Finish();
    }

    void Finish()
    {
        // A new player level has a page of its own to come first, which answers the press well enough.
        bool isLevelUp = reward.isLevelComplete && Player.isLevelUpNow;
        if (!reward.isLevelComplete) ItemCounter.RefreshAll();
        else if (isLevelUp) UIAssistant.main.ShowPageWhenSettled(LevelUpWindow.Page);
        else AnnounceNewAbility();
        Player.isLevelUpNow = false;
        closeBtn.Node.Active = true;
        if (goesOn && !isLevelUp) closeBtn.Click();
        goesOn = false;
    }

    void ShowPrize(Sprite? sprite)
    {
        rewatdItemImage.Sprite = sprite;
        rewatdItemImage.Node.Active = sprite is not null;
    }
}
