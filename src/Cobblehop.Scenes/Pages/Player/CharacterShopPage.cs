/*
 * Registers the shop's menu entry and the template of an ability row, and leaves the frame to
 * Hall, which calls Fill at each showing. Fill makes a tab and a hidden list of cards for each
 * condition, and hands them in pairs to CharacterShopToggle. CardFocus ties the cards to the
 * keyboard: the arrow buttons call its Step, which centres a card, and the OnForcused event then
 * tells it which card is to hold the Enter key.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The characters, on one tab for each way of getting them, above the abilities of the one in focus.</summary>
static class CharacterShopPage
{
    public const string Name = "Characters";

    const float TabWidth = 230, TabHeight = 56, ListTop = 68, ListHeight = 416, PlaqueHeight = 108, FaceSize = 84;
    const float ArrowRoom = 76, RowWidth = 232, RowHeight = 72, RowIcon = 54;

    /// <summary>
    /// The condition's name also makes the tab's name and its phrase, as in "shop_tab_Coin", so an
    /// added entry needs a phrase too.
    /// </summary>
    static readonly (CharacterGetCondition Condition, string Sprite, Key Key)[] Tabs =
    [
        (CharacterGetCondition.Coin, "gold", Key.Q), (CharacterGetCondition.Mission, "mission-goal", Key.W),
        (CharacterGetCondition.Diamond, "diamond", Key.E), (CharacterGetCondition.Token, "token", Key.R),
    ];

    public static void Build(PageBook book)
    {
        book.Find<MyGameAssistant>().mapAbilityInfoTemplet = new Template("Ability", BuildAbilityRow);
        // The face icon goes on the first child of the entry's content, so this line depends on
        // the order in which MenuEntry adds its children.
        book.MenuEntry(MenuSide.Right, Name, "faces/fox", "shop_title", Key.C).Opens(Name)
            .Content.Children[0].Add<CurCharacterFaceIcon>();
        Hall.Build(book, Name, "shop_title", Tone.Purple, Fill);
    }

    static void Fill(Node page)
    {
        var tabs = page.Row().At(Anchor.Top);
        var group = tabs.Add<ToggleGroup>();
        var focus = page.Add<CardFocus>();
        page.Add(new CharacterShopToggle
        {
            ciToggleGroup = Array.ConvertAll(Tabs, tab =>
        {
            // A character whose condition has no tab is left out. Those with equal condition
            // values keep the order of CharacterList, as OrderBy is stable.
            List<ItemID> characters = [.. PlayerManager.main.CharacterList.Values
                .Where(character => character.cgCondition == tab.Condition)
                .OrderBy(character => character.cgConditionValue).Select(character => character.itemID)];
            // The cards and childCharacters come from the same list, so they agree in order and
            // number.
            return new CItemToggleGroup
            {
                toggle = AddTab(tabs, group, $"{tab.Condition}", tab.Sprite, tab.Key),
                scrollRoot = AddList(page, characters),
                childCharacters = characters,
            };
        })
        });
        page.Add(new CharacterShopWindow { characterDisplay = AddPlaque(page) });

        AddArrow("Previous", "icons/back", Anchor.BottomLeft, Key.Left, -1);
        AddArrow("Next", "icons/next", Anchor.BottomRight, Key.Right, 1);

        void AddArrow(string name, string sprite, Anchor corner, Key key, int step) =>
            page.IconButton(name, sprite, Tone.White, 60).At(corner, 0, 22).Does(() => focus.Step(step)).Hotkey = key;
    }

    static Toggle AddTab(Node row, ToggleGroup group, string name, string sprite, Key key)
    {
        var tab = row.Area($"{name}Tab", TabWidth, TabHeight);
        var look = tab.Raise(Tone.Blue);
        look.Content.Node.Icon(sprite, 36);
        look.Content.Node.Label($"shop_tab_{name}", Lettering.Plain).Wide(0).Flexible();
        look.Body.Badge(key).At(Anchor.BottomRight, -Gap.Small, -Gap.Tiny);
        var toggle = tab.Add(new Toggle { Group = group, Hotkey = key });
        // The colour follows the event and not the click, so a tab that the group switches off
        // turns blue again as well.
        toggle.Changed += isOn => look.Tone = isOn ? Tone.Gold : Tone.Blue;
        return toggle;
    }

    // Only the open tab has models, and of those only the ones in view are drawn.
    static Node AddList(Node page, List<ItemID> characters)
    {
        // Transparent, but it blocks the pointer, so that the gaps between the cards belong to the
        // list too.
        var view = page.Plate(Rgba.White with { A = 0 }).At(Anchor.Top, 0, ListTop).Hidden().Named("Cards");
        view.BlocksPointer = true;
        var cards = view.Node.Row(Gap.Large).At(Anchor.Left);
        cards.Require<StackLayout>().Padding = new Vector2(Gap.Large, 0);
        // One gap before each card and one after the last: three cards take 660 and four gaps. A
        // short list gets just that width and stays in the middle; a longer one is held to the cap
        // below and scrolls.
        float length = characters.Count * (CharacterCard.Width + Gap.Large) + Gap.Large;
        view.Sized(MathF.Min(length, Hall.Width + 2 * Gap.Large), ListHeight)
            .With(new ScrollView { Content = cards.Require<UiRect>(), Horizontal = true, Vertical = false });

        var centring = view.Node.Add<ScrollRectEnsureVisible>();
        foreach (var id in characters) CharacterCard.Build(cards, id, centring);
        return view.Node;
    }

    static CharacterAbilityDisplay AddPlaque(Node page)
    {
        var plaque = page.Area("Abilities", Hall.Width - 2 * ArrowRoom, PlaqueHeight).At(Anchor.Bottom)
            .Slab(Tone.Paper, 28).Node;
        // The face stands beside the row that carries the display, not in it, so the row's
        // children are left to the abilities.
        var face = plaque.Icon(null, FaceSize).At(Anchor.Left, Gap.Medium);
        return plaque.Row(Gap.Small).At(Anchor.Left, FaceSize + Gap.Large)
            .Add(new CharacterAbilityDisplay { faceIcon = face });
    }

    static void BuildAbilityRow(Node row)
    {
        row.Add(new UiRect { SizeDelta = new Vector2(RowWidth, RowHeight) });
        var well = row.Well(RowWidth, RowHeight);
        row.Add(new AbilityDisplay
        {
            minimapIcon = well.Icon(null, RowIcon).At(Anchor.Left, Gap.Small),
            minimapAbilityNameLbl = well.Text("", Lettering.Body with { Size = 21 }, TextAlign.Left)
                .Filling(RowIcon + Gap.Medium, Gap.Tiny, Gap.Small, Gap.Tiny),
        });
    }

    /// <summary>Keeps the focus on a card of the open tab, moves it, and gives Enter to that card.</summary>
    sealed class CardFocus : Component
    {
        CharacterStoreItem? focused;

        /// <summary>
        /// Worked out anew at each use. The lists of closed tabs are hidden and their cards do not
        /// run, which leaves those of the open tab, in order.
        /// </summary>
        List<CharacterStoreItem> Shown => Node.GetAllBelow<CharacterStoreItem>().FindAll(card => card.IsRunning);

        public void Step(int step)
        {
            var cards = Shown;
            // IndexOf gives -1 when nothing is focused or the focused card is in another tab, and
            // the clamp turns that into the first card for steps of -1, 0 and 1 alike. At the last
            // of five cards, 4 + 1 is held to 4, so the focus stops there and does not wrap. An
            // empty tab does nothing.
            if (cards.Count > 0) cards[Math.Clamp(cards.IndexOf(focused!) + step, 0, cards.Count - 1)].CenterOnItem();
        }

        protected override void OnEnable() => CharacterStoreItem.OnForcused += Follow;

        /// <summary>
        /// The event is static and Fill makes a new CardFocus at each showing, so without this the
        /// event would keep the old ones alive and calling.
        /// </summary>
        protected override void OnDisable() => CharacterStoreItem.OnForcused -= Follow;

        // The selected character's card takes the focus by itself.
        protected override void OnFrame()
        {
            // True once the focused card has stopped running, as after a change of tab, and no
            // card in view is selected. Step(0) then picks the first card. Before any card has had
            // the focus, nothing happens.
            if (focused is { IsRunning: false } && !Shown.Exists(card => card.IsSelected)) Step(0);
        }

        void Follow(CharacterStoreItem card)
        {
            // The old card gives its key up first. In the other order, a card that is focused
            // twice running would lose the key it had just got.
            if (focused is not null) CharacterCard.GiveKey(focused, null);
            CharacterCard.GiveKey(focused = card, Key.Enter);
        }
    }
}
