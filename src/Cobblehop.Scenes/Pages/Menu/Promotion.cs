/*
 * Builds the popup that lists the promoted apps, the managers behind it, and a row for the root
 * page with the first app and a button to the popup. Build and AddPromotion both start from Apps
 * and do nothing when it is empty, so the button is not made without the page it opens.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The publisher's other games. None of it is built while the addresses name none.</summary>
static class Promotion
{
    const string Page = "MoreGames";
    const float ButtonWidth = 440;

    /// <summary>
    /// Filters anew on each read and drops apps without an address, so callers can rely on every
    /// entry having one.
    /// </summary>
    static List<Addresses.PromotedApp> Apps => Addresses.main.promotedApps.FindAll(app => app.address != "");

    /// <summary>The popup, and the managers.</summary>
    public static void Build(PageBook book)
    {
        if (Apps is not [var first, ..] apps) return;
        book.Page(Page).Ignores(UIAssistant.RootPage);
        var dialog = book.Dialog(Page, Tone.Purple);
        dialog.Title.Saying("promo_title");
        dialog.AddClose().GoesBack();
        foreach (var app in apps)
        {
            var button = AppButton(dialog.Content, $"App {app.name}", app, ButtonWidth);
            button.With(new InhouseAdsPopUpItem { btn = button, pakage = app.address });
        }
        if (Addresses.main.publisher != "")
        {
            var all = dialog.Content.Button("AllGames", Tone.Green, ButtonWidth).Caption("promo_all").Main();
            all.With(new InhouseAdsPopUpItem { btn = all, isAllGamePage = true });
        }

        // The current app starts as the first of the list, the same one that AddPromotion names on
        // its button.
        book[Sheet.Dialogs].AddChild(nameof(Promotion)).Add<InhouseAdsPopupManager>().Node.Add(new MyInhouseAdManager
        {
            showPages = [UIAssistant.RootPage],
            lDownloadedInfo = apps.ConvertAll(InfoOf),
            curInfo = InfoOf(first),
            urlReady = true,
        });
    }

    /// <summary>A row for the root page to place: the promoted app, and the way to the popup.</summary>
    public static Node? AddPromotion(this Node parent)
    {
        // Null tells the caller that there is nothing to place, so the result needs a null check
        // before it is positioned.
        if (Apps is not [var first, ..]) return null;
        var row = parent.Row(Gap.Small);
        row.IconButton(Page, "icons/plus", Tone.Purple, Buttons.Height - Gap.Tiny).Opens(Page);
        var promoted = AppButton(row, "PromotedApp", first, 260);
        promoted.With(new MyInhouseAppBtn { btn = promoted });
        return row.With(new InhouseAdRoot { root = promoted.Node });
    }

    static InhouseInfo InfoOf(Addresses.PromotedApp app) => new(app.name, app.address);

    static Button AppButton(Node parent, string name, Addresses.PromotedApp app, float width)
    {
        // An app without a sprite of its own gets the store icon.
        var button = parent.Button(name, Tone.Blue, width).Icon(app.sprite == "" ? "icons/store" : app.sprite);
        button.Content.Text(app.name, Lettering.Plain).Wide(0).Flexible();
        return button.Clicking();
    }
}
