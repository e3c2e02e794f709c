/*
 * Two small components hand work to a ClipPlayer: one plays a clip by name when called, the other
 * sets one clip's speed at start.
 */
namespace Cobblehop.Game;

/// <summary>Lets a wired event play a clip.</summary>
public sealed class AnimationPlayer : Component
{
    public required ClipPlayer ani;

    public void Play(string clip) => ani.Play(clip);
}

public sealed class SetAnimationSpeed : Component
{
    public required ClipPlayer ani;
    public required string clip;
    public required float speed;

    protected override void OnStart() => ani.SetSpeed(clip, speed);
}
