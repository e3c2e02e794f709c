/*
 * Builds the endless page and the root page's entry to it. Build reads a plan for each mode from
 * YAML, lays out seven cards in two rows that share one place, and hands cards, tab marks and
 * purse icons to a LevelModeManager, which the tabs and the entry call to switch between the rows.
 * AddCard and AddRow create the controls and pass them to InfinityMode and InfinityRewardInfo
 * along with the milestones. The root page must be built first, because MenuEntry looks up its
 * bottom row.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>A card for each endless mode, on two tabs: the five arenas played for a score, and the two mini-games.</summary>
static class EndlessPage
{
    const string Settings = "settings/endless.yaml";
    const float CardWidth = 232, CardHeight = 496, Inner = CardWidth - 2 * Gap.Medium, RowHeight = 42;
    const float TabWidth = 250, TabHeight = 56, ContentTop = 100;

    /// <summary>The entry is marked as new for this many starts of the game.</summary>
    const int NewForStarts = 3;

    static readonly LevelType[] Arenas = [LevelType.A, LevelType.B, LevelType.C, LevelType.D, LevelType.E];
    static readonly LevelType[] MiniGames = [LevelType.TheWay, LevelType.Jump];

    /// <summary>
    /// Each type in Arenas and MiniGames needs a key here: AddCard indexes this table directly, so
    /// a missing type throws while the page is being built. Q and Tab are taken by the tabs.
    /// </summary>
    static readonly Dictionary<LevelType, Key> StartKeys = new()
    {
        [LevelType.A] = Key.A,
        [LevelType.B] = Key.B,
        [LevelType.C] = Key.C,
        [LevelType.D] = Key.D,
        [LevelType.E] = Key.E,
        [LevelType.TheWay] = Key.W,
        [LevelType.Jump] = Key.J,
    };

    /// <summary>What the settings give a card.</summary>
    public sealed class CardPlan
    {
        public string Sprite { get; set; } = "star";
        public List<RowPlan> Rows { get; set; } = [];
    }

    /// <summary>
    /// One milestone: a score and the reward that goes with it. A value left out of the settings
    /// keeps its default, so a row without RewardItemCount has a count of 0.
    /// </summary>
    public sealed class RowPlan
    {
        public int Score { get; set; }
        public ItemID RewardID { get; set; }
        public int RewardItemCount { get; set; }
    }

    public static void Build(PageBook book)
    {
        var plans = ContentFolder.Current.ReadYaml(Settings).As<Dictionary<LevelType, CardPlan>>();
        book.Page(LevelModeManager.Page).Plays(nameof(BGMType.SubMenu));
        var panel = book.Panel(LevelModeManager.Page, Sheet.Screens);
        var wall = panel.Plate(Rgba.Lerp(Tone.Blue.Lip, Palette.Ink, 0.55f));
        (wall.BottomColor, wall.BlocksPointer) = (Tone.Blue.Lip, true);
        panel.Label("endless_title", Lettering.Title with { Size = 36 }).Aligned(TextAlign.Left).Wide(208)
            .At(Anchor.TopLeft, Gap.Large, Gap.Medium);
        var purses = TopBar.Purses(panel);
        panel.IconButton("Close", "icons/close", Tone.Red, 56).At(Anchor.TopRight, Gap.Large, Gap.Medium).GoesBack();

        // The tabs hang from the top and the cards stand on the bottom, so a height of 496 + 56 +
        // Gap.Medium leaves exactly Gap.Medium between them.
        var content = panel.Area("Content", Hall.Width, CardHeight + TabHeight + Gap.Medium)
            .At(Anchor.Top, 0, ContentTop);
        var tabs = content.Row().At(Anchor.Top);
        var arenas = content.Row(Gap.Small).At(Anchor.Bottom).Named("Arenas");
        var miniGames = content.Row(Gap.Small).At(Anchor.Bottom).Named("Mini-games").Hidden();

        var cards = new Dictionary<LevelType, LevelModeManager.ModeRankingInfo>();
        foreach (var type in Arenas.Concat(MiniGames))
        {
            // A mode that the settings leave out, or name without a value, gets an empty plan: a
            // card with a star and no reward rows.
            var card = AddCard(Arenas.Contains(type) ? arenas : miniGames, type, plans.GetValueOrDefault(type) ?? new());
            cards[type] = new LevelModeManager.ModeRankingInfo { mode = card };
        }

        // The tabs' clicks need the manager, and the manager needs the marks that the tabs return.
        // The variable therefore comes first, and the lambdas read it only on a click, when it has
        // been set.
        LevelModeManager? manager = null;
        var scoreOn = AddTab(tabs, "ArenasTab", "endless_tab_score", "goal-endless", Key.Q,
            () => manager!.InfinityActive());
        var miniOn = AddTab(tabs, "MiniGamesTab", "endless_tab_mini", "goal-jump", Key.Tab,
            () => manager!.MinigameActive());
        // The page starts on the arenas, with the other row hidden, so this mark has to be off as
        // well or both tabs would look open.
        miniOn.Active = false;
        // Purses are found by position, so 0 to 3 must match the order in which TopBar.Purses adds
        // them: lives, gold, diamonds, tokens.
        Node Icon(int index) => purses.Children[index]["Icon"];
        manager = panel.Add(new LevelModeManager
        {
            liveIconTrans = Icon(0),
            goldIconTrans = Icon(1),
            diamondIconTrans = Icon(2),
            tokenIconTrans = Icon(3),
            lMode2 = cards,
            selectedColor = Rgba.Hex(0xFFE28A),
            initalColor = Rgba.White,
            infinityModActive = [arenas, scoreOn],
            minigameModeActive = [miniGames, miniOn],
        });

        book.MenuEntry(MenuSide.Bottom, "Endless", "goal-endless", "endless_title", Key.I)
            .MarkedNew("NewNoticeEndless", NewForStarts).Clicking().Does(() => manager.InfinityActive());
    }

    /// <summary>The tab, and a mark that turns it gold while it is shown.</summary>
    static Node AddTab(Node row, string name, string phrase, string sprite, Key key, Action open)
    {
        var tab = row.Button(name, Tone.Blue, TabWidth, TabHeight).OnKey(key).Clicking().Does(open);
        tab.Content.Icon(sprite, 36);
        tab.Content.Label(phrase, Lettering.Plain).Wide(0).Flexible();
        // The mark is a child of the tab, so switching it off changes the colour while the tab
        // itself stays visible and clickable.
        return tab.Node.Area("Open").With(new OpenTab { look = tab.Look });
    }

    static InfinityMode AddCard(Node row, LevelType type, CardPlan plan)
    {
        var card = row.Area($"{type}", CardWidth, CardHeight);
        var face = card.Slab(Tone.White, 26);
        var column = card.Column(Gap.Small).At(Anchor.Top, 0, Gap.Medium);

        var select = column.Button($"Select {type}", Tone.Purple, Inner, 136);
        var heading = select.Content.Column(0);
        heading.Icon(plan.Sprite, 76);
        heading.Label($"endless_{type}", Lettering.Plain).Sized(Inner - Gap.Medium, 30);
        column.Label($"endless_{type}_text", Lettering.Note with { Size = 17 }).Sized(Inner, 44);

        var best = column.Area("Best", Inner, 40);
        best.Icon("trophy", 36).At(Anchor.Left);
        var highScore = best.Text("0", Lettering.Heading with { Color = Palette.Ink, IsOutlined = false },
            TextAlign.Left).Sized(100, 40).At(Anchor.Left, 42);
        var rank = best.Text("", Lettering.Note with { Size = 16 }, TextAlign.Right).Sized(80, 40).At(Anchor.Right);

        // Rows stand in the order of the settings, and lRewardInfo receives them in that same
        // order.
        var rows = plan.Rows.ConvertAll(milestone => AddRow(column, milestone));
        var buttons = column.Row(Gap.Small);
        var claim = buttons.Button($"Claim {type}", Tone.Gold, 64, 64).Icon("gift", 40);
        // Too narrow for an icon beside the word in every language: the word alone has the room.
        var start = buttons.Button($"Play {type}", Tone.Green, Inner - 64 - Gap.Small, 64)
            .Caption("label_play").OnKey(StartKeys[type]);

        return card.Add(new InfinityMode
        {
            ltype = type,
            rewardBtn = claim,
            startBtn = start,
            selectModeBtn = select,
            highscoreLbl = highScore,
            myRankLbl = rank,
            bgImage = face,
            lRewardInfo = rows,
        });
    }

    /// <summary>
    /// Parts sit at fixed distances from the left edge: the score is 80 wide from Gap.Small + 26,
    /// the reward icon runs from 112 to 146 and the count from 148 to 198. Widening one part means
    /// moving those after it.
    /// </summary>
    static InfinityMode.InfinityRewardInfo AddRow(Node column, RowPlan milestone)
    {
        var row = column.Well(Inner, RowHeight);
        var style = Lettering.Body with { Size = 21, Wraps = false };
        var score = row.Text("", style, TextAlign.Left).Sized(80, RowHeight).At(Anchor.Left, Gap.Small + 26);
        row.Icon("star", 24).At(Anchor.Left, Gap.Small);
        var item = row.Icon(null, 34).At(Anchor.Left, 112);
        var count = row.Text("", style, TextAlign.Left).Sized(50, RowHeight).At(Anchor.Left, 148);

        // Over the star, which it stands in for once the row is claimed: the row has no room beside the numbers.
        var mark = row.Area("Claimed", 26, 26).At(Anchor.Left, Gap.Small - 1).Hidden();
        mark.Slab(Tone.Green, 13, lip: 0).Node.Icon("icons/check", 18);
        return new InfinityMode.InfinityRewardInfo
        {
            score = milestone.Score,
            rewardID = milestone.RewardID,
            rewardItemCount = milestone.RewardItemCount,
            rewaredMark = mark,
            rewardItemImage = item,
            scoreLbl = score,
            rewardCountLbl = count,
        };
    }

    /// <summary>Shown while its tab is open.</summary>
    sealed class OpenTab : Component
    {
        public required ButtonLook look;

        /// <summary>
        /// The colour follows the node's active state, so whoever shows a row only has to activate
        /// the mark beside it.
        /// </summary>
        protected override void OnEnable() => look.Tone = Tone.Gold;

        protected override void OnDisable() => look.Tone = Tone.Blue;
    }
}
