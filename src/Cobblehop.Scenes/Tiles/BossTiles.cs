using Cobblehop.Game;
using Cobblehop.Game.MyZorv;

namespace Cobblehop.Scenes;

/// <summary>The boss of a boss level, and the weapons that lie ready for the player from the start.</summary>
static class BossTiles
{
    /// <summary>A model's parts whose names start so are where weapons strike.</summary>
    const string HitPart = "hit";

    const string Folder = "bosses/", Hand = "hand";

    /// <summary>The boss takes its tile to itself, as a wall does, and its body looms over the ones around.</summary>
    public static Node Boss(Spot spot, Yaml settings)
    {
        settings.Only("model", "faces", "scale", "attacks", "throws");
        var model = settings["model"];
        if (!Model.Exists(Folder + model.Text)) throw model.Fault($"expected a model in content/models/{Folder}");

        var node = spot.Lay(new LevelTiles()).Node.AddChild("Boss", Vector3.UnitY * Spot.Top);
        node.AddBarrier();
        var body = node.AddChild("Body");
        body.LocalRotation = settings.Facing();
        body.LocalScale = new Vector3(settings.Find("scale")?.AtLeast(0.1f) ?? 1);
        var look = body.AddModel(Folder + model.Text);
        List<Node> hitPoints = [.. look.Subtree().Where(part => part.Name.StartsWith(HitPart, StringComparison.Ordinal))];
        if (hitPoints.Count == 0) throw model.Fault($"expected the model to have parts named \"{HitPart}...\"");

        var animator = look.Require<Animator>();
        var attacks = settings.Find("attacks")?.As<List<string>>() ?? ["Attack"];
        var boss = node.Add(new BossMonster { anim = animator, hitPoints = hitPoints, spellTrigger = attacks });
        if (settings.Find("throws") is { } throws)
        {
            var hand = look.Find(Hand) ?? throw model.Fault($"expected a part named \"{Hand}\" to throw from");
            var dropper = DropperTiles.RocksFrom(node, hand, anim: null, spot, throws, boss.AttackAnimation);
            DropperTiles.ThrowHigh(dropper);
        }
        return node;
    }

    /// <summary>A weapon that lies on its tile from the start, and belongs to the item dropper named "from".</summary>
    public static Node Weapon(Spot spot, Yaml settings)
    {
        settings.Only("from");
        var node = spot.Put("Weapon");
        DroppedThings.Weapon(node);
        var weapon = node.Require<BossKillWeapon>();
        (weapon.isPreSpawnedItem, weapon.ground) = (true, spot.Tile);
        weapon.itemBody.Active = true;
        spot.Level.Wiring.Later(() => weapon.manager = spot.Level.Wiring.One(settings["from"]).Get<DropManager>()
            ?? throw settings["from"].Fault("expected an item dropper"));
        return node;
    }
}
