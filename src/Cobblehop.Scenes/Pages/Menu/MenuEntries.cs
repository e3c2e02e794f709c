using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>Where an entry stands: in the column at either edge, or among the large ones beside the play button.</summary>
enum MenuSide { Left, Right, Bottom }

/// <summary>The buttons by which the root page leads to the other pages. Each page adds its own.</summary>
static class MenuEntries
{
    const float Size = 78, LargeSize = 96, CaptionHeight = 28, ColumnTop = 104;
    const string DotName = "Dot", CountdownName = "Countdown";

    /// <summary>Entries line up in the order of their keys here, whichever page is built first.</summary>
    static readonly Key[] Order = [Key.G, Key.M, Key.A, Key.W, Key.O, Key.S, Key.C, Key.U];

    public static void AddPlaces(Node panel)
    {
        const float spacing = CaptionHeight + Gap.Small;
        panel.Column(spacing).Named($"{MenuSide.Left}").At(Anchor.TopLeft, Gap.Large + Gap.Small, ColumnTop);
        panel.Column(spacing).Named($"{MenuSide.Right}").At(Anchor.TopRight, Gap.Large + Gap.Small, ColumnTop);
        panel.Row(Gap.Small).Named($"{MenuSide.Bottom}").At(Anchor.BottomRight, Gap.Large, Gap.Huge);
    }

    /// <summary>The caller says what it does. Hiding its node closes the gap.</summary>
    public static Button MenuEntry(this PageBook book, MenuSide side, string name, string sprite, string phrase, Key key)
    {
        var place = book[Sheet.Screens][UIAssistant.RootPage][$"{side}"];
        int ahead = place.Children.Count(other => Rank(other.Require<Button>().Hotkey!.Value) <= Rank(key));
        var (size, tone, overhang) = side == MenuSide.Bottom ? (LargeSize, Tone.Purple, 2) : (Size, Tone.White, 44);
        var entry = place.Button(name, tone, size, size + Gap.Tiny).Icon(sprite, size * 0.74f);
        (entry.Node.SiblingIndex, entry.Hotkey) = (ahead, key);

        var body = entry.Look.Body;
        body.Badge(key).At(Anchor.TopLeft, -Gap.Small, -Gap.Small);
        body.Label(phrase, Lettering.Small).Sized(size + overhang, CaptionHeight)
            .At(Anchor.Bottom, 0, Gap.Tiny - CaptionHeight);
        AddDot(body);
        var line = body.Text("", Lettering.Small with { Color = Palette.Gold }).Wide(LargeSize).Named(CountdownName);
        _ = side switch
        {
            MenuSide.Left => line.Aligned(TextAlign.Left).At(Anchor.Right, -LargeSize - Gap.Small),
            MenuSide.Right => line.Aligned(TextAlign.Right).At(Anchor.Left, -LargeSize - Gap.Small),
            _ => line.At(Anchor.Top, 0, -CaptionHeight - Gap.Small),
        };
        return entry;
    }

    extension(Button entry)
    {
        /// <summary>The red mark that says something is waiting. It starts hidden.</summary>
        public Node Dot => entry.Look.Body[DotName];

        /// <summary>A short line beside the entry. It starts empty.</summary>
        public Text Countdown => entry.Look.Body[CountdownName].Require<Text>();

        /// <summary>A star that marks the entry as new, for the first few times that the game starts.</summary>
        public Button MarkedNew(string saveKey, int starts)
        {
            var star = entry.Look.Body.Area("New", 36, 36).At(Anchor.TopRight, Gap.Tiny, -Gap.Medium)
                .Looping(new Track("", Channel.Scale, new(0, 1), new(0.6f, 1.2f), new(1.2f, 1)));
            star.Icon("star", 36);
            star.Add(new NewNoticeGo { saveKey = saveKey, showCount = starts });
            return entry;
        }

        /// <summary>
        /// An arrow that points at the entry once on this computer: the first time that the menu shows with the
        /// player's level above <paramref name="level"/>.
        /// </summary>
        public Button PointedOutBeyond(int level, string saveKey)
        {
            var tip = entry.Look.Body.Area("Tip").Filling();
            var arrow = tip.Area("Arrow", 52, 52).At(Anchor.Left, -52 - Gap.Medium)
                .Looping(new Track("", Channel.Move, new(0, 0), new(0.4f, -Vector3.UnitX * 16), new(0.8f, 0)));
            arrow.Icon("icons/arrow", 52).Turned(-90).Color = Palette.Gold;
            tip.Add(new TipArrowManager { TipArrow = arrow, saveKey = saveKey, minLevel = level });
            return entry;
        }
    }

    static int Rank(Key key) => Array.IndexOf(Order, key) is >= 0 and var rank ? rank : Order.Length;

    static void AddDot(Node body)
    {
        var dot = body.Area(DotName, 30, 30).At(Anchor.TopRight, -10, -10).Hidden();
        var mark = dot.Area("Mark").Filling()
            .Looping(new Track("", Channel.Scale, new(0, 1), new(0.5f, 1.18f), new(1, 1)));
        mark.Slab(Tone.Red, 15, lip: 0).Node.Text("!", Lettering.Small with { IsOutlined = false }).Filling();
    }
}
