namespace Cobblehop.Game;

/// <summary>Rises over its tile, marks it, falls, and shatters on the ground or on whatever it meets first.</summary>
public sealed class DropRock : Dropped
{
    public const float shadowYOffset = 0.2f;

    const float JumpPower = 1.5f;

    /// <summary>The two positions are rounded under different parents, and may never be quite equal.</summary>
    const float Touching = 0.001f;

    public required Node shadow, rockBody, rockBodyParent;
    public MyPoolItem destroyEffect = MyPoolItem.RockDestroy;

    public void SetTargetGround(LevelTiles tile, DropRockManager dropper, float fadeTime)
    {
        var rise = Throw(dropper, tile, shadowYOffset + dropper.rockSpawnHeight, JumpPower).Eased(Ease.OutQuad);
        shadow.Active = false;
        shadow.SetParent(tile.Node);
        shadow.Position = Above(tile, shadowYOffset);
        rockBodyParent.LocalRotation = Turn.Yaw(Rng.Cosmetic.Range(0f, 360f));
        Spin(rockBody, ThreeTurns);
        Run(IFall(rise, dropper, fadeTime));
    }

    protected override void OnTriggerEnter(BoxCollider other) => Shatter();

    IEnumerator<Wait> IFall(Tween rise, DropRockManager dropper, float fadeTime)
    {
        yield return rise;
        (col.Enabled, shadow.Active) = (true, true);
        yield return Project.GetWaitForSecond(fadeTime);

        for (float speed = 0; Node.Position.Y > shadow.Position.Y + Touching;)
        {
            speed = MathF.Min(speed + dropper.IncSpeed, dropper.MaxFallSpeed);
            Node.Position = Blend.MoveTowards(Node.Position, shadow.Position, speed * Time.Delta);
            yield return Wait.Frame;
        }
        Shatter();
    }

    void Shatter()
    {
        AudioAssistant.Shot("rock hit");
        MySpawnPool.main.GetMyItem(destroyEffect, Node.Position);
        shadow.SetParent(Node);
        (Node.Active, isReady) = (false, true);
    }
}
