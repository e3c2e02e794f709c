namespace Cobblehop.Game.MyZorv;

// Choosing a step. An enemy looks one tile ahead and knows nothing of traps, which is why it can be lured.
public sealed partial class ZorvAIController
{
    const float GroundProbeInTiles = 1.7f;

    /// <summary>The orders in which the x and the z of a step may be tried.</summary>
    static readonly int[][] DirSequences = [[-1, 0, 1], [1, 0, -1], [0, -1, 1], [0, 1, -1]];

    static Vector3 gOffset => Vector3.UnitY * (GroundProbeInTiles * TileSize);

    public void SetTowardTargetDirection()
    {
        if (target is null) return;
        var offset = target.Position - Node.Position;
        SetDirection(Sign(offset.X), Sign(offset.Z));

        static int Sign(float distance) =>
            MathF.Abs(distance) > Project.main.sqrtOverLapDistance ? MathF.Sign(distance) : 0;
    }

    /// <summary>While the model is not at rest, the last step stands.</summary>
    void GetMovementDirection(bool isRandomMode)
    {
        if (!IsIdleAnimation()) return;
        if (eRange?.CanAttackPos(Node.Position) == true)
        {
            ClearStep();
            SetTowardTargetDirection();
        }
        else
        {
            (horizontal, vertical) = ChooseStep(isRandomMode);
        }
    }

    /// <summary>The open step that ends nearest to the target, or the first open one. Never straight back.</summary>
    (int X, int Z) ChooseStep(bool isRandomMode)
    {
        var here = Node.Parent!.Position + Project.main.groundOffsetHeight;
        var (alongX, alongZ) = (GetRandomSequence(), GetRandomSequence());
        var (best, least) = ((0, 0), float.MaxValue);
        foreach (int x in alongX)
        {
            foreach (int z in alongZ)
            {
                if ((x == 0) == (z == 0) || (x != 0 ? x == -horizontal : z == -vertical)) continue;
                var step = new Vector3(x, 0, z) * TileSize;
                if (IsBarred(here, step) || !_CheckGround(here + step)) continue;
                if (isRandomMode) return (x, z);

                float distance = Vector3.DistanceSquared(target!.Position, here + step);
                if (distance < least) (best, least) = ((x, z), distance);
            }
        }
        return best;
    }

    static int[] GetRandomSequence() => DirSequences[Rng.Play.Range(0, DirSequences.Length)];

    bool IsBarred(Vector3 here, Vector3 step)
    {
        var mask = canEnemy_Overlap ? MyGameAssistant.main.enemyProtectLayer : MyGameAssistant.main.enemyIncludeLayer;
        return Physics.BoxCast(here, barrierCheckSBox, step, Node.Rotation, TileSize, mask) is not null;
    }

    // Enemies decide in the same frame, so one that has only just set off for a cell is not yet in the probe's way.
    // A portal carries only the player: an enemy that walked in would stand hidden in it for good.
    bool _CheckGround(Vector3 end) =>
        Physics.LineCast(end + gOffset, end - gOffset, groundLayerMask)?.Node.Get<GroundCollider>() is { } cell
        && cell.Node.Tag is not (Tags.MovingPlatform or Tags.SlidingPlatform)
        && cell.Node.GetBelow<CharacterChangePlace>() is null
        && !cell.IsHeldAgainst(this);
}
