using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The boxes of things whose origin is on the floor.</summary>
static class Colliders
{
    /// <summary>Wide enough to stop a step, and clear of a character that bumps into it.</summary>
    const float BarrierWidth = 3, BarrierHeight = 3;

    /// <summary>Too narrow for a bump from the next tile to reach, and low enough for arrows to fly over.</summary>
    const float ZoneWidth = 2.4f, ZoneHeight = 2;

    extension(Node node)
    {
        public BoxCollider AddBox(float width, float height, bool isTrigger = false) => node.Add(new BoxCollider
        {
            Size = new(width, height, width),
            Center = Vector3.UnitY * (height / 2),
            IsTrigger = isTrigger,
        });

        /// <summary>A trigger for whoever steps onto this tile.</summary>
        public BoxCollider AddZone() => node.AddBox(ZoneWidth, ZoneHeight, isTrigger: true);

        public BoxCollider AddBarrier()
        {
            node.Layer = Layers.Barrier;
            return node.AddBox(BarrierWidth, BarrierHeight);
        }

        /// <summary>A barrier whose node hears of it when the player bumps into it.</summary>
        public BoxCollider AddSmashable()
        {
            node.Tag = Tags.Smashable;
            node.Add(new SmashItemCollider { target = node });
            return node.AddBarrier();
        }
    }
}
