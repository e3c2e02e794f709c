namespace Cobblehop.Game;

/// <summary>
/// What a player must be able to see on a level: what is pushed and where it goes, what wins it, the coins that a
/// mission counts, a pot or chest with something in it, the switches, what hurts or throws, and the start.
/// </summary>
public static class Noticeable
{
    /// <summary>A cell's box is this thick, and its node is at the middle of it.</summary>
    const float CellThickness = 1;

    /// <summary>The nodes of all of them that are in play now.</summary>
    public static List<Node> In(Node level)
    {
        IEnumerable<Component> things =
        [
            .. level.GetAllBelow<MovableObjectBase>(),
            .. level.GetAllBelow<MyKeyHolder>(),
            .. level.GetAllBelow<TargetPosition>(),
            .. level.GetAllBelow<TreasureContainer>().Where(HoldsSomething),
            .. level.GetAllBelow<ButtonTile>(),
            .. level.GetAllBelow<ActionItemBase>(),
            .. (CountsCoins ? level.GetAllBelow<Coin>() : []),
            .. level.GetAllBelow<CyclingTrap>(),
            .. level.GetAllBelow<Spike2>(),
            .. level.GetAllBelow<ChoppingBlock>(),
            .. level.GetAllBelow<Shooter>(),
            .. level.GetAllBelow<Dropper>(),
            .. level.GetAllBelow<EnemyBase>(),
            .. level.GetAllBelow<EnemySpawnPoint>(),
            .. level.GetAllBelow<LevelTiles>().Where(tile => tile.isStartPos),
        ];
        // A sword's tile is where the player must go to strike a boss, whether or not one lies there yet.
        var swords = level.GetAllBelow<DropManager>().SelectMany(dropper => dropper.targetGround);
        return [.. things.Concat(swords).Where(thing => thing.Node.IsLive).Select(thing => thing.Node).Distinct()];
    }

    /// <summary>
    /// The floor that a thing shows on: the top of its own cell, or of the one that it stands on; a tile with no cell,
    /// such as a wall that shoots, has its node at the middle of its cube.
    /// </summary>
    public static Vector3 Floor(Node thing) =>
        thing.GetBelow<GroundCollider>() is { } cell ? cell.Node.Position + Vector3.UnitY * (CellThickness / 2)
        : thing.Parent?.GetAbove<GroundCollider>() is not null || thing.Get<LevelTiles>() is null ? thing.Position
        : thing.Position + Vector3.UnitY * (PatternSettings.tiledSize / 2);

    /// <summary>Coins are what a coin mission asks for; elsewhere they are gold along the way.</summary>
    static bool CountsCoins => SessionManager.main.OrNull()?.GetCurLevelMission(MissionType.Coin) > 0;

    static bool HoldsSomething(TreasureContainer container) =>
        container is ChestItem || container._itemNum > 0 || container.IsDamageItem || container.IsSummonCharacter;
}
