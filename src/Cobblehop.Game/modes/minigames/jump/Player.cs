namespace Cobblehop.Game.MiniGameMode.JumpJumpJump;

/// <summary>The figure's box: a diamond is taken, anything else ends the run.</summary>
public sealed class Player : Component
{
    protected override void OnTriggerEnter(BoxCollider other)
    {
        if (other.Node.Tag == Tags.Coin) other.Node.GetAbove<CubeElement>()?.DOCollectDiamond();
        else JumpGameManager.main.DOGameOver();
    }
}
