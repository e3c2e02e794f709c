/*
 * Builds the level list: a sky for each episode, a sideways scrolling trail of LevelCell cells,
 * and buttons that close the page or glide along the trail. The skies are all made up front, and
 * OneOf activates the one for the carousel's current episode whenever the page is enabled.
 * RecyclingList makes the cells from a template, and LevelListViewer drives it. EpisodeSelection
 * must be in the book before Build runs.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>An episode's levels, as a trail that winds across the screen.</summary>
static class LevelListPage
{
    const float Edge = Gap.Large, Headroom = 110, Footroom = 90, GlideSeconds = 0.3f;
    const int CellsInAGlide = 4;

    static readonly (Anchor Corner, float X, float Y, float Size)[] Clouds =
    [
        (Anchor.TopLeft, 60, 10, 210), (Anchor.TopRight, 150, 50, 150), (Anchor.BottomLeft, -70, -150, 420),
        (Anchor.Bottom, -170, -140, 330), (Anchor.Bottom, 170, -160, 380), (Anchor.BottomRight, -50, -150, 450),
    ];

    public static void Build(PageBook book)
    {
        book.Page(LevelListViewer.Page);
        var panel = book.Panel(LevelListViewer.Page, Sheet.Screens);
        var carousel = book.Find<EpisodeSelection>();
        panel.Add(new OneOf(Episode.All.ConvertAll(episode => AddSky(panel, episode)), () => carousel.curEpisode));

        // The plate is fully transparent but still takes the pointer, so a drag can also begin
        // between the cards. The insets keep it clear of the title above and the arrows below.
        var trail = panel.Plate(Rgba.White with { A = 0 }).Filling(0, Headroom, 0, Footroom).Named("Trail");
        trail.BlocksPointer = true;
        var view = trail.Node.Add(new ScrollView
        {
            Content = trail.Node.Area("Cells").Require<UiRect>(),
            Horizontal = true,
            Vertical = false,
        });
        var list = trail.Node.Add(new RecyclingList { Cell = new Template("Cell", LevelCell.Build) });
        trail.Node.Add(new LevelListViewer { scroller = list, levelButtonGroupSize = LevelCell.Width });

        panel.IconButton("Close", "icons/close", Tone.Red, 56).At(Anchor.TopRight, Edge, Edge)
            .GoesBack(UIAssistant.RootPage);
        AddGlide("EarlierLevels", "icons/back", -1, Key.Left);
        AddGlide("LaterLevels", "icons/next", 1, Key.Right);

        void AddGlide(string name, string sprite, int side, Key key)
        {
            // One press moves four cells of 220, so 880 to either side.
            var step = new Vector2(side * CellsInAGlide * LevelCell.Width, 0);
            panel.IconButton(name, sprite, Tone.White, 60).At(Anchor.Bottom, side * 44, Edge).Clicking()
                .Does(() => view.ScrollTo(view.Offset + step, GlideSeconds)).Hotkey = key;
        }
    }

    static Node AddSky(Node panel, Episode episode)
    {
        var sky = panel.Plate(episode.Theme.Sky.Shaded(0.9f));
        sky.BottomColor = Rgba.Lerp(episode.Theme.Sky, Rgba.White, 0.5f);
        foreach (var (corner, x, y, size) in Clouds)
        {
            // Bigger clouds drift more slowly. One of size 150 takes 5 seconds to move 36 to the
            // right and is back after 10; one of size 450 takes 15 and 30.
            var drift = new Track("", Channel.Move, new(0, 0), new(size / 30, Vector3.UnitX * 36), new(size / 15, 0));
            sky.Node.Icon("cloud", size).At(corner, x, y).Looping(drift).Color =
                Rgba.Lerp(episode.Theme.Sky, Rgba.White, 0.8f);
        }
        sky.Node.EpisodeTitle(episode, 600).At(Anchor.Top, 0, Gap.Medium);
        return sky.Node;
    }

    /// <summary>
    /// The choice is read again at each enabling, not while the page stays open. The nodes must be
    /// in the order that the chosen index counts in; an index outside the list hides them all.
    /// </summary>
    sealed class OneOf(List<Node> nodes, Func<int> chosen) : Component
    {
        protected override void OnEnable()
        {
            for (int i = 0; i < nodes.Count; i++) nodes[i].Active = i == chosen();
        }
    }
}
