namespace Cobblehop.Game;

public sealed class ItemInfo
{
    public required string itemNameKey;
    public required Sprite itemSprite;
}

public sealed class MinimapAbilityInfo
{
    public required string localizationKey;
    public required Sprite iconSprite;
}

/// <summary>The pictures, fonts, music names and cameras that the whole game looks up.</summary>
public sealed class MyGameAssistant : Component
{
    public static MyGameAssistant main = null!;

    public Camera UICamera = null!;

    /// <summary>The camera that views the level.</summary>
    public Camera PlatformCamera = null!;

    /// <summary>Announces the phases of the score modes.</summary>
    public TextBanner phaseText = null!;

    /// <summary>A row with an <see cref="AbilityDisplay"/>.</summary>
    public Template mapAbilityInfoTemplet = null!;

    public Font defaultFont = Font.Default;
    public Dictionary<SystemLanguage, Font> fontList2 = [];
    public Dictionary<ItemID, ItemInfo> ItemInfos2 = [];
    public Dictionary<MissionType, Sprite> missionSprite2 = [];
    public Dictionary<ActionBtnMode, Sprite> actionBtnModeSprite2 = [];
    public Dictionary<MinimapIconType, MinimapAbilityInfo> minimapIconInfo2 = [];
    public Dictionary<BGMType, string> bgmName2 = [];
    public Dictionary<string, Sprite> itemSprites2 = [];

    /// <summary>A key's mark while it stands on a holder.</summary>
    public Material movableKeyMatOn = new();

    public Material movableKeyMatOff = new();

    /// <summary>What stops an enemy that may share a cell with another.</summary>
    public readonly LayerMask enemyProtectLayer = Layers.Barrier | Layers.EnemyProtect;

    /// <summary>What stops any other enemy.</summary>
    public readonly LayerMask enemyIncludeLayer = Layers.Barrier | Layers.EnemyProtect | Layers.Ememy;

    public ItemInfo? GetItemInfo(ItemID id) => ItemInfos2.GetValueOrDefault(id);

    public Sprite? GetItemSprite(ItemID id) => GetItemInfo(id)?.itemSprite;

    public Sprite? GetItemSprite(string name) => itemSprites2.GetValueOrDefault(name);

    public Sprite? GetMissionSprite(MissionType type) => missionSprite2.GetValueOrDefault(type);

    /// <summary>The name of a track, or "".</summary>
    public string GetBGM(BGMType type) => bgmName2.GetValueOrDefault(type switch
    {
        BGMType.RandomSuspense => Either(BGMType.Suspense2, BGMType.SuspenseSpooky),
        BGMType.RandomPuzzle => Either(BGMType.PuzzleJungle, BGMType.PuzzleDark),
        _ => type,
    }, "");

    /// <summary>Where a UI element must stand to cover a point of the level.</summary>
    public Vector3 FieldToUI(Vector3 world) => UICamera.ScreenToWorld(PlatformCamera.WorldToScreen(world));

    public void StartPhaseTextAni(string text)
    {
        phaseText.Value = text;
        phaseText.Play();
    }

    public void OpenUrl(string address) => Device.OpenUrl(address);

    public void OpenAppReviewPage() => OpenUrl(Addresses.main.store);

    public void OpenVantrelYoutubeChannel() => OpenUrl(Addresses.main.channel);

    public void TestShowPage(string page) => UIAssistant.main.ShowPage(page);

    protected override void OnCreate() => main = this;

    static BGMType Either(BGMType first, BGMType second) => Rng.Cosmetic.Range(0, 2) == 0 ? first : second;
}
