using Cobblehop.Game;
using Cobblehop.Game.MyZorv;

namespace Cobblehop.Scenes;

/// <summary>The templates of what is shot and thrown.</summary>
static class Bullets
{
    /// <summary>Above the floor: over coins and floor traps, but not over a character, a block or a wall.</summary>
    public const float FlightHeight = 2.4f;

    static readonly Vector3 Size = new(0.5f, 0.4f, 0.8f);

    public static Template Arrow => Of("weapons/arrow");

    /// <summary>A bullet that looks like a model, which is centred on its origin and points along +z.</summary>
    public static Template Of(string model) => new(model, node =>
    {
        node.Tag = Tags.DungeonWeapon;
        node.AddModel(model);
        node.Add<Body>();
        node.Add(new BoxCollider { Size = Size, IsTrigger = true });
        node.Add<Bullet>();
    });
}
