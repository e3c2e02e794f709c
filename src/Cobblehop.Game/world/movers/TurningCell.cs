namespace Cobblehop.Game;

/// <summary>A spring pad. Its cell's tag sends a character back the way it came; this only shows it.</summary>
public sealed class TurningCell : LevelTiles
{
    public required ClipPlayer look;

    protected override void OnStart() => Node.GetBelow<GroundCollider>()!.OnChangeOccupied += Spring;

    // A step also reserves its cell as it sets off.
    void Spring(IMyCharacterBase? occupant)
    {
        if (occupant is not ZorvCharacterController { idle: true }) return;
        look.Play("spring");
        AudioAssistant.Shot("Jump");
    }
}
