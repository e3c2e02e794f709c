/*
 * Makes a door that is itself the floor of its tile, and a gate that stands on a tile. Both get
 * their leaf and barrier from AddLeaf.
 */
using Cobblehop.Game;
using Cobblehop.Game.MyZorv;

namespace Cobblehop.Scenes;

static class DoorTiles
{
    public static Node Door(Spot spot, Yaml settings)
    {
        // The frame is built detached because Door needs its leaf at construction; it joins the
        // door's node afterwards.
        var frame = new Node("Door") { LocalPosition = Vector3.UnitY * Spot.Top };
        var door = spot.LayFloor(new Door(AddLeaf(frame, settings))).Node;
        spot.Level.Colors.Add(door, door.AddChild(frame), settings);
        return door;
    }

    public static Node Gate(Spot spot, Yaml settings)
    {
        var gate = spot.Put("Gate");
        spot.Level.Colors.Add(gate, gate, settings);
        return gate.Add(new SwitableObject(AddLeaf(gate, settings))).Node;
    }

    static DoorLeaf AddLeaf(Node frame, Yaml settings) =>
        new(frame.AddModel("switches/door")["leaf"], frame.AddBarrier())
        {
            isOnInitalState = settings.Only("open", "color").Get("open", false),
        };
}
