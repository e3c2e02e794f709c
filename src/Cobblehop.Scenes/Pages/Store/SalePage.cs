/*
 * Builds the sale dialog, its menu entry with a countdown, and a template for each offer on sale.
 * Build reads the offers from StoreStock and wraps AddOffer in templates, so an offer's nodes are
 * made when a template is used and not when the page is built. SaleWindow receives the templates
 * and the node to put them under. The price and the purchase are left to OfferCard.Sell.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The offer of the hour, and how long it stands.</summary>
static class SalePage
{
    /// <summary>
    /// The menu entry and the dialog's clock both read this key, so they show the same time.
    /// </summary>
    const string TimeLeft = "Time Sale Time";
    const float Width = 500, PictureHeight = 230, OfferHeight = PictureHeight + Gap.Medium + Buttons.Height;

    public static void Build(PageBook book)
    {
        const string name = SaleWindow.Page;
        book[Sheet.Dialogs].Add<SaleItemManager>();
        book.Page(name).Ignores(UIAssistant.RootPage).Plays(nameof(BGMType.SubMenu));
        book.MenuEntry(MenuSide.Left, "Sale", "sale", "sale_title", Key.O).Opens(name)
            .Countdown.Showing(TimeLeft, ticking: true);

        var dialog = book.Dialog(name, Tone.Red, Width + 80);
        dialog.Title.Saying("sale_title");
        dialog.AddClose().GoesBack();
        dialog.Aside.Purse(ItemID.gold, "gold");
        dialog.Aside.Purse(ItemID.diamond, "diamond");
        dialog.Aside.Purse(ItemID.modetoken, "token");

        var clock = dialog.Content.Row(Gap.Small);
        clock.Label("sale_time_left", Lettering.Body).Wide(230).Aligned(TextAlign.Right);
        clock.Pill("time", 170).Value.Showing(TimeLeft, ticking: true);

        // The templates keep the order of the sale list, and Read has already made sure that there
        // are SaleItemCount of them.
        var offers = Array.ConvertAll(
            StoreStock.Read().sale, offer => new Template(offer.name, root => AddOffer(root, offer)));
        dialog.Content.Area("Offer", Width, OfferHeight)
            .Afresh(window => window.Add(new SaleWindow { saleItemTemplet = offers, root = window }));
    }

    static void AddOffer(Node root, StoreStock.Offer offer)
    {
        // The same size as the Offer area that Build sets aside, so the dialog need not change its
        // size with the offer.
        root.Add(new UiRect { SizeDelta = new Vector2(Width, OfferHeight) });
        var well = root.Well(Width, PictureHeight).At(Anchor.Top).With(new RectMask());
        well.Rays(620, Rgba.White);
        var goods = well.Row(0);
        // A lone item gets the heap of five at 88 units; items that share the row get heaps of
        // three at 72, to fit their 156-unit columns.
        bool isAlone = offer.goods.Count == 1;
        foreach (var (item, count) in offer.goods)
        {
            var good = goods.Area("Good", 156, PictureHeight);
            OfferCard.Heap(good, item, isAlone ? 3 : 2, isAlone ? 88 : 72).At(0, isAlone ? 34 : 24);
            good.Text($"+{count}", Lettering.Title).Wide(150).At(0, -70);
        }

        var sticker = root.Area("Sticker", 112, 54).At(Anchor.TopLeft, -Gap.Medium, -Gap.Medium).Turned(12);
        // Whole-number division drops the fraction: 300 down to 200 gives 10000 / 300 = 33. Read
        // insists that usualCost is above cost, which keeps the difference positive.
        int saving = 100 * (offer.usualCost - offer.cost) / offer.usualCost;
        sticker.Slab(Tone.Red, 18, lip: 5).Node.Text($"-{saving}%", Lettering.Heading).Filling();

        var prices = root.Row(Gap.Large).At(Anchor.Bottom);
        var usual = prices.Text($"{offer.usualCost}", Lettering.Note with { Size = 32 }).Wide(110);
        // A thin slanted bar that strikes out the usual price.
        usual.Node.Box(Palette.Warning, 100, 5, 2).Turned(10);
        OfferCard.Sell(prices.Button(offer.name, Tone.Green).Main(), offer, goods);
    }
}
