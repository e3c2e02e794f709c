namespace Cobblehop.Game;

/// <summary>On the root of a tile's body: links the body's cells to the tile.</summary>
public sealed class GroundColliderGroup : Component
{
    public List<GroundCollider> lGround = [];

    public void GetChildGroundCollider() => lGround = Node.GetAllBelow<GroundCollider>();

    public void SetLevelTile(LevelTiles tile) => lGround.ForEach(cell => cell.levelTile = tile.Node);
}
