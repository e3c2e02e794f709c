/*
 * Draws an offer as a card and wires its button to the component that sells it. Build picks the
 * item and count to show, piles up a heap of icons, then gives the button either a price through
 * Sell or a video through AddVideo. Heap and Sell also serve the sale window, which has a layout
 * of its own. Item names and sprites come from InfoOf, which fails loudly on an item without an
 * entry.
 */
using Cobblehop.Game;
using static Cobblehop.Scenes.StoreStock;

namespace Cobblehop.Scenes;

/// <summary>How the store and the sale show what they sell.</summary>
static class OfferCard
{
    /// <summary>
    /// The store page works out the width and height of its shelves from these.
    /// </summary>
    public const float Width = 250, Height = 212;
    const float ButtonHeight = 58, PictureHeight = 122;

    /// <summary>Where the pieces of a heap lie, in pieces' widths, from the back to the front.</summary>
    static readonly Vector2[][] Heaps =
    [
        [new(0, 0)],
        [new(-0.24f, 0.1f), new(0.22f, -0.1f)],
        [new(0, 0.22f), new(-0.33f, -0.18f), new(0.33f, -0.18f)],
        [new(-0.24f, 0.24f), new(0.24f, 0.24f), new(-0.46f, -0.22f), new(0.46f, -0.22f), new(0, -0.28f)],
    ];

    static readonly Track Float = new("", Channel.Move, new(0, 0), new(1.2f, new Vector3(0, 4, 0)), new(2.4f, 0));

    /// <param name="place">On its shelf: the further along, the larger the heap.</param>
    public static Node Build(Node shelf, Offer offer, int place)
    {
        var card = shelf.Area("Card", Width, Height);
        var face = card.Slab(Tone.Paper, 24).Node;
        var well = face.Well(Width - Gap.Large, PictureHeight).At(Anchor.Top, 0, 9).With(new RectMask());
        well.Rays(200, Rgba.White).At(-52, 0);
        var buy = face.Button(offer.name, Tone.Green, Width - Gap.Large, ButtonHeight).At(Anchor.Bottom, 0, Gap.Small);

        // A null count means a full refill, with no number to show. A package shows the first of
        // its goods, though Sell hands over the whole list; First throws if the list is empty.
        var (item, count) = offer.kind switch
        {
            Kind.FullLives => (ItemID.life, null),
            Kind.Video => (ItemID.gold, FennicStorePurchaserRewardedVideo.Gold),
            _ => (offer.goods.First().Key, (int?)offer.goods.First().Value),
        };
        // A refill gets the largest heap and a single piece lies alone; otherwise the place on the
        // shelf picks the heap. Place 2 with a count of 5 gives heap 2, three pieces of 78 - 16 =
        // 62 units.
        int size = count switch { null => Heaps.Length - 1, 1 => 0, _ => place };
        Heap(well, item, size, 78 - 8 * size).At(-52, 0);
        var amount = well.Text($"+{count}", Lettering.Title with { Size = 34 }).Wide(104).At(56, 14);
        // Without a count the text above is a bare plus sign, which this phrase replaces.
        if (count is null) amount.Saying("store_full");
        well.Label(InfoOf(item).itemNameKey, Lettering.Note).Sized(104, 30).At(56, -24);

        if (offer.kind == Kind.Video) AddVideo(buy);
        else Sell(buy, offer, well);
        return card;
    }

    public static ItemInfo InfoOf(ItemID item) => MyGameAssistant.main.GetItemInfo(item)
        ?? throw new InvalidOperationException($"The store sells {item}, which has no entry in ItemInfos2.");

    public static Image ItemIcon(this Node parent, ItemID item, float size)
    {
        var icon = parent.Icon(null, size);
        icon.Sprite = InfoOf(item).itemSprite;
        return icon;
    }

    /// <param name="size">From 0 to 3.</param>
    public static Node Heap(Node parent, ItemID item, int size, float pieceSize)
    {
        // The caller places the outer node, while the floating loop moves the inner one.
        var heap = parent.Area("Heap");
        var pieces = heap.Area("Pieces").Looping(Float);
        // Spots are scaled by the piece's size and lean outwards with their distance from the
        // middle: at 62 units, x = -0.33 lies 20.5 to the left and turns by 9.9 degrees.
        foreach (var spot in Heaps[size])
            pieces.ItemIcon(item, pieceSize).At(spot.X * pieceSize, spot.Y * pieceSize).Turned(-30 * spot.X);
        return heap;
    }

    /// <summary>Puts the price on the button and makes it sell. The picture jumps at each purchase.</summary>
    public static void Sell(Button buy, Offer offer, Node picture)
    {
        buy.Content.ItemIcon(offer.currency, 38);
        // The width grows with the digits, 20 units for each: a cost of 1500 gets 80 and a small
        // gap.
        var price = buy.Content.Text("", Lettering.Heading).Wide(20 * $"{offer.cost}".Length + Gap.Small);
        // Lives need no list of goods, so they have a component of their own. A package's goldCost
        // takes the cost in whatever currency; costId, set below for both, says which.
        StoreItem item = offer.kind == Kind.FullLives
            ? new StoreFullLifeItem { buyBtn = buy, costLbl = price, cost = offer.cost }
            : new PackagePurchaser
            {
                buyBtn = buy,
                seedPrice = price,
                goldCost = offer.cost,
                lItems = [.. offer.goods.Select(good => new StorePurchaserItem(good.Key, good.Value))],
            };
        item.costId = offer.currency;

        var jump = new Clip(
            "jump", new Track("", Channel.Scale, new(0, 1), new(0.08f, 1.12f), new(0.3f, 1, Ease.OutBack)));
        // On unscaled time the jump still plays while the game's clock stands still.
        var player = picture.Add(new ClipPlayer(jump) { IsUnscaled = true });
        buy.With(item).Does(() => player.Play(jump.Name));
    }

    static void AddVideo(Button watch)
    {
        watch.Look.Tone = Tone.Blue;
        watch.Icon("icons/video", 38).Caption("store_watch").OnKey(Key.V)
            .With(new FennicStorePurchaserRewardedVideo { purchaseButton = watch });
    }
}
