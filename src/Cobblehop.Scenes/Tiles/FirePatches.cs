using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The pooled fires that hurt whoever stands in them.</summary>
static class FirePatches
{
    /// <summary>A character on a tile beside the fire is clear of it, even in the middle of a bump.</summary>
    const float Margin = 1.6f, Height = 3;

    /// <summary>
    /// The tiles that each covers (how many to either side of its own, behind it and ahead of it), how long its
    /// flames rise before they hurt, and how long they hurt. A fire hurts for as long as a chest's fire lasts; a
    /// delayed fire smoulders for a second, long enough to step away, and then flares for a second.
    /// </summary>
    static readonly Dictionary<MyPoolItem, Reach> Reaches = new()
    {
        [MyPoolItem.FireDam1_1] = new(0, 0, 0, 0.2f, 3),
        [MyPoolItem.FireDam1_2] = new(0, 0, 1, 0.2f, 3),
        [MyPoolItem.FireDam1_3] = new(0, 1, 1, 0.2f, 3),
        [MyPoolItem.FireDam2_2] = new(1, 1, 1, 0.2f, 3),
        [MyPoolItem.DelayFire1_1] = new(0, 0, 0, 1, 1),
        [MyPoolItem.DelayFire1_2] = new(0, 0, 1, 1, 1),
        [MyPoolItem.DelayFire2_3] = new(1, 0, 2, 1, 1),
    };

    public static IReadOnlyCollection<MyPoolItem> Keys => Reaches.Keys;

    /// <summary>Null for a key that is not a fire.</summary>
    public static Template? Of(MyPoolItem key, string model) =>
        Reaches.ContainsKey(key) && Model.Exists(model)
            ? new Template($"{key}", node => Build(node, key, model))
            : null;

    /// <summary>Shows a model on every tile that a fire at the node would cover.</summary>
    public static void Cover(Node node, MyPoolItem key, string model)
    {
        var (aside, behind, ahead, _, _) = Reaches[key];
        for (int x = -aside; x <= aside; x++)
        {
            for (int z = -behind; z <= ahead; z++)
            {
                var tile = node.AddChild("Tile", new Vector3(x, 0, z) * Spot.Size);
                tile.Add(new OnlyOnGround(tile.AddModel(model)));
            }
        }
    }

    static void Build(Node node, MyPoolItem key, string model)
    {
        var (aside, behind, ahead, rise, burn) = Reaches[key];
        Cover(node, key, model);
        var heat = node.AddChild("Heat");
        (heat.Tag, heat.Layer, heat.Active) = (Tags.DungeonWeapon, Layers.Trap, false);
        heat.Add(new BoxCollider
        {
            Size = new((2 * aside + 1) * Spot.Size - Margin, Height, (behind + 1 + ahead) * Spot.Size - Margin),
            Center = new(0, Height / 2, (ahead - behind) * Spot.Size / 2),
            IsTrigger = true,
        });
        node.Add(new DelayedWeapon { pItem = key, weaponGo = heat, delay = rise, maintain = burn });
    }

    readonly record struct Reach(int Aside, int Behind, int Ahead, float Rise, float Burn);

    /// <summary>Keeps flames from hanging in the air beyond the island's edge.</summary>
    public sealed class OnlyOnGround(Node flames) : Component
    {
        protected override void OnAnimate() => flames.Active = Physics.LineCast(
            Node.Position + Vector3.UnitY * Height, Node.Position - Vector3.UnitY * Height, Layers.Ground) is not null;
    }
}
