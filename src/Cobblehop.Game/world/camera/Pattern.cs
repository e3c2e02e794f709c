namespace Cobblehop.Game.MyZorv;

/// <summary>A level's grid. It is centred on its node in x and reaches forward from it in z.</summary>
public sealed class Pattern : Component
{
    public int gridZ = 7, gridX = 10;

    /// <summary>(minX, minZ, maxX, maxZ) in the world.</summary>
    public Vector4 GetLevelBoundary()
    {
        float size = PatternSettings.tiledSize, halfWidth = size * gridX / 2;
        float near = Node.Position.Z - (gridZ % 2 == 1 ? 0 : size / 2);
        return new(Node.Position.X - halfWidth, near, Node.Position.X + halfWidth, near + size * gridZ);
    }

    /// <summary>The middle of a cell at height 0. Rows count from the far side, as a map is read.</summary>
    public Vector3 PositionOf(int column, int row)
    {
        var bounds = GetLevelBoundary();
        float size = PatternSettings.tiledSize;
        return new(bounds.X + (column + 0.5f) * size, 0, bounds.W - (row + 0.5f) * size);
    }

    public (int Column, int Row) CellAt(Vector3 position)
    {
        var offset = (position - PositionOf(0, 0)) / PatternSettings.tiledSize;
        return ((int)MathF.Round(offset.X), (int)MathF.Round(-offset.Z));
    }
}
