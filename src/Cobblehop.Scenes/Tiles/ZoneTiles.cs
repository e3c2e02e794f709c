/*
 * Builds the places that react to the player: plain triggers, action pads and camera lookouts.
 * Each fills a component with callbacks or camera shots from the level's wiring, and Put gives it
 * a node with a zone.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>Places that notice the player.</summary>
static class ZoneTiles
{
    /// <summary>Above a pad's middle, a little over the head of whoever stands on it.</summary>
    const float LabelHeight = 2;

    public static Node Trigger(Spot spot, Yaml settings)
    {
        settings.Only("then", "leave", "on", "off");
        return Put(spot, new ActionTrigger
        {
            TriggerEnterEvents = Event("then"),
            TriggerExitEvents = Event("leave"),
            SwitchOnEvents = Event("on"),
            SwitchOffEvents = Event("off"),
        });

        // A key that the level leaves out is passed on as null, so a trigger may use any of the
        // four events alone.
        Action? Event(string key) => spot.Level.Wiring.Event(settings.Find(key));
    }

    public static Node Action(Spot spot, Yaml settings)
    {
        var wiring = spot.Level.Wiring;
        var zone = new MyActionBtn
        {
            canRepeat = !settings.Only("then", "tour", "once", "color").Get("once", false),
            lCamtrack = wiring.Shots(settings.Find("tour")),
            lActions = wiring.Event(settings["then"]),
        };
        var model = Put(spot, zone).AddModel("switches/action-pad");
        zone.labelAnchor = zone.Node.AddChild("Label", Vector3.UnitY * LabelHeight);
        var clips = model.Require<ClipPlayer>();
        // Added after the wired actions, so the sound and the clip follow them. A pad marked
        // "once" plays "spend".
        zone.lActions += () =>
        {
            AudioAssistant.Shot("Keymatch");
            clips.Play(zone.canRepeat ? "use" : "spend");
        };
        // The targets are asked for through a callback, not looked up while the pad is being
        // built.
        spot.Level.Colors.Add(zone.Node, model, settings, () => wiring.Targets(settings["then"]));
        return zone.Node;
    }

    public static Node Lookout(Spot spot, Yaml settings)
    {
        settings.Only("tour", "once");
        var zone = new CameraTrackingTrigger { lCamtrack = spot.Level.Wiring.Shots(settings["tour"]) };
        // The pattern refuses both null and an empty tour, and gives the first shot its name.
        if (zone.lCamtrack is not [var first, ..]) throw settings["tour"].Expected("at least one shot");
        // Here "once" is on unless the level says otherwise, while for a pad it is off.
        if (settings.Get("once", true)) first.action += () => zone.Node.Active = false;
        return Put(spot, zone);
    }

    static Node Put(Spot spot, Component zone)
    {
        var node = spot.Put(zone.GetType().Name);
        node.AddZone();
        return node.Add(zone).Node;
    }
}
