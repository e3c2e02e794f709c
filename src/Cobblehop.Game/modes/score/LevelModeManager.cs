namespace Cobblehop.Game;

/// <summary>
/// The page of endless modes: it marks the chosen card, switches between the score modes and the mini-games, and
/// says where a paid milestone flies.
/// </summary>
public sealed class LevelModeManager : Component
{
    public const string Page = "InfinityMode";

    public static LevelModeManager? main;

    public required Node goldIconTrans, diamondIconTrans, liveIconTrans, tokenIconTrans;

    /// <summary>The card of each mode.</summary>
    public Dictionary<LevelType, ModeRankingInfo> lMode2 = [];

    public LevelType curMode { get; private set; } = LevelType.A;

    public Rgba selectedColor = Rgba.White, initalColor = Rgba.White;

    /// <summary>What shows on each tab.</summary>
    public Node[] infinityModActive = [], minigameModeActive = [];

    static bool IsMiniGame(LevelType type) => type is LevelType.TheWay or LevelType.Jump;

    public void SetCurMode(InfinityMode card)
    {
        Colour(card.ltype);
        curMode = card.ltype;
    }

    public void InfinityActive()
    {
        Show(infinityModActive, minigameModeActive);
        if (IsMiniGame(curMode)) Select(LevelType.A);
    }

    public void MinigameActive()
    {
        Show(minigameModeActive, infinityModActive);
        Select(LevelType.TheWay);
    }

    public Vector3 GetRewardItemTargetPos(ItemID id) => id switch
    {
        ItemID.gold => goldIconTrans.Position,
        ItemID.life => liveIconTrans.Position,
        ItemID.diamond => diamondIconTrans.Position,
        ItemID.modetoken => tokenIconTrans.Position,
        _ => Vector3.Zero,
    };

    protected override void OnCreate() => main = this;

    protected override void OnStart() => Colour(curMode);

    protected override void OnDestroy()
    {
        if (main == this) main = null;
    }

    void Show(Node[] shown, Node[] hidden)
    {
        foreach (var node in hidden) node.Active = false;
        foreach (var node in shown) node.Active = true;
        UIAssistant.main.ShowPage(Page);
    }

    void Select(LevelType type)
    {
        if (lMode2.GetValueOrDefault(type)?.mode is { } card) SetCurMode(card);
    }

    void Colour(LevelType selected)
    {
        foreach (var (type, info) in lMode2) info.mode.bgImage.Color = type == selected ? selectedColor : initalColor;
    }

    /// <summary>A card, with the rank that the page shows for it.</summary>
    public sealed class ModeRankingInfo
    {
        public required InfinityMode mode;
        public string myRankingText = "-";
    }
}
