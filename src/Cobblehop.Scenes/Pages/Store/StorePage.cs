/*
 * Builds the full-screen store: a scrolling column of shelves under a header with an awning,
 * purses and a close button. Build reads the stock once and gives BuildWindow to the panel, so
 * each window made comes from that same stock. BuildWindow sets up the scrolling, adds a shelf of
 * offer cards for each entry and records in ItemShopWindow which shelf holds which section. The
 * header is laid over the top of the shelves, and the list's padding makes up for it.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>A market stall that fills the screen, with a shelf for each thing that a player may be short of.</summary>
static class StorePage
{
    const float HeaderHeight = 88, AwningHeight = 34, StripeWidth = 80, SignHeight = 46;
    /// <summary>
    /// Room for a full shelf of four cards with their gaps, and a margin to spare.
    /// </summary>
    const float ShelfWidth = StoreStock.OffersPerShelf * (OfferCard.Width + Gap.Medium) + Gap.Huge;

    /// <summary>Enough for the widest of screens.</summary>
    const int Stripes = 41;

    static readonly Rgba WallTop = Rgba.Hex(0x3A3F8F), WallBottom = Rgba.Hex(0x6B5BC4);
    static readonly Tone Wood = new(Rgba.Hex(0xD9995B), Rgba.Hex(0xA3653A));

    public static void Build(PageBook book)
    {
        const string name = ItemShopWindow.Page;
        // Read throws on a bad store file, so a mistake there shows when the book is built and not
        // when a player opens the store.
        var stock = StoreStock.Read();
        book.Page(name).Ignores(FieldPage.Panels).Ignores(UIAssistant.RootPage);
        book[Sheet.Dialogs].Add<StoreVisit>();
        book.Panel(name, Sheet.Dialogs).Afresh(window => BuildWindow(window, stock));
        book.MenuEntry(MenuSide.Right, name, "store", "store_title", Key.S)
            .Clicking().With(new ItemShopOpenBtn { sn = StoreItemName.LifeFull });
    }

    static void BuildWindow(Node window, StoreStock stock)
    {
        var wall = window.Plate(WallTop);
        (wall.BottomColor, wall.BlocksPointer) = (WallBottom, true);

        // Fully transparent, yet it takes the pointer, so that a drag that starts between the
        // cards still has the scrolling view under it.
        var view = window.Plate(Rgba.White with { A = 0 }).Filling(0, HeaderHeight, 0, 0).Named("Shelves");
        view.BlocksPointer = true;
        var list = view.Node.Column(Gap.Medium).At(Anchor.Top);
        // The awning hangs 34 units into the view, so the first shelf starts that much lower and a
        // gap more.
        list.Require<StackLayout>().Padding = new Vector2(0, AwningHeight + Gap.Medium);
        var scroll = view.Node.Add(new ScrollView { Content = list.Require<UiRect>() });
        ScrollMark.Build(window, scroll, 520).At(ShelfWidth / 2 + Gap.Huge, -HeaderHeight / 2 - Gap.Medium);
        var centring = view.Node.Add(new ScrollRectEnsureVisible { LockX = true, LockY = false, Reveals = true });
        // The same allowance for scrolling to a shelf, which would otherwise stop with its sign
        // behind the awning.
        centring.coveredTop = list.Require<StackLayout>().Padding.Y;

        var shop = window.Add<ItemShopWindow>();
        foreach (var shelf in stock.shelves)
        {
            var place = AddShelf(list, shelf).Add(new ScrollRectEnsureItem { srv = centring });
            // Leads from an offer's section to its shelf. If two shelves use one section, the
            // later one wins.
            foreach (var offer in shelf.offers) shop.storeIndex2[offer.section] = place;
        }
        AddHeader(window, stock);
    }

    static Node AddShelf(Node list, StoreStock.Shelf shelf)
    {
        // The cards stand Gap.Small below the plank's top edge, so they seem to rest on it and not
        // float above. The area's height counts this overlap once.
        const float plankHeight = 26, standing = plankHeight - Gap.Small;
        var area = list.Area("Shelf", ShelfWidth, SignHeight + Gap.Tiny + OfferCard.Height + standing);
        var sign = area.Row(Gap.Small).At(Anchor.TopLeft, Gap.Large + Gap.Small);
        sign.ItemIcon(shelf.item, SignHeight);
        sign.Label(OfferCard.InfoOf(shelf.item).itemNameKey, Lettering.Heading).Aligned(TextAlign.Left);

        area.Area("Plank", ShelfWidth, plankHeight).At(Anchor.Bottom).Slab(Wood, 12);
        var row = area.Row().At(Anchor.Bottom, 0, standing);
        // The place counts from 0 at the first offer and sets the size of the heap, so offers
        // should be listed from small to large.
        foreach (var (place, offer) in shelf.offers.Index()) OfferCard.Build(row, offer, place);
        return area;
    }

    static void AddHeader(Node window, StoreStock stock)
    {
        const float width = Stripes * StripeWidth;
        // Stripes are a rim wider than their step and the spacing takes the rim back, so
        // neighbours share an edge and repeat every 80 units. The awning runs from 88 - 34 = 54
        // down to 122, and the beam, made after it, hides the part above 88.
        var awning = window.Row(-Shapes.Rim).At(Anchor.Top, 0, HeaderHeight - AwningHeight);
        for (int i = 0; i < Stripes; i++)
        {
            awning.Area("Stripe", StripeWidth + Shapes.Rim, 2 * AwningHeight)
                .Slab(i % 2 == 0 ? Tone.Red : Tone.Paper, AwningHeight - Gap.Tiny, lip: 5);
        }
        // Starts a gap above the window's top, which hides its upper edge, and still ends at
        // HeaderHeight. It blocks the pointer for whatever lies under the header.
        var beam = window.Area("Beam", width, HeaderHeight + Gap.Medium).At(Anchor.Top, 0, -Gap.Medium);
        beam.Slab(Wood, Gap.Small).BlocksPointer = true;

        var title = window.Row(Gap.Small).At(Anchor.TopLeft, Gap.Large, Gap.Small);
        title.Icon("store", 64);
        title.Label("store_title", Lettering.Title).Wide(190).Aligned(TextAlign.Left);
        var purses = window.Row().At(Anchor.Top, Gap.Huge, Gap.Medium);
        foreach (var shelf in stock.shelves) purses.Purse(shelf.item);
        window.IconButton("Close", "icons/close", Tone.Red, 56).At(Anchor.TopRight, Gap.Large, Gap.Small).GoesBack();
    }

    /// <summary>
    /// Names the purse's icon after the item's sprite, then calls the Purse that takes an icon
    /// name.
    /// </summary>
    static void Purse(this Node parent, ItemID item) => parent.Purse(item, OfferCard.InfoOf(item).itemSprite.Name);
}
