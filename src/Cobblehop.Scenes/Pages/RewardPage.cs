/*
 * Builds the full-screen page on which a chest falls in, opens and gives its prize. Build lays out
 * the treasure, the counter, the experience bar and the buttons, then hands them to one
 * RewardManager, which has the clips, nodes and buttons it needs to run the show. The movements
 * come from RewardClips, whose tracks find their targets by node name, so the names given here
 * must match those in the clips. Chest and effects are models in a scaled space of their own among
 * the flat canvas nodes.
 */
using Cobblehop.Game;
using static Cobblehop.Scenes.RewardClips;

namespace Cobblehop.Scenes;

static class RewardPage
{
    /// <summary>Canvas units to one of a model's.</summary>
    const float ModelScale = 54;

    /// <summary>
    /// Heights from the middle of the treasure area: the chest stands below it at -52 and the prize
    /// hangs above it at 186.
    /// </summary>
    const float FloorY = -52, PrizeY = 186, BarWidth = 560;

    static readonly Rgba DuskTop = Rgba.Hex(0x2A2470), DuskBottom = Rgba.Hex(0x6B3FB5);

    public static void Build(PageBook book)
    {
        book.Page(RewardManager.Page);
        var panel = book.Panel(RewardManager.Page, Sheet.Dialogs);
        // The backdrop takes the pointer, so that a press beside the buttons does not reach what
        // lies behind the page.
        var backdrop = panel.Plate(DuskTop);
        (backdrop.BottomColor, backdrop.BlocksPointer) = (DuskBottom, true);

        var window = panel.Area("Setup").Filling();
        var treasure = window.Area("Treasure");
        var stage = AddChest(treasure);
        var prize = treasure.Area("Prize").At(0, PrizeY).Looping(Bob);
        // The origin lies at -52 + 110 = 58. The Unlock point below is 2.2 model units higher, 2.2
        // * 54 = 118.8, which puts it near 177, just under the prize.
        var effects = AddModelSpace(treasure, "Effects").At(0, FloorY + 110);
        window.Label("label_treasure", Lettering.Title with { Size = 52, Color = Palette.Gold }).Wide(520)
            .At(Anchor.Top, 0, Gap.Medium);
        var counter = window.Pill(null, 190);
        counter.Node.At(Anchor.TopRight, Gap.Huge, Gap.Large);
        counter.Glass.Color = Rgba.White with { A = 0.22f };

        // Drop holds this node's alpha at 0 and ShowExperience raises it to 1 in 0.12 seconds. The
        // group lets that one alpha cover the bar, the mark and the ability row together.
        var experience = window.Area("Experience").At(Gap.Large, -222).With(new CanvasGroup());
        var bar = experience.Bar(Tone.Green, BarWidth, 36);
        var mark = AddMark(experience);
        var ability = AbilityRow.Build(experience, 380).At(390, 190);
        var buttons = window.Row().At(Anchor.Bottom, 0, Gap.Large);

        // Several of these expressions create their node as they run, and an initialiser runs from
        // top to bottom, so moving a line also changes the order of siblings. Each ClipPlayer must
        // sit above the nodes that its clips name: the window for Chest, Shadow and Experience,
        // the treasure for Stage and Light.
        panel.Add(new RewardManager
        {
            setupAni = window.Add(new ClipPlayer(Drop, ShowExperience)),
            chestShowClip = Drop.Name,
            levelUpClip = ShowExperience.Name,
            chestAni = treasure.Add(new ClipPlayer(Open)),
            chestBurst = effects.AddModel("pages/reward-burst"),
            rewatdItemImage = prize.Icon(null, 140).With(OnAppearing(Leap)),
            bonusIcon = AddBonusTag(prize),
            rewardItemLbl = window.Text("", Lettering.Title with { Size = 44 }).Wide(560).At(0, -126),
            coinSpawnCenterPos = treasure.Area("Mouth").At(0, 70),
            coinRangeX = 110,
            coinRangeY = 40,
            counterAni = counter.Node.Add(new ClipPlayer(ShowCounter)),
            rewardCounterItemIcon = counter.Icon,
            rewardCounterLbl = counter.Value,
            characterSpawnPos = AddPedestal(stage),
            getCharacterEffectPos = effects.AddChild("Unlock", new Vector3(0, 2.2f, 0)),
            expRoot = experience,
            levelBar = bar,
            expLbl = bar.Node.Text("", Lettering.Plain with { Size = 22 }).Filling(),
            levelLbl = experience.Area("Badge").At(-BarWidth / 2 - 28, 0).LevelBadge(),
            nextAbilityMark = mark,
            showAbilityBtn = mark.GetBelow<Button>()!,
            PAbilityUI = ability,
            closeAbilityBtn = ability.Node.IconButton("CloseAbility", "icons/close", Tone.Red, 40)
                .At(Anchor.TopRight, -Gap.Medium, -Gap.Large).Clicking(),
            selectCharacterBtn = buttons.Button("Select", Tone.Gold, 280).Icon("icons/check").Caption("label_select")
                .OnKey(Key.Space).With(OnAppearing(Pop)),
            closeBtn = buttons.Button("Close", Tone.Green).Icon("icons/next").Caption("label_continue").Main()
                .Clicking().With(new AndroidBackButton()).With(OnAppearing(Pop)),
        });
    }

    /// <returns>The space in which the chest stands.</returns>
    static Node AddChest(Node treasure)
    {
        var light = treasure.Area("Light").At(0, 90);
        light.Rays(1100, Rgba.Hex(0xFFE9A0, 0.7f));
        light.Box(Rgba.Hex(0xFFF1B0, 0.6f), 300, 300, 150).Blur = 110;
        treasure.Box(Palette.Dim, 300, 56, 28).At(0, FloorY - Gap.Small).Named("Shadow").Blur = Gap.Large;

        // Three nodes keep the movements apart: Drop moves and squashes Chest, Open squashes and
        // shakes Stage, and View holds a fixed tilt that no clip names. View is returned, so that
        // a character placed on the pedestal shares the tilt and moves with the chest.
        var stage = AddModelSpace(treasure.Area("Chest").At(0, FloorY), "Stage");
        var view = stage.AddChild(new Node("View") { LocalRotation = Turn.Euler(-18, 0, 0) * Turn.Yaw(162) });
        view.AddModel("pages/reward-chest");
        return view;
    }

    /// <summary>
    /// Makes an area whose children are measured in model units, 54 canvas units to one. The area
    /// itself is still placed in canvas units, as At acts on the outside of the scale.
    /// </summary>
    static Node AddModelSpace(Node parent, string name)
    {
        var space = parent.Area(name);
        space.LocalScale = new Vector3(ModelScale);
        return space;
    }

    /// <summary>On the heap of gold.</summary>
    static Node AddPedestal(Node stage)
    {
        // Its scale multiplies that of the space around it, so a character's unit comes to 0.88 *
        // 54, about 47.5 canvas units.
        var pedestal = stage.AddChild("Character", new Vector3(0, 2.15f, 0.3f));
        pedestal.LocalScale = new Vector3(0.88f);
        pedestal.Add(OnAppearing(Pop));
        return pedestal;
    }

    /// <summary>
    /// A child of the prize, so it bobs along with it. The manager gets the node as bonusIcon, and
    /// Pop plays whenever that is switched on.
    /// </summary>
    static Node AddBonusTag(Node prize)
    {
        var tag = prize.Area("Bonus", 124, 46).At(112, 44).Turned(10).With(OnAppearing(Pop));
        tag.Slab(Tone.Red, 16, lip: 5).Node.Label("label_bonus", Lettering.Plain).Filling(Gap.Small, 0, Gap.Small, 0);
        return tag;
    }

    /// <summary>A pin on the bar, with a gift for a head.</summary>
    static Node AddMark(Node experience)
    {
        // Build finds the button of this mark with GetBelow and asserts that it is there, so the
        // mark must keep a button among its children.
        var mark = experience.Area("Mark").With(OnAppearing(Pop));
        mark.Box(Palette.Gold, 6, 16, 3).At(0, 18);
        mark.IconButton("NextAbility", "gift", Tone.White, 40).At(0, 44).Clicking().Hotkey = Key.I;
        return mark;
    }
}
