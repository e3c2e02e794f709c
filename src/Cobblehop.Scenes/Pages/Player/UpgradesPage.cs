/*
 * Puts an upgrades entry in the right-hand menu and builds the hall page that it opens. Build
 * passes Fill to Hall.Build as the page's content: a row of upgrade cards at the top and a row of
 * map senses at the bottom. AddCard and AddSense lay out nodes with blank texts, then hand them
 * with their type to a component of the game, so layout lives here and the values shown do not.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>A card for each upgrade, above the ratings that the map sense gives.</summary>
static class UpgradesPage
{
    const string Name = "Upgrades";

    // By then the player has gold enough for a first upgrade.
    const int PointedOutBeyondLevel = 3;
    /// <summary>
    /// Inner leaves 13 units on either side of a card's centred content: 232 - 26 = 206.
    /// </summary>
    const float CardWidth = 232, CardHeight = 500, Inner = CardWidth - 26, SenseWidth = 288, SenseHeight = 64;

    public static void Build(PageBook book)
    {
        book.MenuEntry(MenuSide.Right, Name, "upgrade", "upgrades_title", Key.U).Opens(Name)
            .PointedOutBeyond(PointedOutBeyondLevel, "TipArrowUpgrades");
        Hall.Build(book, Name, "upgrades_title", Tone.Blue, Fill);
    }

    static void Fill(Node page)
    {
        var cards = page.Row().At(Anchor.Top, 0, Gap.Small);
        Key[] keys = [Key.Q, Key.W, Key.E, Key.R, Key.T];
        // Zip stops at the shorter list, so a sixth upgrade would get no card until a sixth key is
        // added. The order of lUpgradeAbility decides which key buys what.
        foreach (var (upgrade, key) in PlayerManager.main.lUpgradeAbility.Zip(keys)) AddCard(cards, upgrade.utype, key);

        var senses = page.Row(Gap.Large).At(Anchor.Bottom, 0, Gap.Small);
        foreach (var (type, info) in MyGameAssistant.main.minimapIconInfo2) AddSense(senses, type, info);
    }

    static void AddCard(Node row, UpgradeType type, Key key)
    {
        var card = row.Area("Upgrade", CardWidth, CardHeight);
        var column = card.Slab(Tone.Paper, 28).Node.Column(Gap.Small).At(Anchor.Top, 0, 10);
        var title = column.Text("", Lettering.Body with { Wraps = false }).Wide(Inner);

        // The rays, at size 260, are larger than this 206 by 140 well, and the mask cuts them off
        // at its edge.
        var picture = column.Well(Inner, 140).With(new RectMask());
        picture.Rays(260, Rgba.White);
        // The loop moves the Float area, while the icon keeps its own offset on the node below.
        var icon = picture.Area("Float").Looping(RewardClips.Bob).Icon(null, 100).At(0, -Gap.Tiny);
        column.Label($"Upgrade_text_{type}", Lettering.Note).Sized(Inner, 56);

        var figures = column.Row(Gap.Small);
        var level = AddFigure(figures, Tone.Blue).Text("", Lettering.Small with { Size = 20 }).Filling(Gap.Tiny);
        var total = AddFigure(figures, Tone.Green);
        total.Label("upgrades_total", Lettering.Small with { Size = 20 }).Wide(84).At(0, 13);
        total.Text("", Lettering.Small with { Size = 20 }).Wide(84).At(0, -14)
            .With(new UpgradeStatusLabel { utype = type });

        var next = column.Text("", Lettering.Body with { Size = 22 }).Sized(Inner, 64);
        var buy = column.Button($"{type}", Tone.Gold, Inner, 64).OnKey(key);
        // The title, icon, level, price and next-step texts were made empty above; this component
        // holds the references to them, so a node left out here stays blank.
        card.Add(new AbilityUpgradeItem
        {
            utype = type,
            titleLbl = title,
            abilityIcon = icon,
            curLevelLbl = level,
            upgradeLbl = next,
            upgradeBtn = buy,
            costTypeIcon = buy.Content.Icon(null, 38),
            costLbl = buy.Content.Text("", Lettering.Heading).Wide(92),
        });
    }

    /// <summary>
    /// Two boxes and the Gap.Small between them add up to exactly Inner, the width of the rows
    /// above and below.
    /// </summary>
    static Node AddFigure(Node row, Tone tone) => row.Box(tone.Face, (Inner - Gap.Small) / 2, 68).Node;

    static void AddSense(Node row, MinimapIconType type, MinimapAbilityInfo info)
    {
        var sense = row.Box(Palette.Glass, SenseWidth, SenseHeight, 22).Node;
        sense.Icon(info.iconSprite.Name, 46).At(Anchor.Left, 12);
        // The icon ends 58 units from the left (12 + 46), so the text starts at 66.
        sense.Label(info.localizationKey, Lettering.Small).Aligned(TextAlign.Left).Filling(66, 0, 70, 0);
        var percent = sense.Text("", Lettering.Plain with { Color = Palette.Gold }, TextAlign.Right).Wide(60).At(Anchor.Right, 14);
        sense.Add(new MinimapAbilityDisplay { lbl = percent, mIconType = type });
    }
}
