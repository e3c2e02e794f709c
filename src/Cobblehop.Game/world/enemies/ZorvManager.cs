/*
 * Forwards a level's events, from its end to a smashed pot, to the delegates held in its public
 * fields; a call does nothing while its field is null.
 */
namespace Cobblehop.Game.MyZorv;

/// <summary>Relays events of a level to whatever is wired to them.</summary>
public sealed class ZorvManager : Component
{
    public static ZorvManager? instance;

    public bool isPersistant = true;
    public Action? nextLevelEvents, playerDeadEvents;
    public Action<Vector3>? potSmashEvents, coinPickupEvents;
    public Action<int>? lifeLostEvents;

    public void EndLevel() => nextLevelEvents?.Invoke();

    public void SmashPot(Vector3 position) => potSmashEvents?.Invoke(position);

    public void PickupCoin(Vector3 position) => coinPickupEvents?.Invoke(position);

    public void PlayerLifeLost(int lives) => lifeLostEvents?.Invoke(lives);

    public void PlayerDead() => playerDeadEvents?.Invoke();

    /// <summary>
    /// The flag is handed over once, at creation, so a later change to it does not reach this
    /// claim.
    /// </summary>
    protected override void OnCreate() => this.Claim(ref instance, isPersistant);
}
