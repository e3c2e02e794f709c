/*
 * Places what the player collects, and the goal. The methods go through Put, which sets down the
 * model, lets its "lean" part tip towards the camera and adds the zone, and then they add the
 * component that gives the item its effect. Only the goal has a second node, for the pad beneath
 * its flag.
 */
using Cobblehop.Game;
using Cobblehop.Game.MyZorv;

namespace Cobblehop.Scenes;

/// <summary>What the player takes by stepping on it.</summary>
static class PickUpTiles
{
    public const float MiddleHeight = 1.7f;

    /// <summary>
    /// Doubles as the list of what a bonus may hold: Bonus refuses a type with no entry here and
    /// names these keys in the fault, so a new type needs a model here first.
    /// </summary>
    static readonly Dictionary<TreasureItemType, string> BonusModels = new()
    {
        [TreasureItemType.Heart] = "items/bonus-heart",
        [TreasureItemType.LimitationMove] = "items/bonus-moves",
        [TreasureItemType.LimitationTime] = "items/bonus-time",
        [TreasureItemType.Shield] = "items/bonus-shield",
        [TreasureItemType.Coin] = "items/bonus-coins",
    };

    public static Node Coin(Spot spot, Yaml settings) =>
        Put(spot, "items/coin").Add(new Coin { itemCount = CountIn(settings.Only("count")) }).Node;

    /// <summary>A star of the score modes. The arena's phases drop it in.</summary>
    public static Node Star(Spot spot, Yaml settings) =>
        Put(spot, "items/star").Add(new ScoreStarItem { itemCount = CountIn(settings.Only("count")) }).Node;

    public static Node Diamond(Spot spot, Yaml settings)
    {
        var node = Put(spot, "items/diamond");
        return node.Add(new ActionItemBase
        {
            isMission = true,
            mType = MissionType.Diamond,
            actionType = ActionItemActionType.Event,
            onEvents = Vanish + spot.Level.Wiring.Event(settings.Only("then").Find("then")),
        }).Node;

        // Comes first in onEvents, because joined delegates run in the order they were added. The
        // actions under "then" follow, and when there are none Vanish runs alone.
        void Vanish()
        {
            AudioAssistant.Shot("Coin");
            MySpawnPool.main.GetMyItem(MyPoolItem.ChestOpenEffect, node.Position + Vector3.UnitY * MiddleHeight);
            node.Active = false;
        }
    }

    public static Node Goal(Spot spot, Yaml settings)
    {
        settings.Nothing();
        // The pad is only something to look at. The zone and the TargetPosition are on the flag's
        // node, which is the one returned.
        spot.Put("Goal Pad").AddModel("items/goal-pad");
        return Put(spot, "items/goal-flag").Add<TargetPosition>().Node;
    }

    public static Node Bonus(Spot spot, Yaml settings)
    {
        // Both names are allowed here at once, so CountIn can read "count" below without a check
        // of its own. Without "holds" the bonus is a heart.
        var type = settings.Only("holds", "count").Get("holds", TreasureItemType.Heart);
        var node = Put(spot, BonusModels.GetValueOrDefault(type)
                             ?? throw settings["holds"].ExpectedOneOf(BonusModels.Keys.Select(key => $"{key}")));
        return node.Add(new LevelBonusItem
        {
            tItem = type,
            _itemNum = CountIn(settings),
            effectSpawnPos = node.AddChild("Middle", Vector3.UnitY * MiddleHeight),
        }).Node;
    }

    /// <summary>Adds a model whose "lean" part, if it has one, tips towards the camera.</summary>
    public static Node AddLeaning(Node node, string model)
    {
        var added = node.AddModel(model);
        added.Subtree().Find(part => part.Name == "lean")?.Add<LeanToViewer>();
        return added;
    }

    /// <summary>
    /// A count that is left out means one.
    /// </summary>
    static int CountIn(Yaml settings) => settings.Find("count")?.AtLeast(1) ?? 1;

    static Node Put(Spot spot, string model)
    {
        var node = spot.Put(model);
        AddLeaning(node, model);
        node.AddZone();
        return node;
    }
}
