/*
 * Places pots and chests that break or open after a number of hits and give coins, fire, enemies
 * or other items. Put builds the node with its two marker children, Fill copies the settings into
 * the container, and then Pot or Chest chains the events. Fill has to come before the events,
 * since they depend on whether the container holds fire.
 */
using Cobblehop.Game;
using Cobblehop.Game.MyZorv;

namespace Cobblehop.Scenes;

/// <summary>What the player smashes to get at what is inside.</summary>
static class ContainerTiles
{
    const string Middle = "Middle", Overhead = "Overhead";
    const float MiddleHeight = 1.7f, GaugeHeight = 3.5f;

    static readonly string[] Settings =
        ["hits", "gauge", "holds", "count", "fire", "summons", "invincible", "faces", "then"];

    public static Node Pot(Spot spot, Yaml settings)
    {
        var (node, anim) = Put(spot, settings.Only(Settings), "items/pot");
        var pot = node.Add(new Pot { anim = anim, uiFollowTarget = node[Overhead], effectSpawnPos = node[Middle] });
        // A pot that names neither contents nor a count is empty, while a chest holds at least one
        // item.
        Fill(pot, settings, isEmpty: settings.Find("holds") is null && settings.Find("count") is null);

        // A pot of fire is gone at once, and would go without a sound.
        if (pot.IsDamageItem) pot.onDestroyEvent = pot.DestroyMe + AddWarning(spot, pot);
        pot.onDestroyEvent += spot.Level.Wiring.Event(settings.Find("then"));
        return node;
    }

    public static Node Chest(Spot spot, Yaml settings)
    {
        var (node, anim) = Put(spot, settings.Only([.. Settings, "open"]), "items/chest");
        var chest = node.Add(new ChestItem
        {
            anim = anim,
            uiFollowTarget = node[Overhead],
            effectSpawnPos = node[Middle],
            isOpend = settings.Get("open", false),
        });
        Fill(chest, settings, isEmpty: false);

        // A chest of fire shows the warning in place of the usual opening effect. The "then" event
        // is added after either one.
        chest.openEvent = chest.IsDamageItem
            ? AddWarning(spot, chest)
            : () => MySpawnPool.main.GetMyItem(MyPoolItem.ChestOpenEffect, chest.effectSpawnPos.Position);
        chest.openEvent += spot.Level.Wiring.Event(settings.Find("then"));
        return node;
    }

    /// <summary>
    /// The children Middle and Overhead must be added here, because the callers look them up by
    /// name for the effect and the gauge.
    /// </summary>
    static (Node, ClipPlayer) Put(Spot spot, Yaml settings, string model)
    {
        var node = spot.Put(model);
        node.LocalRotation = settings.Facing();
        node.AddChild(Middle, Vector3.UnitY * MiddleHeight);
        node.AddChild(Overhead, Vector3.UnitY * GaugeHeight);
        node.AddSmashable();
        return (node, node.AddModel(model).Require<ClipPlayer>());
    }

    static void Fill(TreasureContainer container, Yaml settings, bool isEmpty)
    {
        container.hitPoint = settings.Find("hits")?.AtLeast(1) ?? 1;
        // Unless told otherwise, the gauge shows only when more than one hit is needed and the
        // container is not already open: 3 hits show it, 1 hit does not.
        container.initVisuableGage = settings.Get("gauge", container.hitPoint > 1 && !settings.Get("open", false));
        var summons = settings.Find("summons");
        // Naming "summons" is enough to make the contents an enemy. Naming SummonEnemy without it
        // gives a melee enemy, and "summons" beside any other contents is an error.
        container.tItem = settings.Get("holds", summons is null ? TreasureItemType.Coin : TreasureItemType.SummonEnemy);
        container._itemNum = settings.Find("count")?.AtLeast(1) ?? (isEmpty ? 0 : 1);
        container.damageItem = settings.Get("fire", container.damageItem);
        container.isInvincibilitySummonCharacter = settings.Get("invincible", false);

        if (container.IsSummonCharacter)
            container.summonCharacter = EnemyTemplates.Read(summons ?? settings.WithText("melee"));
        else if (summons is not null) throw settings["holds"].Expected("SummonEnemy, since it summons");

        // Checked for every container, with or without fire, so a kind that has no patches fails
        // while the level is built.
        if (!FirePatches.Keys.Contains(container.damageItem))
            throw settings["fire"].ExpectedOneOf(FirePatches.Keys.Select(key => $"{key}"));
    }

    /// <summary>Gives the action that makes the ground smoulder where the fire is about to break out.</summary>
    static Action AddWarning(Spot spot, TreasureContainer container)
    {
        // The warning gets its own node on the spot, not under the container, and copies the
        // container's rotation so that its patches are turned the same way.
        var warning = spot.Put("Fire Warning");
        warning.LocalRotation = container.Node.LocalRotation;
        FirePatches.Cover(warning, container.damageItem, "effects/fire-warning");
        warning.Active = false;
        return () =>
        {
            // Switching it off first makes the effect start over even if it is already showing.
            warning.Active = false;
            warning.Active = true;
        };
    }
}
