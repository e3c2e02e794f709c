/*
 * Builds buttons, levers and crystals and ties them to what they work elsewhere on the map. Lever
 * and Crystal share Item, which makes an ActionItemBase, while Button lays a ButtonTile and may
 * add a camera tour. Targets are named in the settings and looked up through the level's Wiring,
 * in callbacks, since they may be laid after the switch. Switchables finds what "opens" names, and
 * Paint tells the level's colours what each switch is tied to.
 */
using Cobblehop.Game;
using Cobblehop.Game.MyZorv;

namespace Cobblehop.Scenes;

/// <summary>What the player presses, bumps or touches to make something happen elsewhere.</summary>
static class SwitchTiles
{
    const float PressedShade = 0.6f, ShotSeconds = 0.7f, LookSeconds = 0.8f;

    static readonly string[] ItemSettings = ["opens", "shows", "then", "off", "once", "counts", "color"];

    public static Node Button(Spot spot, Yaml settings)
    {
        settings.Only("opens", "then", "off", "tour", "color");
        var wiring = spot.Level.Wiring;
        var button = spot.LayFloor(new ButtonTile(), Tags.ButtonTile);
        var model = Paint(spot, settings, button.Node, spot.Put("Button").AddModel("switches/button"));
        (button.anim, button.button) = (model.Require<ClipPlayer>(), model["paint"].Require<MeshRenderer>());
        (button.uEvents, button.uOffEvents) = (wiring.Event(settings.Find("then")), wiring.Event(settings.Find("off")));
        // Registered before the callback in AddTour, which reads switchConnectedTiles and so needs
        // this one to have run. The pressed material is the button's own colour shaded by 0.6.
        wiring.Later(() =>
        {
            button.switchConnectedTiles = [.. Switchables(wiring, settings)];
            button.offMaterial = button.button.Material;
            button.onMaterial = new Material { Color = button.offMaterial.Color.Shaded(PressedShade) };
        });
        if (settings.Find("tour") is { } tour) AddTour(button, wiring, tour, settings);
        return button.Node;
    }

    public static Node Lever(Spot spot, Yaml settings)
    {
        // A lever can be thrown back and forth unless "once" says otherwise; a crystal starts from
        // the opposite default.
        var lever = Item(spot, settings, "switches/lever", "Keydraw", once: false);
        lever.anim = lever.Node.GetBelow<ClipPlayer>();
        lever.Node.AddSmashable();
        return lever.Node;
    }

    /// <summary>Events play its clips: waiting for them, it would miss a player who steps straight off.</summary>
    public static Node Crystal(Spot spot, Yaml settings)
    {
        var crystal = Item(spot, settings, "switches/crystal", "Keymatch", once: true);
        var clips = crystal.Node.Add(new AnimationPlayer { ani = crystal.Node.GetBelow<ClipPlayer>()! });
        // Added once Item has filled both events, so each clip starts after the actions that are
        // already there.
        crystal.onEvents += () => clips.Play("on");
        crystal.offEvents += () => clips.Play("idle");
        crystal.Node.AddZone();
        return crystal.Node;
    }

    static ActionItemBase Item(Spot spot, Yaml settings, string model, string sound, bool once)
    {
        var (wiring, node) = (spot.Level.Wiring, spot.Put(model));
        Paint(spot, settings.Only(ItemSettings), node, node.AddModel(model));
        var then = wiring.Event(settings.Find("then"));
        // Used for on and for off alike: the targets are flipped and then the sound plays. The
        // targets are passed as a function, so their names need not be known yet.
        var flip = wiring.Acting(() => Switchables(wiring, settings), Flip) + (() => AudioAssistant.Shot(sound));
        // Going on runs the flip, then shows what "shows" names, then does "then". Going off flips
        // again, hides, and does "off", or "then" once more if "off" is not written. A button has
        // no such fallback.
        return node.Add(new ActionItemBase
        {
            actionType = ActionItemActionType.Event,
            isOnlyOn = settings.Get("once", once),
            isMission = settings.Find("counts") is not null,
            mType = settings.Get("counts", MissionType.None),
            delayAction = 0,
            onEvents = flip + Showing(true) + then,
            offEvents = flip + Showing(false) + (wiring.Event(settings.Find("off")) ?? then),
        });

        Action Showing(bool isShown) => wiring.Showing(() => wiring.Nodes(settings.Find("shows")), isShown);
    }

    static void Flip(Node node)
    {
        // A door is flipped by SwitchAction, even if it is an ISwitchable as well. Anything else
        // gets SwitchOn, and a node that is neither is left alone.
        if (node.Get<IDoor>() is { } door) door.SwitchAction();
        else node.Get<ISwitchable>()?.SwitchOn();
    }

    /// <summary>"tour: true" visits each thing that the button opens, and does the rest when it is back.</summary>
    static void AddTour(ButtonTile button, Wiring wiring, Yaml tour, Yaml settings)
    {
        // "tour" is either a word or a list of shots. A word is read as true or false, and a list
        // turns the tour on by being there.
        button.useCamTracking = !tour.IsText || tour.As<bool>();
        if (!tour.IsText)
        {
            // The shots in a list carry their own actions, so "opens" or "then" beside them is
            // refused.
            if ((settings.Find("opens") ?? settings.Find("then")) is { } idle)
                throw idle.Fault("expected this in the \"do\" of a shot, or \"tour: true\"");
            button.lCamtrack = wiring.Shots(tour);
            return;
        }

        // Each opened thing gets a shot that switches it on, and a last shot goes back to the
        // button and runs its events. Two doors make three shots, each with 0.7 seconds of travel,
        // held for 0.8, 0.8 and 0.
        wiring.Later(() => button.lCamtrack =
        [
            .. button.switchConnectedTiles
                .Select(tile => Shot(tile, tile.Require<ISwitchable>().SwitchOn, LookSeconds)),
            Shot(button.Node, button.uEvents, hold: 0),
        ]);

        static CamTrackingData Shot(Node at, Action? action, float hold) =>
            new() { targetPos = at, action = action, movingTime = ShotSeconds, endDelay = hold };
    }

    /// <summary>A glyph also names what stands on a tile, so only some of what it stands for need answer.</summary>
    static IEnumerable<Node> Switchables(Wiring wiring, Yaml settings) => (settings.Find("opens")?.Items ?? [])
        .SelectMany(name => wiring.Nodes(name).FindAll(node => node.Get<ISwitchable>() is not null) is [_, ..] found
            ? found
            : throw name.Expected("the name of a door, or of something else that can be switched on"))
        .Distinct();

    static Node Paint(Spot spot, Yaml settings, Node node, Node model)
    {
        var wiring = spot.Level.Wiring;
        // The function gathers all that the switch is tied to through "opens", "shows", "then" and
        // the "do" of its tour's shots. It is handed over uncalled, because the names may not be
        // laid yet. Shots that are not maps have no "do" and are passed over.
        spot.Level.Colors.Add(node, model, settings, () =>
        [
            .. wiring.Nodes(settings.Find("opens")), .. wiring.Nodes(settings.Find("shows")),
            .. wiring.Targets(settings.Find("then")),
            .. (settings.Find("tour")?.Items ?? []).Where(shot => shot.IsMap)
                .SelectMany(shot => wiring.Targets(shot.Find("do"))),
        ]);
        return model;
    }
}
