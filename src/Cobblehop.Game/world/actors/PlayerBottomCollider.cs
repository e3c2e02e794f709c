namespace Cobblehop.Game;

/// <summary>The trigger under the character that notices the landing after a fall.</summary>
public sealed class PlayerBottomCollider : Component
{
    public required ZorvCharacterController player;

    protected override void OnTriggerEnter(BoxCollider other)
    {
        if (SessionManager.main.isPlayGame) player.BottomCollider(other.Node.Get<GroundCollider>());
    }
}
