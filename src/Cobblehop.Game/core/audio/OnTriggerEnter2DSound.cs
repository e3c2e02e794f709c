namespace Cobblehop.Game;

/// <summary>Plays a sound whenever a collider enters its trigger.</summary>
public sealed class OnTriggerEnter2DSound : Component
{
    public string sound = "SpinWheelHit";

    protected override void OnTriggerEnter(BoxCollider other) => AudioAssistant.Shot(sound);
}
