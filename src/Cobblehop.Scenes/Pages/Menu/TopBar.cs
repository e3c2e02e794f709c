/*
 * Lays out the top strip of the menus: the level button on the left, the purses in the middle and
 * the settings on the right. Purses can also be called alone, for a panel that needs just the
 * amounts. A purse joins a counter for one item to a plus button that opens the shop at that
 * item's section, and the purse of lives has a refill row hung beneath it.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The strip along the top of the menus: who the player is, and what they own.</summary>
static class TopBar
{
    const float Top = 20, PurseWidth = 184, PlusSize = 34, HeartSize = 18;
    const int Hearts = 5;

    public static void Build(Node panel)
    {
        AddPlayerLevel(panel);
        Purses(panel);
        panel.IconButton("Settings", "icons/settings", Tone.Blue, 56).At(Anchor.TopRight, Gap.Large, Top - Gap.Tiny)
            .OnKey(Key.P).Opens("Settings");
    }

    /// <summary>A row of lives, gold, diamonds and tokens at the top middle. Each leads to the store.</summary>
    public static Node Purses(Node panel)
    {
        var row = panel.Row().Named("Purses").At(Anchor.Top, 0, Top);
        AddLifeTimer(AddPurse(row, "Lives", ItemID.life, "life"));
        AddPurse(row, "Gold", ItemID.gold, "gold");
        AddPurse(row, "Diamonds", ItemID.diamond, "diamond");
        AddPurse(row, "Tokens", ItemID.modetoken, "token");
        return row;
    }

    static Node AddPurse(Node row, string name, ItemID item, string sprite)
    {
        var pill = row.Pill(sprite, PurseWidth);
        // The insets keep the number clear of the sprite on the left and of the plus button on the
        // right.
        pill.Value.Filling(Shapes.PillHeight + 10, Gap.Tiny, PlusSize + Gap.Medium, Gap.Tiny)
            .With(new ItemCounter { itemID = item });
        // The section is looked up at the click, from the item this purse was made for.
        pill.Node.Button($"More{name}", Tone.Green, PlusSize, PlusSize + Gap.Tiny).At(Anchor.Right, Gap.Small)
            .Icon("icons/plus", 22).Clicking().Does(() => ItemShopWindow.Open(ItemShopWindow.SectionFor(item)));
        return pill.Node;
    }

    static void AddLifeTimer(Node purse)
    {
        var refill = purse.Row(1).At(Anchor.Bottom, 0, -26);
        // A full heart lies over an empty one, so hiding the full one leaves the outline. Numbers
        // run from 0 to 4.
        for (int i = 0; i < Hearts; i++)
            refill.Icon("heart-empty", HeartSize).Node.Icon("life", HeartSize).With(new Heart { number = i });
        refill.Text("", Lettering.Small, TextAlign.Right).Wide(88).Showing("NextLifeTimer", ticking: true);
        // The row depends on there being fewer lives than life slots: 3 lives of 5 meet the
        // condition, 5 of 5 do not. The mask sits on the purse, outside the row it controls, so
        // hiding the row does not hide the mask as well.
        purse.Add(new ItemMask
        {
            A = ItemID.life,
            mustBe = ComparisonOperator.Less,
            B = ItemID.lifeslot,
            allChild = false,
            targets = [refill],
        });
    }

    static void AddPlayerLevel(Node panel)
    {
        var button = panel.Button("PlayerLevel", Tone.White, 184, 60).At(Anchor.TopLeft, Gap.Large, Top - Gap.Tiny);
        // The key is set directly and its badge placed by hand, on the button's top left corner.
        button.Hotkey = Key.X;
        button.Look.Body.Badge(Key.X).At(Anchor.TopLeft, -Gap.Small, -Gap.Small);
        button.Opens(ExperiencePage.Name).Content.Icon(null, 46).With(new CurCharacterFaceIcon());
        var column = button.Content.Column(0);
        var line = column.Row(Gap.Tiny);
        var style = Lettering.Body with { Size = 19, Wraps = false };
        line.Label("label_player_level", style).Wide(54);
        var level = line.Text("", style, TextAlign.Left).Wide(26);
        var bar = column.Bar(Tone.Green, 104, 18);
        var percent = bar.Node.Text("", Lettering.Small with { Size = 12 }).Filling();
        // The texts and the bar are built empty, and this component is given them to fill.
        button.With(new PlayerLevelDisplay { levelLbl = level, percentLbl = percent, bar = bar });
    }
}
