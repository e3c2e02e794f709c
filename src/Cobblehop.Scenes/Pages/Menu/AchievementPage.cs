/*
 * Builds the achievements dialog, its menu entry and the scrolling list of cards. Build makes the
 * frame and gives the AchievementManager the widgets it works with, but names the list only by its
 * path. Find answers that path with a template, whose recipe BuildList adds a card for each of the
 * manager's groups and lets SetRow fill it in. BuildDiamond is the recipe for the claimed diamond.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>A card for each group of achievements, in a list that scrolls.</summary>
static class AchievementPage
{
    /// <summary>
    /// Links the area in Build to the template from Find, so both must use the same text.
    /// </summary>
    const string Path = "pages/Achievements";
    /// <summary>The view holds four rows exactly, so that wherever it stops no row is cut; a mark beside it shows that more follow.</summary>
    const float CardWidth = 530, CardHeight = 104, Width = 2 * CardWidth + Gap.Small, Height = 4 * CardHeight + 3 * Gap.Small;

    /// <summary>
    /// A strip to the right of the cards, so that the scroll mark does not cover them.
    /// </summary>
    const float MarkRoom = Gap.Large;
    /// <summary>
    /// The icon ends at 21 + 66 = 87, so text at 108 clears it. The text ends at 108 + 286 = 394,
    /// and the claim button starts at 530 - 12 - 112 = 406. A change to one of these widths must
    /// keep that order.
    /// </summary>
    const float TextLeft = 108, TextWidth = 286, StarSize = 19;

    public static void Build(PageBook book)
    {
        book.Page(AchievementManager.Page).Shows(UIAssistant.RootPage).Plays(nameof(BGMType.SubMenu));

        // Among the screens, so that the claimed diamond flies over it.
        var panel = book.Panel(AchievementManager.Page, Sheet.Screens, Motion.Pop);
        var dialog = new Dialog(panel, Tone.Gold, Width + MarkRoom + 2 * Gap.Large + Gap.Medium);
        dialog.Title.Saying("achieve_title");
        dialog.AddClose().GoesBack();
        var purse = dialog.Content.Purse(ItemID.diamond, "diamond").Loose().At(Anchor.TopLeft, Gap.Huge, 10);
        dialog.Content.Area("Achievements", Width + MarkRoom, Height)
            .Add(new MyInstanciateTemplet { path = Path, destroyOnDisable = true });

        var entry = book.MenuEntry(MenuSide.Left, "Achievements", "trophy", "achieve_title", Key.A);
        // Goals adds this manager before MainCanvas builds the pages, so it is there to be found.
        var manager = book.Find<AchievementManager>();
        manager.waitRewardedFlag = entry.Opens(AchievementManager.Page).Dot;
        manager.diamondSlot = purse;
        manager.rewardItemTemplet = new Template("Claimed diamond", BuildDiamond);
    }

    /// <summary>
    /// Null tells the caller that the path belongs to something else.
    /// </summary>
    public static Template? Find(string path) => path == Path ? new Template("List", BuildList) : null;

    static void BuildList(Node root)
    {
        root.Add<UiRect>().Sized(Width + MarkRoom, Height);
        var view = root.Area("Rows", Width, Height).At(Anchor.Left).With(new RectMask());
        var cards = view.Grid(2, CardWidth, CardHeight, Gap.Small).At(Anchor.Top);
        var scroll = view.Add(new ScrollView { Content = cards.Require<UiRect>() });
        ScrollMark.Build(root, scroll, Height, Palette.PaperShade, Palette.FadedInk).At(Anchor.Right);
        // Sideways movement is locked, as the two columns fill the view's width exactly.
        var list = view.Add(new ScrollRectEnsureVisible { LockX = true, LockY = false, Reveals = true });
        // SetRow needs a finished card, so AddCard runs first for each group.
        foreach (var group in AchievementManager.main.Groups)
            AchievementManager.SetRow(group, AddCard(cards, list, group));
    }

    /// <summary>
    /// The group must have at least one tier, because the first supplies the card's icon and the
    /// button's name. Goals.Group refuses an empty group in the settings.
    /// </summary>
    static AchieveUIItem AddCard(Node cards, ScrollRectEnsureVisible list, AAchieveInfo[] group)
    {
        var card = cards.Well(CardWidth, CardHeight);
        card.Icon(group[0].icon, 66).At(Anchor.TopLeft, 21, 10);
        var stars = card.Area("Stars", TextLeft, StarSize).At(Anchor.BottomLeft, 0, 12).Row(0);
        var bar = card.Bar(Tone.Green, TextWidth).At(Anchor.BottomLeft, TextLeft, 12);
        // The prefix is cut from the title key, so achieve_gold gives the button the name "Claim
        // gold". A key shorter than the prefix would throw.
        var claim = card.Button($"Claim {group[0].lKeyTitle["achieve_".Length..]}", Tone.Gold, 112, 68)
            .At(Anchor.Right, 12).Icon("diamond", 34);
        // Each tier gets an empty star with a full one, 3 larger, as its child. Only the full
        // stars go into starGo, in the order of the tiers, so hiding one leaves the empty star in
        // view. Five stars take 95 of the 108 in their area; a sixth would reach into the bar.
        return card.Add(new AchieveUIItem
        {
            titleLbl = Line(Lettering.Body, 6),
            contentLbl = Line(Lettering.Note with { Size = 17 }, 41),
            bar = bar,
            processPerLbl = bar.Node.Text("", Lettering.Small).Filling(),
            rewardBtn = claim,
            rewardCountLbl = claim.Content.Text("", Lettering.Plain).Wide(0).Flexible(),
            starGo = [.. group.Select(_ => stars.Icon("star-empty", StarSize).Node.Icon("star", StarSize + 3).Node)],
            sri = card.Add(new ScrollRectEnsureItem { srv = list }),
        });

        // Text does not wrap, so a long title at 6 cannot run down into the description at 41.
        Text Line(Lettering style, float top) => card.Text("", style with { Wraps = false }, TextAlign.Left)
            .Wide(TextWidth).At(Anchor.TopLeft, TextLeft, top);
    }

    static void BuildDiamond(Node prize)
    {
        prize.Add<UiRect>();
        prize.Rays(130, Rgba.White);
        prize.Add(new AchievementRewardItem
        {
            rewardImage = prize.Icon(null, 64),
            text = prize.Text("", Lettering.Heading).Wide(80).At(0, -42),
        });
    }
}
