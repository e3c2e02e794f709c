/*
 * Builds one card of the shop in layers: a gold plate that marks the focus, the paper face, a
 * small stage with a stand for the model, then the buy button and the title. Their nodes go to a
 * CharacterStoreItem, through which GiveKey later reaches the card's two buttons.
 * CharacterShopPage gives all cards of a list the same centring component and moves the key from
 * card to card.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>A character on a tile, with its name and its price. The whole card selects it.</summary>
static class CharacterCard
{
    public const float Width = 220;

    const float Height = 380, StageHeight = 232, Radius = 28, Inset = 10, ModelScale = 44;

    public static void Build(Node list, ItemID id, ScrollRectEnsureVisible centring)
    {
        var card = list.Area($"{id}", Width, Height).With(new Button());
        // Reaches 7 units past the card on each side, with a radius 7 larger so that the corners
        // run parallel. It is made before the face so as to lie behind it.
        var focus = card.Plate(Palette.Gold, Radius + 7).Filling(-7).Hidden().Node;
        var face = card.Slab(Tone.Paper, Radius).Node;
        var stage = face.Box(Palette.SkyTop, Width - 2 * Inset - 6, StageHeight, 18).At(Anchor.Top, 0, Inset);
        stage.BottomColor = Palette.SkyBottom;
        var stand = AddStand(stage.Node);

        var buy = face.Button($"Buy {id}", Tone.Gold, Width - 2 * Inset - 6, 58).At(Anchor.Bottom, 0, Inset);
        card.Add(new CharacterStoreItem
        {
            characterId = id,
            srv = centring,
            forcusMark = focus,
            selectedMark = AddSelectedMark(card),
            characterSpawnPosRoot = stand,
            title = face.Text("", Lettering.Body with { Size = 21 }).Sized(Width - Gap.Large, 56)
                .At(Anchor.Top, 0, Inset + StageHeight),
            purchaseButton = buy,
            buyButtonImage = buy.Content.Icon(null, 28),
            price = buy.Content.Text("", Lettering.Plain).Wide(0).Flexible(),
            currencyImage = buy.Content.Icon(null, 34),
        });
        card.Add<SelectCharacterBtn>();
    }

    /// <summary>The key buys a character, or selects one that is owned.</summary>
    public static void GiveKey(CharacterStoreItem card, Key? key)
    {
        // The buy button gets the key in either case, the whole card only when the character is
        // owned; null takes it from both.
        card.purchaseButton.Hotkey = key;
        card.Node.Require<Button>().Hotkey = card.isOpenedCharacter ? key : null;
    }

    static Node AddStand(Node stage)
    {
        stage.Box(Tone.Green.Lip, 150, 44, 22).At(Anchor.Bottom, 0, 10);
        // Both boxes end 54 above the bottom (10 + 44 and 16 + 38), so 6 units of the lip show
        // beneath the face.
        stage.Box(Tone.Green.Face, 150, 38, 19).At(Anchor.Bottom, 0, 16);
        var space = stage.Area("Space").At(Anchor.Bottom, 0, 34);
        space.LocalScale = new Vector3(ModelScale);
        return space.AddChild(new Node("Stand") { LocalRotation = Turn.Euler(-12, 0, 0) * Turn.Yaw(160) });
    }

    static Node AddSelectedMark(Node card)
    {
        var mark = card.Area("Selected", 150, 36).At(Anchor.Top, 0, -14).Hidden();
        var face = mark.Slab(Tone.Green, 14, lip: 4).Node;
        face.Icon("icons/check", 22).At(Anchor.Left, Gap.Small);
        face.Label("shop_selected", Lettering.Small).Filling(32, 0, Gap.Small, 0);
        return mark;
    }
}
