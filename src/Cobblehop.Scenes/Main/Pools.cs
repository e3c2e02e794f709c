/*
 * Adds the object pools and fills the spawn pool from a yaml file. ReadEntry makes the record for
 * each pool item, with a child node of its own and a template, and BuildRewardIcon is the recipe
 * for the reward icons, which have a separate canvas.
 */
using Cobblehop.Game;
using Cobblehop.Game.MyZorv;

namespace Cobblehop.Scenes;

/// <summary>The pools of bullets, of reward icons and of the world objects in <c>content/settings/pools.yaml</c>.</summary>
static class Pools
{
    // Above the pages' canvas.
    const int RewardIconsOrder = 1;
    const float RewardIconSize = 64;

    public static void Build(Node scene)
    {
        scene.AddChild(nameof(ZorvObjectPool)).Add<ZorvObjectPool>();
        scene.AddChild(nameof(ZorvManager)).Add(new ZorvManager { isPersistant = false });
        var node = scene.AddChild(nameof(MySpawnPool));
        var pool = node.Add(new MySpawnPool
        {
            rewardCoinPref = new Template("Reward Icon", BuildRewardIcon),
            uiPoolRoot = scene.AddChild("Reward Icons").Add(new Canvas { Order = RewardIconsOrder }).Node,
        });
        // The key in the yaml must convert to a MyPoolItem, and the record is stored under it.
        foreach (var (name, entry) in ContentFolder.Current.ReadYaml("settings/pools.yaml").Entries)
            pool.items2[name.As<MyPoolItem>()] = ReadEntry(name.As<MyPoolItem>(), entry, node);
    }

    static MyItemInfo ReadEntry(MyPoolItem key, Yaml entry, Node pool)
    {
        entry.Only("model", "preMakeNum", "stays");
        bool stays = entry.Get("stays", false);
        // FirePatches is asked for a template first, and a model of that name is the second
        // choice. A name that neither knows throws here, while the pools are built, and not at the
        // first spawn. Without preMakeNum the count is 1.
        return new MyItemInfo
        {
            poolTrans = pool.AddChild(key.ToString()),
            preMakeNum = entry.Get("preMakeNum", 1),
            template = FirePatches.Of(key, entry["model"].Text)
                ?? ModelTemplates.Of(entry["model"].Text, key == MyPoolItem.HintArrow3D ? AddFollowing : AddReturn)
                ?? throw entry["model"].Expected("a model's name"),
        };

        // The flag is turned round: an entry that leaves out stays, or has it false, gets
        // killAfterLifetime true.
        void AddReturn(Node effect) => effect.Add(new MyParticleEffect { mi = key, killAfterLifetime = !stays });
    }

    /// <summary>
    /// The arrow gets no MyParticleEffect, so unlike the other models it has no lifetime set here.
    /// </summary>
    static void AddFollowing(Node arrow)
    {
        arrow.Add<MyFollowTarget>();
        arrow.Add<LeanToViewer>();
        arrow.Add(new HintArrow3D { root = arrow });
    }

    static void BuildRewardIcon(Node icon)
    {
        icon.Add(new UiRect { SizeDelta = new Vector2(RewardIconSize) });
        // The image lets the pointer through, so an icon above the pages does not take a press
        // meant for a button under it.
        icon.Add(new RewardCoinTween { rewardIcon = icon.Add(new Image { BlocksPointer = false }) });
    }
}
