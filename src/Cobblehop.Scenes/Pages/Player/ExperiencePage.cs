/*
 * Fills the experience page each time Hall shows it: a head with the level, its progress and the
 * total, then the long bar, then a scrolling grid of abilities. AddAbility makes a pin on the bar
 * and a row in the grid for each entry of lPlayerAbility, and joins them through the row's Marker.
 * PlayerExpDisplay receives the rows with the bar and the two background colours.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The player's level, the bar of all experience, and the abilities along it.</summary>
static class ExperiencePage
{
    public const string Name = "Experience";

    const float Top = 100, BarWidth = 1160, BarY = 138, ListTop = 200, RowWidth = 384, MarkerSize = 28;

    public static void Build(PageBook book) => Hall.Build(book, Name, "experience_title", Tone.Green, Fill);

    static void Fill(Node page)
    {
        // The list takes whatever height the screen has to spare.
        page.Filling(0, Top, 0, 0);
        var head = page.Row(Gap.Large).At(Anchor.Top);
        var level = head.LevelBadge();
        var progress = head.Bar(Tone.Blue, 260, 36);
        var percent = progress.Node.Text("", Lettering.Plain with { Size = 22 }).Filling();
        head.Add(new PlayerLevelDisplay { levelLbl = level, percentLbl = percent, bar = progress });
        head.Label("experience_text", Lettering.Body with { Size = 21, Color = Rgba.White }).Sized(480, 64);
        var total = head.Pill("exp", 280);

        // The bar is 22 high, so taking 11 off puts its middle at BarY: it runs from 127 to 149
        // below the top.
        var bar = page.Bar(Tone.Gold, BarWidth, 22).At(Anchor.Top, 0, BarY - 11);
        var view = page.Plate(Rgba.White with { A = 0 }).Filling(0, ListTop, 0, 0).Named("Abilities");
        view.BlocksPointer = true;
        var grid = view.Node.Grid(3, RowWidth, 104, Gap.Large).At(Anchor.Top);
        grid.Require<GridLayout>().Padding = new Vector2(0, Gap.Large);
        var scroll = view.Node.Add(new ScrollView { Content = grid.Require<UiRect>() });
        // The list starts 200 below the page's top and ends at its bottom, so its middle is 100
        // below the page's, which is the second number here.
        ScrollMark.Build(page, scroll, 360).At(Hall.Width / 2 + Gap.Tiny, -ListTop / 2);

        // The rows are made in this list's order, so row n belongs to ability n.
        var abilities = PlayerManager.main.lPlayerAbility;
        page.Add(new PlayerExpDisplay
        {
            expLbl = total.Value,
            expSlider = bar,
            defaultAbilityBgColor = Palette.Paper,
            activeAbilityBgColor = Palette.Gold,
            lPAbilityUI = [.. abilities.Select((_, place) => AddAbility(grid, bar.Node, place))],
        });
    }

    // Pins stand above and below the bar in turn, as the early ones are close together.
    static PlayerAbilityInfoUI AddAbility(Node grid, Node bar, int place)
    {
        // Place 0 gives 1, above the bar, and place 1 gives -1, below it; the stem and the head
        // are moved by the same sign.
        int side = place % 2 == 0 ? 1 : -1;
        var pin = bar.Area("Marker");
        pin.Box(Palette.Ink, 4, 30, 2).At(0, side * 8);
        // Half the size as the radius makes the head round.
        var head = pin.Area("Head", MarkerSize, MarkerSize).At(0, side * 28).Slab(Tone.Paper, MarkerSize / 2, lip: 0);
        var number = head.Node.Text("", Lettering.Body with { Size = 15, Wraps = false }).Filling();

        var row = AbilityRow.Build(grid, RowWidth);
        row.Marker = new(pin, head, number);
        return row;
    }
}
