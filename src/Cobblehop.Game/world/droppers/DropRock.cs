namespace Cobblehop.Game;

/// <summary>Rises over its tile, marks it, falls, and shatters on the ground or on whatever it meets first.</summary>
public sealed class DropRock : Dropped
{
    public const float shadowYOffset = 0.2f;

    const float LyingPitch = 90, TipSeconds = 0.15f;

    /// <summary>The two positions are rounded under different parents, and may never be quite equal.</summary>
    const float Touching = 0.001f;

    public required Node shadow, rockBody, rockBodyParent;
    public MyPoolItem destroyEffect = MyPoolItem.RockDestroy;

    /// <summary>When it will break on its tile, if no one breaks it sooner.</summary>
    public double breaksAt;

    /// <param name="markNow">Shows the mark as the rock leaves, not once it hangs over its tile.</param>
    public void SetTargetGround(
        LevelTiles tile, DropRockManager dropper, float fadeTime, float secondsToBreak, bool markNow = false)
    {
        breaksAt = Time.Now + secondsToBreak;
        var rise = Throw(dropper, tile, shadowYOffset + dropper.rockSpawnHeight, dropper.riseArc, dropper.riseSeconds)
            .Eased(Ease.OutQuad);
        shadow.Active = markNow;
        shadow.SetParent(tile.Node);
        shadow.Position = Above(tile, shadowYOffset);
        rockBodyParent.LocalRotation = Turn.Yaw(Rng.Cosmetic.Range(0f, 360f));
        Spin(rockBody, ThreeTurns, dropper.riseSeconds);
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
        // It lies on its tile as long as the dropper says, and still breaks on whoever steps onto it.
        if (dropper.linger > 0)
        {
            // Face up, so that it shows its shape from every side.
            var body = rockBodyParent;
            Tween.Between(body, () => body.LocalRotation, turn => body.LocalRotation = turn,
                body.LocalRotation * Turn.Euler(LyingPitch, 0, 0), TipSeconds, Quaternion.Slerp);
            yield return Project.GetWaitForSecond(dropper.linger);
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
