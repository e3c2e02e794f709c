/*
 * Turns each hint of the YAML into a HintAction on a child of the level's root, and each step into
 * a HintTarget. Add tells the two forms of the list apart, and AddHint makes the node at once but
 * leaves its steps to Wiring.Later. Step then sends a step with "hud" to OnHud and any other to
 * InLevel, and sets whether it ends by a count or by time.
 */
using Cobblehop.Game;
using Cobblehop.Game.MyZorv;

namespace Cobblehop.Scenes;

/// <summary>Reads a level's <c>hints</c>: a list of steps, or a list of hints that each have <c>steps</c>.</summary>
static class Hints
{
    const float DefaultDelay = 1, ArrowHeight = 3.8f, ZoneWidth = 2.4f, ZoneHeight = 3;

    static readonly Dictionary<string, Pointing> Controls = new()
    {
        ["keys"] = new(UIHintTargetType.ArrowKeyPos, HintActionType.MethodCall, MyUIItemType.HintArrow),
        ["action"] = new(UIHintTargetType.JoysticActionBtn, HintActionType.BtnOnClick, MyUIItemType.HintArrow),
        ["turn"] = new(UIHintTargetType.RotateCamBtn, HintActionType.BtnOnClick, MyUIItemType.UIHintRightArrow),
        ["top"] = new(UIHintTargetType.TopViewModeBtn, HintActionType.BtnOnClick, MyUIItemType.UIHintRightArrow),
        ["missions"] = new(UIHintTargetType.MissionPanelPos, HintActionType.None, MyUIItemType.HintUpArrow),
    };

    static readonly Dictionary<string, HintActionType> Actions = new()
    {
        ["entered"] = HintActionType.TriggerEnter,
        ["left"] = HintActionType.TriggerExit,
        ["used"] = HintActionType.MethodCall,
        ["gone"] = HintActionType.OnDisable,
    };

    /// <summary>Once everything is placed, and before it is wired.</summary>
    public static void Add(LevelBuilder level, Yaml? hints)
    {
        if (hints is null) return;
        // The first item alone decides the form. Without "steps" there, the entire list is one
        // hint with default settings and index 0; an empty list goes this way too, and AddHint
        // refuses it.
        if (hints.Items is not [var first, ..] || first.Find("steps") is null)
        {
            AddHint(level, hints, hints.ToEmptyMap(), 0);
            return;
        }
        foreach (var (index, hint) in hints.Items.Index())
            AddHint(level, hint["steps"], hint.Only("steps", "name", "auto", "delay", "once"), index);
    }

    static void AddHint(LevelBuilder level, Yaml steps, Yaml settings, int index)
    {
        if (steps.Items is []) throw steps.Expected("at least one step");
        bool isOnce = settings.Get("once", false);
        // The save key holds the hint's place in the list, so the second hint under a root named
        // "x" gets "Hint_x_1", and moving it changes the key.
        var hint = level.Root.AddChild("Hint").Add(new HintAction
        {
            isOnStart = settings.Get("auto", true),
            autostartDelay = settings.Find("delay")?.AtLeast(0f) ?? DefaultDelay,
            isOnce = isOnce,
            saveKey = isOnce ? $"Hint_{level.Root.Name}_{index}" : "",
        });
        if (settings.Find("name") is { } name) level.Wiring.Name(name.Text, hint.Node);
        // Steps are read when the wiring runs its deferred work, so "at" can also find names
        // registered after this hint, and a faulty step throws then.
        level.Wiring.Later(() => hint.lTargets = [.. steps.Items.Select(step => Step(level, step))]);
    }

    static HintTarget Step(LevelBuilder level, Yaml yaml)
    {
        var step = yaml.Find("hud") is null ? InLevel(level, yaml) : OnHud(yaml);
        // A step takes "times" or "for", not both. With neither, one trigger ends it; "for: 3"
        // makes it a JustDisplay step of 3 seconds.
        if (yaml.Find("for") is not { } seconds) step.TriggerCount = yaml.Find("times")?.AtLeast(1) ?? 1;
        else if (yaml.Find("times") is { } times) throw times.Fault("expected either times or for");
        else (step.htype, step.waitDisplayTime) = (HintType.JustDisplay, seconds.AtLeast(0.1f));
        return step;
    }

    static HintTarget OnHud(Yaml yaml)
    {
        var control = yaml.Only("hud", "says", "icon", "times", "for")["hud"].OneOf(Controls);
        // Of the Controls, just "missions" has no action, so without a time its step could not
        // end.
        if (control.Action == HintActionType.None && yaml.Find("for") is null)
            throw yaml.Fault("expected the key \"for\", since nothing can be done to this");
        return new HintTarget
        {
            isUIHintTarget = true,
            uiHintTarget = control.Target,
            Action_ = control.Action,
            hintMarker = control.Marker,
            lblmessageKey = yaml["says"].Phrase(),
            spriteIcon = yaml.Find("icon")?.SpriteName() ?? "",
        };
    }

    static HintTarget InLevel(LevelBuilder level, Yaml yaml)
    {
        var thing = level.Wiring.One(yaml.Only("at", "until", "times", "for")["at"]);
        // Proxies are passed over because an earlier step may have added one to this thing here,
        // which does not make the thing usable.
        var own = thing.GetBelow<SmashItemCollider>() ?? thing.Components.OfType<HintReporter>()
            .FirstOrDefault(reporter => reporter is not HintActionProxy);
        // Holders and switches may count for a mission too, but they stay where they are: only pick-ups and
        // enemies go.
        var action = yaml.Find("until")?.OneOf(Actions)
                     ?? (own is SmashItemCollider or MyActionBtn ? HintActionType.MethodCall
                         : thing.Get<IMissionSource>() is null or MyKeyHolder or ActionItemBase
                             ? HintActionType.TriggerEnter
                         : HintActionType.OnDisable);

        // A tile's node is in the middle of its cube, and anything else stands on the floor.
        var foot = thing.GetBelow<GroundCollider>() is { } cell
            ? cell.Node.AddChild("Hint Mark", Vector3.UnitY * (Spot.CellThickness / 2))
            : thing;
        // The target must be able to report the chosen action: "used" needs the thing's own
        // reporter, "gone" can be given a proxy on the thing itself, and entering or leaving needs
        // a MyActionBtn or a new zone. A bare tile, with no reporter or mission source, thus
        // defaults to TriggerEnter with a zone on its top face.
        return new HintTarget
        {
            Action_ = action,
            hintMarkTarget = foot,
            offsetMarker = Vector3.UnitY * ArrowHeight,
            hintActionTarget = action switch
            {
                HintActionType.MethodCall => own ?? throw yaml["at"].Expected("something that can be used"),
                HintActionType.OnDisable => thing.Get<HintReporter>() ?? thing.Add<HintActionProxy>(),
                _ => own as MyActionBtn ?? AddZone(foot),
            },
        };
    }

    /// <summary>
    /// The proxy goes on the same node as the trigger box, below the foot.
    /// </summary>
    static HintReporter AddZone(Node foot) =>
        foot.AddChild("Hint Zone").AddBox(ZoneWidth, ZoneHeight, isTrigger: true).Node.Add<HintActionProxy>();

    /// <summary>How a part of the HUD is pointed at, by a bubble that stands beside its rectangle.</summary>
    sealed record Pointing(UIHintTargetType Target, HintActionType Action, MyUIItemType Marker);
}
