using Cobblehop.Game;
using Cobblehop.Game.MyZorv;

namespace Cobblehop.Scenes;

/// <summary>One place on the map while it is being built. It has one tile, and any number of things on top.</summary>
sealed class Spot(LevelBuilder level, int column, int row, Vector3 position)
{
    /// <summary>A tile is a cube centred on its node; its cell is the top quarter.</summary>
    public const float Size = 4, Top = 2, CellThickness = 1;

    LevelTiles? tile;
    Yaml placing = null!;

    public LevelBuilder Level => level;
    public int Column => column;
    public int Row => row;

    /// <summary>The tile has the theme's ground under it.</summary>
    public bool IsIsland { get; private set; }

    /// <summary>A ground model that stands out from the theme's, where the floor is not what it is around it.</summary>
    public string? Ground { get; set; }

    /// <summary>Nothing but floor is here, so a tuft of grass would not be in the way.</summary>
    public bool IsPlain { get; private set; } = true;

    /// <summary>Plain floor, unless a kind has laid a tile of its own.</summary>
    public LevelTiles Tile => tile ?? LayGround();

    public GroundCollider Cell =>
        Tile.Node.GetBelow<GroundCollider>() ?? throw placing.Fault("expected a tile that can be stood on under this");

    /// <summary>A value from 0 to 1 that is always the same here, for varying the look.</summary>
    public float Noise(int purpose) => Rng.Noise(column, row, purpose);

    /// <summary>Lays this place's tile. Without an island it hangs in the air and brings its own look.</summary>
    public T Lay<T>(T kind, bool island = true) where T : LevelTiles
    {
        if (tile is not null) throw placing.Fault("expected one tile to a place, listed before what stands on it");
        tile = level.Root.AddChild($"{typeof(T).Name} {column},{row}", position).Add(kind);
        (IsIsland, IsPlain) = (island, false);
        if (island) kind.tileTemplet = new Template("Ground", body => Scenery.BuildGround(body, this));
        return kind;
    }

    /// <summary>Lays a tile with a cell on it.</summary>
    public T LayFloor<T>(T kind, string tag = Tags.Ground) where T : LevelTiles
    {
        AddCell(Lay(kind).Node, tag);
        return kind;
    }

    /// <summary>For a tile that will not always be here: the ground beside it then needs a shore of its own.</summary>
    public void Loosen() => IsIsland = false;

    /// <summary>Adds an empty node that stands on the floor and travels with it.</summary>
    public Node Put(string name)
    {
        var node = Cell.Node.AddChild(name, Vector3.UnitY * (CellThickness / 2));
        IsPlain = false;
        return node;
    }

    /// <summary>Gives a tile, or the moving part of one, its cell.</summary>
    public static GroundCollider AddCell(Node parent, string tag = Tags.Ground)
    {
        var node = parent.AddChild("Cell", Vector3.UnitY * (Top - CellThickness / 2));
        (node.Tag, node.Layer) = (tag, Layers.Ground);
        node.Add(new BoxCollider { Size = new(Size, CellThickness, Size) });
        return node.Add<GroundCollider>();
    }

    internal Node Place(TileKind kind, Yaml settings) => kind(this, placing = settings);

    LevelTiles LayGround()
    {
        var floor = LayFloor(new LevelTiles());
        IsPlain = true;
        return floor;
    }
}
