/*
 * Shows a character's price and state, and buys or selects the character when clicked. A click
 * raises the static OnForcused, by which the cards move the focus mark among themselves and the
 * shop window learns whose abilities to list. Purchase goes through Buy for a character not yet
 * owned, and both ways end in SelectCharacter, which records, saves and refreshes. The card keeps
 * no copy of ownership or selection: Refresh reads them from the profile and PlayerManager when
 * the card is enabled, the language changes or ItemCounter raises its refresh.
 */
namespace Cobblehop.Game;

/// <summary>A character's card in the shop. Its model exists only while the card is shown.</summary>
public sealed class CharacterStoreItem : Component
{
    /// <summary>Long enough for the list to have been laid out.</summary>
    const float CenterDelay = 0.1f;

    public required ItemID characterId;
    public required Text price, title;
    public required Button purchaseButton;
    public required Image currencyImage, buyButtonImage;
    public required Node selectedMark, forcusMark, characterSpawnPosRoot;
    public required ScrollRectEnsureVisible srv;

    public static event Action<CharacterStoreItem>? OnForcused;

    /// <summary>Null for an id that is not in the roster.</summary>
    public MyCharacterInfo? mi => Player.GetCharacterInfo(characterId);

    public Node? spawnedCharacter { get; private set; }
    public bool isOpenedCharacter => CurrentUser.main[characterId] != 0;
    public bool IsSelected => Player.selectedCharacterIndex == characterId;

    static PlayerManager Player => PlayerManager.main;

    /// <summary>Null for a character that cannot be bought.</summary>
    ItemID? Currency => mi?.cgCondition switch
    {
        CharacterGetCondition.Coin => ItemID.gold,
        CharacterGetCondition.Diamond => ItemID.diamond,
        CharacterGetCondition.Token => mi.purchaseTokenType,
        _ => null,
    };

    public void SelectBtnClicked()
    {
        // Comes before the ownership test, so that the abilities of a character not yet owned can
        // be seen.
        OnForcused?.Invoke(this);
        if (isOpenedCharacter) SelectCharacter();
    }

    public void Purchase()
    {
        if (CPanel.uiAnimation > 0 || mi is null) return;
        OnForcused?.Invoke(this);
        AudioAssistant.Shot("UIButton");
        if (isOpenedCharacter) SelectCharacter();
        else if (Currency is { } currency) Buy(currency, mi);
    }

    /// <summary>
    /// Makes the character owned as well as selected, so a caller must first have seen that it is
    /// owned or taken its price. PlayerManager does not save the selection, hence the save here.
    /// </summary>
    public void SelectCharacter()
    {
        CurrentUser.main[characterId] = 1;
        Player.SelectCharacter(characterId);
        ProfileAssistant.main.Save(false);
        ItemCounter.RefreshAll();
        srv.CenterOnItem(Node.Require<UiRect>());
        AudioAssistant.Shot("Coindrop");
    }

    public void CenterOnItem()
    {
        srv.CenterOnItem(Node.Require<UiRect>());
        OnForcused?.Invoke(this);
    }

    protected override void OnCreate()
    {
        purchaseButton.Clicked += Purchase;
        // Heard from creation to destruction, so a card that is disabled meanwhile still drops its
        // mark when another takes the focus.
        OnForcused += MarkFocus;
    }

    protected override void OnDestroy() => OnForcused -= MarkFocus;

    protected override void OnEnable()
    {
        LocalizationAssistant.OnChangeLanguage += OnChangeLanguage;
        ItemCounter.refresh += Refresh;
        // Comes before Refresh, which sets the model's wave; without a model that step is skipped.
        spawnedCharacter = mi?.model.Spawn(characterSpawnPosRoot).Reset();
        Refresh();
        // Centring also raises OnForcused, so the selected character gets the focus mark without a
        // click.
        if (IsSelected) Run(ICenterSoon());
    }

    protected override void OnDisable()
    {
        LocalizationAssistant.OnChangeLanguage -= OnChangeLanguage;
        ItemCounter.refresh -= Refresh;
        spawnedCharacter?.Destroy();
        spawnedCharacter = null;
    }

    // The price and the character go into one save, so that neither can be kept without the other.
    void Buy(ItemID currency, MyCharacterInfo character)
    {
        StoreItemName? section =
            character.cgCondition == CharacterGetCondition.Token ? StoreItemName.TokenExchanger : null;
        if (!Wallet.Covers(currency, character.cgConditionValue, section)) return;
        CurrentUser.main[currency] -= character.cgConditionValue;
        SelectCharacter();
        AchievementManager.main.CheckCharacterCollect();
    }

    IEnumerator<Wait> ICenterSoon()
    {
        yield return Project.GetWaitForSecond(CenterDelay);
        CenterOnItem();
    }

    void MarkFocus(CharacterStoreItem focused) => forcusMark.Active = focused == this;

    void OnChangeLanguage(SystemLanguage language) => Refresh();

    void Refresh()
    {
        if (mi is not { } character) return;
        price.Font = title.Font = LocalizationAssistant.curFont;
        title.Value = LocalizationAssistant.main[character.localization_Name];
        price.Value = PriceOf(character);
        purchaseButton.Interactable = !isOpenedCharacter;
        buyButtonImage.Sprite = Player.GetButtonSprite(character.cgCondition);
        currencyImage.Sprite = Currency is { } currency ? MyGameAssistant.main.GetItemSprite(currency) : null;
        // A character earned by a mission has no currency, so the icon stays hidden even before it
        // is earned.
        currencyImage.Node.Active = !isOpenedCharacter && currencyImage.Sprite is not null;
        selectedMark.Active = IsSelected;
        spawnedCharacter?.Require<CharacterRenders>().SetBool("Wave", IsSelected);
    }

    string PriceOf(MyCharacterInfo character)
    {
        bool isEarned = character.cgCondition == CharacterGetCondition.Mission;
        if (isOpenedCharacter) return isEarned ? "Complete" : "Purchased";
        var phrases = LocalizationAssistant.main;
        // The condition counts levels from 0: a value of 9 reads as level 10.
        return isEarned
            ? $"{phrases["label_level"]} {character.cgConditionValue + 1} {phrases["label_clear"]}"
            : $"{character.cgConditionValue}";
    }
}
