/*
 * Builds the page of the prize wheel and hands its parts to a SpinWheel component, which gets the
 * wheel, the pointer, the buttons and the empty prize to work with. Build first checks the
 * project's rewards, then adds the menu entry that opens the page through a SpinWheelAssistant,
 * and then stacks the pieces from back to front. The wheel's node carries the icons and pins round
 * with it, while the pointer and the catch that the pins strike belong to the stand and stay
 * behind. Angles run clockwise from the top throughout.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The prize wheel. It spins whenever it is shown, so nothing on it may lead on to another page.</summary>
static class SpinPage
{
    const string Name = SpinWheelAssistant.Page;
    const float WheelX = -210, WheelY = -30, WheelSize = 500, FrameSize = 580, SideX = 350, SideWidth = 380;
    /// <summary>
    /// Distances from the wheel's centre. The pins at 236 lie just inside the wheel's edge at 250,
    /// and the bulbs at 268 fall between that edge and the frame's at 290.
    /// </summary>
    const float IconRadius = 186, BulbRadius = 268, PinRadius = 236, PinSize = 16;
    /// <summary>
    /// Must stay even: the bulbs light alternately, and an odd number would put two of the same set
    /// side by side where the circle closes.
    /// </summary>
    const int Bulbs = 24;

    static readonly Rgba NightTop = Rgba.Hex(0x2A2470), NightBottom = Rgba.Hex(0x8A45B8), Lamp = Rgba.Hex(0xFFF6C2);

    /// <summary>A pin comes by half way through: it pushes the pointer aside, which then snaps back.</summary>
    static readonly Clip Tick = new("tick", new Track(
        "", Channel.Turn, Lean(0, 0), Lean(0.38f, 0), Lean(0.58f, 30), Lean(0.64f, -9), Lean(0.72f, 0), Lean(1, 0)));

    public static void Build(PageBook book)
    {
        // Comes before anything is built, so that bad settings stop the build with an error about
        // the settings.
        CheckSectors(book.Find<Project>().spinWheelRewards);
        AddMenuEntry(book);
        book.Page(Name).Plays(nameof(BGMType.SubMenu));
        var panel = book.Panel(Name, Sheet.Dialogs);
        var backdrop = panel.Plate(NightTop);
        (backdrop.BottomColor, backdrop.BlocksPointer) = (NightBottom, true);

        var stand = panel.Area("Stand").At(WheelX, WheelY);
        AddFrame(stand);
        var wheel = AddWheel(stand);
        stand.Icon("spin/hub", 108);
        // The tick turns this node, which sits on the top edge of the frame at (0, 290). The
        // picture hangs 20 lower, so it swings from there instead of spinning about its own
        // middle.
        var cursor = stand.Area("Cursor").At(0, FrameSize / 2);
        cursor.Icon("spin/pointer", 104).At(0, -20);
        AddCatch(stand);

        var side = panel.Area("Side").At(SideX, WheelY);
        AddSign(side);
        var close = panel.IconButton("Close", "icons/close", Tone.Red, 56).At(Anchor.TopRight, Gap.Large, Gap.Medium);
        // The collect button is a child of this hidden area, so it cannot be pressed until the
        // prize is shown.
        var reveal = stand.Area("Reveal").Hidden();
        var (icon, count) = AddPrize(reveal);
        var collect = reveal.Button("Collect", Tone.Green, 260).At(0, -136).Caption("spin_collect").Main();

        // Both buttons that leave the page go into closeBtns, so the wheel has a hold on either
        // way out. The clip's name is read from Tick itself, which keeps it equal to the one in
        // the player.
        panel.Add(new SpinWheel
        {
            wheel = wheel,
            cursor = cursor.Add(new ClipPlayer(Tick)),
            cursorClipName = Tick.Name,
            stopButton = AddStop(side),
            closeBtns = [close.GoesBack(), collect.Opens(UIAssistant.RootPage)],
            locker = close.Node.Icon("lock", 30).At(Anchor.TopLeft, -Gap.Medium, -Gap.Small).Node,
            rewardIconBg = reveal,
            rewardIcon = icon,
            rewardLbl = count,
            decSpeed = 3,
            targetAngleB = 1.3f,
        });
    }

    /// <summary>
    /// A turn about z alone. In Tick, Lean(0.58f, 30) is the furthest push and Lean(0.64f, -9) the
    /// swing past upright on the way back.
    /// </summary>
    static Keyframe Lean(float time, float degrees) => new(time, new Vector3(0, 0, degrees));

    static void CheckSectors(List<SpinWheelReward> sectors)
    {
        // One weight above zero and none below make the total positive, so there is something to
        // draw from. Single sectors may weigh 0: weights of 0, 5, 0 and so on pass, while all
        // zeros fail.
        if (sectors.Count == SpinWheel.Sectors && sectors.Exists(sector => sector.probability > 0)
            && sectors.All(sector => sector.probability >= 0 && sector.Prizes().Any())) return;
        // The file is read again just for the error, so that the fault is raised on the setting's
        // own entry.
        throw ContentFolder.Current.ReadYaml("settings/project.yaml")["spinWheelRewards"]
            .Fault($"expected {SpinWheel.Sectors} sectors, each with a weight and an item such as \"gold:100\"");
    }

    static void AddMenuEntry(PageBook book)
    {
        var entry = book.MenuEntry(MenuSide.Left, "Spin", "spin/wheel-small", "spin_entry", Key.W);
        // The assistant gets a node beside the project's, outside the menu, so it does not depend
        // on a page being shown. The project's node must already have a parent.
        var assistant = book.Find<Project>().Node.Parent!.AddChild(nameof(SpinWheelAssistant))
            .Add(new SpinWheelAssistant { readyMark = entry.Dot });
        entry.Clicking().Does(assistant.OpenSpinWindow).Countdown.Showing("SpinRefillTime", ticking: true);
    }

    static void AddFrame(Node stand)
    {
        stand.Rays(1500, Rgba.White with { A = 0.3f });
        stand.Box(Palette.Dim, FrameSize, FrameSize, FrameSize / 2).At(0, -Gap.Medium).Blur = Gap.Large;
        stand.Icon("spin/frame", FrameSize);

        // Every other bulb is lit, and the two sets take turns.
        foreach (int set in (int[])[0, 1])
        {
            // Set 0 fades 0, 1, 0 while set 1 fades 1, 0, 1. The first and last keys agree, so the
            // loop has no jump.
            var lights = stand.Area("Lights").With(new CanvasGroup())
                .Looping(new Track("", Channel.Alpha, new(0, set), new(0.4f, 1 - set), new(0.8f, set)));
            // Starting at the set's number and stepping by two gives set 0 the bulbs 0, 2, 4 and
            // set 1 the bulbs 1, 3, 5, and so on.
            for (int i = set; i < Bulbs; i += 2)
            {
                float angle = i * 360f / Bulbs;
                lights.Box(Palette.Gold, 30, 30, 15).Around(angle, BulbRadius).Blur = 10;
                lights.Box(Lamp, 18, 18, 9).Around(angle, BulbRadius);
            }
        }
    }

    static Node AddWheel(Node stand)
    {
        var wheel = stand.Icon("spin/wheel", WheelSize).Node;
        var pins = wheel.Area("Pins");
        for (int i = 0; i < SpinWheel.Sectors; i++)
        {
            // Icons stand at the middle of their sectors, with the first at the top, and the pins
            // half a sector further on. Pictures and counts are left blank here.
            var icon = wheel.Icon(null, 82).Named($"Icon{i}").Around(i * SpinWheel.SectorAngle, IconRadius);
            icon.Node.Text("", Lettering.Heading with { Size = 26 }).Wide(80).At(0, -62).Named("count");
            AddPin(pins, (i + 0.5f) * SpinWheel.SectorAngle);
        }
        return wheel;
    }

    /// <summary>A pin of the wheel's rim, between two sectors. It clicks as it passes the pointer.</summary>
    static void AddPin(Node pins, float degrees)
    {
        // Sine goes to x and cosine to y, which puts 0 degrees at the top and runs clockwise: 90
        // degrees gives (236, 0).
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        var pin = pins.Area("Pin", PinSize, PinSize).At(PinRadius * sin, PinRadius * cos);
        pin.Add(new BoxCollider { Size = new Vector3(PinSize, PinSize, PinSize), IsTrigger = true });
        pin.Add<OnTriggerEnter2DSound>();
    }

    /// <summary>
    /// What the pins strike, where the pointer's tip meets the rim. It holds still while the pointer leans, so that a
    /// fast wheel cannot slip a pin past it.
    /// </summary>
    static void AddCatch(Node stand)
    {
        var catcher = stand.Area("Catch").At(0, PinRadius);
        catcher.Add<Body>();
        // 32 wide against a pin's 16, so a passing pin overlaps it for about 48 units, some 12
        // degrees of the wheel's turn. Making either smaller lets a fast pin jump across between
        // two steps.
        catcher.Add(new BoxCollider { Size = new Vector3(2 * PinSize, 3 * PinSize, PinSize) });
    }

    /// <summary>Places it clockwise from the top, with its head outwards.</summary>
    static Image Around(this Image image, float degrees, float radius)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        // A positive turn is anticlockwise, hence the minus: at 90 degrees the image lies to the
        // right and its head points right.
        return image.At(radius * sin, radius * cos).Turned(-degrees);
    }

    static void AddSign(Node side)
    {
        var sign = side.Area("Sign", SideWidth, 300).At(0, 70);
        var face = sign.Slab(Tone.Paper, 32, lip: 10, rim: 4).Node;
        // Half of the ribbon's 76 stands above the sign's top edge.
        sign.Area("Ribbon", SideWidth - Gap.Huge, 76).At(Anchor.Top, 0, -38).Slab(Tone.Purple, 22, rim: 4).Node
            .Label("spin_title", Lettering.Title).Filling(Gap.Medium, 0, Gap.Medium, 0);
        face.Label("spin_text", Lettering.Body).Sized(SideWidth - 2 * Gap.Large, 104).At(0, 36);
        var well = face.Well(SideWidth - 2 * Gap.Large, 84).At(Anchor.Bottom, 0, Gap.Medium);
        well.Icon("time", 52).At(Anchor.Left, Gap.Medium);
        well.Label("spin_next", Lettering.Note).Filling(76, Gap.Small, Gap.Medium, 48);
        // Shows the same value as the countdown on the menu entry, so the two agree.
        well.Text("", Lettering.Body with { Size = 32 }).Filling(76, 32, Gap.Medium, Gap.Small)
            .Showing("SpinRefillTime", ticking: true);

        // The purses go into the panel, not the side area, to be anchored to the top of the page.
        // The side area must therefore have been added to its parent first.
        var purses = side.Parent!.Row().At(Anchor.Top, SideX - 110, Gap.Large);
        purses.Purse(ItemID.life, "life");
        purses.Purse(ItemID.gold, "gold");
        purses.Purse(ItemID.diamond, "diamond");
    }

    /// <summary>
    /// The clips take their names from SpinWheel's constants, so that the wheel can ask for them by
    /// name. Showing overshoots full size a little before settling, and hiding shrinks the button
    /// to nothing.
    /// </summary>
    static Button AddStop(Node side) => side.Button("Stop", Tone.Green, SideWidth, 104).At(0, -170)
        .Caption("spin_stop").Main().Clicking().With(new ClipPlayer(
            new Clip(SpinWheel.ShowStopClip, new Track("", Channel.Scale, new(0, 0.6f), new(0.25f, 1, Ease.OutBack))),
            new Clip(SpinWheel.HideStopClip, new Track("", Channel.Scale, new(0, 1), new(0.2f, 0, Ease.InQuad)))));

    static (Image Icon, Text Count) AddPrize(Node reveal)
    {
        // As wide as the wheel and nearly opaque, so the prize stands out against the sectors
        // behind it.
        reveal.Box(NightTop with { A = 0.95f }, WheelSize, WheelSize, WheelSize / 2);
        reveal.Rays(WheelSize, Palette.Gold).At(0, 64);
        var count = reveal.Text("", Lettering.Title with { Size = 60, Color = Palette.Gold })
            .Wide(400).At(0, -50);
        return (reveal.Icon(null, 170).At(0, 76), count);
    }
}
