/*
 * Turns a loaded level into the Board that the solver works on: numbered cells, neighbour tables,
 * blocks, doors and items. Read first refuses a level with a component that IsStill rejects, then
 * sorts the live ones. A ground cell outside the walls is numbered by its place in one list, and
 * the local functions look positions up in that numbering, so it has to be complete before the
 * tables, blocks and items are built.
 */
using Cobblehop.Game;
using Cobblehop.Game.MyZorv;
using Cobblehop.Scenes;

namespace Cobblehop.Tools;

/// <summary>Reads the board of a still level from the components of the running game.</summary>
static class BoardReader
{
    /// <summary>How far up and down a character's bump reaches, and a climbing block's probe for the ground.</summary>
    const float BumpUp = 9, BumpDown = 12, ClimbReach = 6.8f;

    /// <summary>
    /// The index here is the way used throughout the solver: (way + 2) % 4 must be the opposite
    /// direction and (way + 1) % 4 a quarter turn, and the step letters are picked by the same
    /// number.
    /// </summary>
    static readonly Vector3[] Directions = [Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitX];

    /// <summary>What does nothing by itself, or nothing that the board leaves out. Derived types are not included.</summary>
    static readonly Type[] StillTypes =
    [
        typeof(MyMeshRenderSetShadow),
        typeof(LevelInfo), typeof(Pattern), typeof(LevelTiles), typeof(GroundCollider), typeof(GroundColliderGroup),
        typeof(SmashItemCollider), typeof(MovableObjectBase), typeof(MovableKey), typeof(MyKeyHolder),
        typeof(LeanToViewer), typeof(HintAction), typeof(HintActionProxy), typeof(BulletinBoard), typeof(Door), typeof(SwitableObject),
        typeof(TurningCell), typeof(SeeThrough), typeof(Landmark), typeof(StandsBeside),
    ];

    /// <exception cref="RouteNeededException">The level is not still.</exception>
    public static Board Read(LevelInfo level, ZorvPlayerController player)
    {
        var things = level.Node.GetAllBelow<Component>().FindAll(thing => !thing.Node.IsWithin(player.Node));
        // Checked before the components that are not live are dropped, so even a dormant one can
        // rule the level out.
        if (things.Find(thing => !IsStill(thing)) is { } lively)
            throw new RouteNeededException($"it is not a still level ({lively.GetType().Name})");
        things.RemoveAll(thing => !thing.Node.IsLive);

        var grid = level.Node.Require<Pattern>();
        var walls = things.Where(thing => thing is BoxCollider && thing.Node.Layer == Layers.Barrier)
            .Where(wall => wall.Node.Tag != Tags.Smashable).Select(wall => grid.CellAt(wall.Node.Position)).ToHashSet();
        var doors = things.FindAll(thing => thing is IDoor);
        // Doors leave the walls before the open ones are forgotten, so an open doorway is numbered
        // like floor. A closed one is numbered too, but stays listed so that the search can shut
        // it.
        walls.ExceptWith(doors.Select(door => grid.CellAt(door.Node.Position)));
        doors.RemoveAll(door => door is IDoor { Leaf.doorOpened: true });
        var cells = things.OfType<GroundCollider>().Where(cell => !walls.Contains(grid.CellAt(cell.Top))).ToList();

        // A spring throws the character straight back, so no step ends on one; a key rests on it as on floor.
        var springs = things.OfType<TurningCell>().Select(spring => grid.CellAt(spring.Node.Position)).ToHashSet();
        var numbers = cells.Index().ToDictionary(cell => grid.CellAt(cell.Item.Top), cell => cell.Index);
        // False sorts before true, so kind 0 precedes kind 1. Packing sorts by kind and unpacking
        // restores cells by index, so in any other order a block could be given the wrong kind.
        var blocks = things.OfType<MovableObjectBase>().OrderBy(block => block.canClimb).ToList();
        var holders = things.OfType<MyKeyHolder>().Select(holder => holder.gc).ToHashSet();
        var wanted = level.lMissions2.Where(mission => mission.Key is not (MissionType.None or MissionType.MatchKeyHolder))
            .ToDictionary();
        float tolerance = blocks.FirstOrDefault()?.climbTolerance ?? 0;

        // Reaches differ: a cell 8 higher can be bumped, being under 9, but no climbing block goes
        // there, as 8 exceeds 6.8. Steps are asked of the player's own controller, with the target
        // set level with the starting cell.
        return new Board
        {
            Beside = Table((_, _) => true),
            Step = Table((from, to) => !springs.Contains(grid.CellAt(to.Top)) && player.OccupyMoveToTile(
                to.Top with { Y = from.Top.Y } - player.Node.Position) == to),
            Bump = Table((from, to) => Rise(from, to) is > -BumpDown and < BumpUp),
            Slide = [Within(tolerance), Within(ClimbReach)],
            Start = CellOf(player),
            IsHolder = [.. cells.Select(holders.Contains)],
            Blocks = [.. blocks.Select(block => (CellOf(block), block.canClimb ? 1 : 0))],
            Doors = [.. doors.Select(CellOf)],
            Items = [.. things.Select(ItemOf).OfType<Board.Item>()],
            HoldersWanted = (int)level.lMissions2.GetValueOrDefault(MissionType.MatchKeyHolder),
            Wanted = wanted,
        };

        int CellAt(Vector3 position) => numbers.GetValueOrDefault(grid.CellAt(position), Board.None);
        int CellOf(Component thing) => CellAt(thing.Node.Position) is not Board.None and var cell
            ? cell
            : throw new SolveException($"a {thing.GetType().Name} stands inside a wall");

        int[,] Within(float height) => Table((from, to) => MathF.Abs(Rise(from, to)) <= height);

        int[,] Table(Func<GroundCollider, GroundCollider, bool> reaches)
        {
            // New entries are 0, which is a real cell number, so None has to be written wherever a
            // way is closed.
            var table = new int[cells.Count, Board.Ways];
            foreach (var (from, cell) in cells.Index())
            {
                foreach (var (way, direction) in Directions.Index())
                {
                    int to = CellAt(cell.Top + direction * PatternSettings.tiledSize);
                    table[from, way] = to != Board.None && reaches(cell, cells[to]) ? to : Board.None;
                }
            }
            return table;
        }

        // A pick-up that no mission wants is as good as floor.
        Board.Item? ItemOf(Component thing)
        {
            if (thing is ButtonTile { switchedOn: false } button)
            {
                // Doors already open have left the list, so this may be empty; the item still
                // counts as a button, because that is judged by null.
                var opened = doors.Where(door => button.switchConnectedTiles.Contains(door.Node));
                return new(CellOf(thing), Hits: 0, ClearsAway: true, []) { Opens = [.. opened.Select(CellOf)] };
            }
            if (thing is not IMissionSource source) return null;
            var gives = wanted.Keys.ToDictionary(mission => mission, source.Offers);
            // An open chest gives nothing but keeps blocking its cell, since it has a hit and does
            // not clear away. Other containers are kept even when they give nothing, unlike
            // pick-ups.
            return thing switch
            {
                ChestItem { isOpend: true } => new(CellOf(thing), Hits: 1, ClearsAway: false, []),
                TreasureContainer container => new(CellOf(thing), container.hitPoint, container is Pot, gives),
                _ => gives.Values.Sum() > 0 ? new(CellOf(thing), Hits: 0, ClearsAway: true, gives) : null,
            };
        }
    }

    static float Rise(GroundCollider from, GroundCollider to) => to.Top.Y - from.Top.Y;

    /// <summary>
    /// The first matching arm decides alone: a button that fails its test is not looked up in the
    /// list. What no earlier arm catches also passes if it comes from the assembly of Component.
    /// </summary>
    static bool IsStill(Component thing) => thing switch
    {
        PickUp => true,
        ButtonTile button =>
            !button.useCamTracking && button.switchConnectedTiles.All(tile => tile.Get<IDoor>() is not null),
        TreasureContainer container => container is { IsDamageItem: false, IsSummonCharacter: false },
        ActionItemBase item => item is { isMission: true, IsActionType: false } && item.Node.Tag != Tags.Smashable,
        _ => StillTypes.Contains(thing.GetType()) || thing.GetType().Assembly == typeof(Component).Assembly,
    };
}
