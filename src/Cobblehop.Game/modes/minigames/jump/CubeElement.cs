namespace Cobblehop.Game.MiniGameMode.JumpJumpJump;

/// <summary>One cube of the path. It drops into its place, sinks once passed, and goes back to be used again.</summary>
public sealed class CubeElement : Component
{
    const float DropHeight = 10;

    public required Node diamond, obstacle_X, obstacle_z;
    public required BoxCollider col;

    /// <summary>Plays where the diamond was taken.</summary>
    public required Node burst;

    public bool isScale = true;
    public float timeAnimCubePosition = 0.3f, timeAnimCubeScale = 0.29f;

    public JumpGameManager? gameManager;

    /// <summary>Where the cube stands once it has dropped in.</summary>
    public Vector3 Place { get; set; }

    /// <summary>It stands a floor above the cube before it, with a wall in the way.</summary>
    public bool IsRaised => obstacle_X.Active || obstacle_z.Active;

    Tween? sink;

    public void DOAnimIn(Action? then = null)
    {
        KillAll();
        col.Enabled = false;
        if (isScale)
        {
            Node.LocalScale = Vector3.Zero;
            Node.ScaleTo(1, timeAnimCubeScale).OnComplete(then);
        }
        Node.LocalPosition = Place + Vector3.UnitY * DropHeight;
        Node.MoveLocalTo(Place, timeAnimCubePosition).OnComplete(() =>
        {
            col.Enabled = true;
            then?.Invoke();
        });
    }

    public void DOAnimOut(Action? then)
    {
        col.Enabled = false;
        if (isScale) Node.ScaleTo(0, timeAnimCubeScale);
        Node.MoveLocalTo(Place - Vector3.UnitY * DropHeight, timeAnimCubePosition).OnComplete(then);
    }

    /// <summary>Sinks after a while, and is then free to be used again.</summary>
    public void DOAnimOut(float delay) => sink = Tween.DelayedCall(this, delay, () => DOAnimOut(() =>
    {
        Node.Active = false;
        col.Enabled = true;
    }));

    public void SetObstacle(bool isX) => (isX ? obstacle_X : obstacle_z).Active = true;

    public void ActivateDiamond() => diamond.Active = true;

    public void DOCollectDiamond()
    {
        diamond.Active = false;
        gameManager?.Add1Point();
        burst.Active = false;
        burst.Active = true;
    }

    protected override void OnCreate() => gameManager = JumpGameManager.main;

    protected override void OnDisable()
    {
        KillAll();
        diamond.Active = obstacle_X.Active = obstacle_z.Active = burst.Active = false;
    }

    void KillAll()
    {
        sink?.Kill();
        sink = null;
        Node.KillTweens();
    }
}
