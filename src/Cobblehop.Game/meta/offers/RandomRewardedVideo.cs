namespace Cobblehop.Game;

/// <summary>On the win page: a little gold or a few diamonds for a video, at most once a win.</summary>
public sealed class RandomRewardedVideo : Component
{
    /// <summary>
    /// Set by a win that deserves the offer, and cleared once it is taken or the next attempt starts. The page keeps it
    /// while the windows that follow a win are shown over it.
    /// </summary>
    public static bool IsActive;

    public required Node root;
    public required Button purchaseButton;
    public required Text rewardCountLbl;
    public required Image rewardItemImage;

    /// <summary>The upper bounds are excluded.</summary>
    public int coinMin = 30, coinMax = 70, diaMin = 1, diaMax = 5;

    public float goldRate = 0.7f;

    /// <summary>Only the levels after this one make the offer.</summary>
    public int minLevelIndex = 5;

    bool isGold;
    int rewardValue;

    /// <summary>A reward is drawn and not yet paid, so it is offered again.</summary>
    bool isSetValue;

    ItemID Item => isGold ? ItemID.gold : ItemID.diamond;

    public void SetRandomReward()
    {
        if (isSetValue) return;
        isGold = Rng.Cosmetic.Value < goldRate;
        rewardValue = isGold ? Rng.Cosmetic.Range(coinMin, coinMax) : Rng.Cosmetic.Range(diaMin, diaMax);
        rewardItemImage.Sprite = MyGameAssistant.main.GetItemSprite(Item);
        rewardCountLbl.Value = $"X {rewardValue}";
        rewardCountLbl.Node.Active = isSetValue = true;
    }

    public void OnClick()
    {
        root.Active = IsActive = purchaseButton.Interactable = false;
        AudioAssistant.Shot("UIButton");
        MyGoogleMobileAds.main.ShowRewardedAds(GetReward);
    }

    public void GetReward(bool isSuccess)
    {
        if (!RewardedVideo.Accept(isSuccess)) return;
        var type = isGold ? MissionRewardType.Gold : MissionRewardType.Diamond;
        RewardManager.SetReward(type, Item, rewardValue, isLevelComplete: false);
        rewardCountLbl.Node.Active = isSetValue = false;
    }

    protected override void OnStart() => purchaseButton.Clicked += OnClick;

    protected override void OnEnable()
    {
        bool isOffered = IsActive && minLevelIndex < SessionManager.main.curLevelIndex && RewardedVideo.IsReady;
        root.Active = purchaseButton.Interactable = isOffered;
        if (isOffered) SetRandomReward();
    }
}
