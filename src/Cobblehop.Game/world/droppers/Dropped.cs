namespace Cobblehop.Game;

/// <summary>What a dropper throws. It is used again and again, and touches nothing on its way out.</summary>
public abstract class Dropped : Component
{
    protected const float ThreeTurns = 1080;

    /// <summary>A throw's flight, from the muzzle to its tile.</summary>
    public const float ThrowSeconds = 1.5f;

    const float TileTop = 2;

    public required BoxCollider col;

    /// <summary>Free to be thrown.</summary>
    public bool isReady;

    /// <summary>The tile that it was last thrown at.</summary>
    public LevelTiles? ground;

    protected static Vector3 Above(LevelTiles tile, float height) =>
        tile.Node.Position + Vector3.UnitY * (TileTop + height);

    /// <summary>Tumbles a part forwards over a flight, on top of the turn that it has.</summary>
    protected static void Spin(Node body, float degrees, float seconds = ThrowSeconds)
    {
        var start = body.LocalRotation;
        Tween.Value(body, () => 0, angle => body.LocalRotation = Turn.Euler(angle, 0, 0) * start, degrees, seconds);
    }

    protected override void OnCreate() => col.Enabled = false;

    protected Tween Throw(
        Dropper dropper, LevelTiles tile, float endHeight, float jumpPower, float seconds = ThrowSeconds)
    {
        (ground, isReady, col.Enabled) = (tile, false, false);
        Node.Position = dropper.spawnPos.Position;
        Node.Active = true;
        return Node.JumpTo(Above(tile, endHeight), jumpPower, seconds).Eased(Ease.Linear);
    }

    protected void Land(string sound)
    {
        if (sound != "") AudioAssistant.Shot(sound);
        col.Enabled = true;
    }
}
