using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>What droppers throw. Each has its origin at its foot, and tumbles about its middle.</summary>
static class DroppedThings
{
    const float RockSize = 2.4f;

    /// <summary>The look of a thrown thing that has one for lying on its tile, as lava has for burning there.</summary>
    const string Lying = "-lying";

    /// <summary>What every item dropper throws: a weapon that, once stepped on, flies at the boss.</summary>
    public static void Weapon(Node node)
    {
        var aim = node.AddChild("Aim", Vector3.UnitY * PickUpTiles.MiddleHeight);
        var trail = aim.AddModel("effects/weapon-trail");
        node.Add(new BossKillWeapon
        {
            itemBody = AddFloating(node, "droppers/sword"),
            col = node.AddZone(),
            dropSoundClip = "Coindrop",
            rootTrans = aim,
            spawnEffect = node.AddModel("effects/weapon-glow"),
            tailEffect = trail.Require<ParticleEmitter>(),
        });
    }

    public static void Coin(Node node) =>
        node.Add(new DropCoin { coinBody = AddFloating(node, "items/coin"), col = node.AddZone() });

    /// <summary>It has no <see cref="Body"/>, so it breaks on characters and blocks but not on other rocks.</summary>
    public static void Rock(Node node, string model)
    {
        (node.Tag, node.Layer) = (Tags.DungeonWeapon, Layers.Trap);
        var middle = node.AddChild("Middle", Vector3.UnitY * (RockSize / 2));
        var shadow = node.AddModel("droppers/rock-mark");
        shadow.Add(new Landmark { concern = Concern.Danger });
        var over = shadow.Subtree().First(part => part.Name == "over");
        over.Subtree().First(part => part.Name == "lean").Add<LeanToViewer>();
        shadow.Add(new MarkOverHead { over = over });
        node.Add(new DropRock
        {
            col = node.AddBox(RockSize, RockSize, isTrigger: true),
            rockBodyParent = middle,
            rockBody = middle.AddModel(model),
            shadow = shadow,
            lying = Model.Exists(model + Lying) ? Hidden(node.AddModel(model + Lying)) : null,
        });
        middle.Add<FallsInSight>();
        middle.Add<NearFade>();
    }

    static Node Hidden(Node node)
    {
        node.Active = false;
        return node;
    }

    static Node AddFloating(Node node, string model)
    {
        var middle = Vector3.UnitY * PickUpTiles.MiddleHeight;
        var body = node.AddChild("Body", middle);
        PickUpTiles.AddLeaning(body, model).LocalPosition = -middle;
        return body;
    }
}
