namespace Cobblehop.Game;

/// <summary>Rises over its tile, marks it, falls, and shatters on the ground or on whatever it meets first.</summary>
public sealed class DropRock : Dropped
{
    public const float shadowYOffset = 0.2f;

    const float LyingPitch = 90, TipSeconds = 0.15f;

    /// <summary>
    /// A burst of debris is what a strike looks like everywhere, so what has lain a while dies down instead.
    /// </summary>
    public const float DieDownSeconds = 0.4f;

    /// <summary>The two positions are rounded under different parents, and may never be quite equal.</summary>
    const float Touching = 0.001f;

    public required Node shadow, rockBody, rockBodyParent;
    public MyPoolItem destroyEffect = MyPoolItem.RockDestroy;

    /// <summary>
    /// What it turns into on its tile, if it has a look for that, as lava burns: it shows in place of the body and the
    /// mark while the rock lingers and hurts, and fades away at the end.
    /// </summary>
    public Node? lying;

    /// <summary>When it will break on its tile, if no one breaks it sooner.</summary>
    public double breaksAt;

    bool diesDown;

    /// <summary>On its way to the tile, or lying on it, and still to hurt there at the given time.</summary>
    public bool Threatens(LevelTiles tile, double until) => !isReady && !diesDown && ground == tile && breaksAt > until;

    /// <param name="markNow">Shows the mark as the rock leaves, not once it hangs over its tile.</param>
    public void SetTargetGround(
        LevelTiles tile, DropRockManager dropper, float fadeTime, float secondsToBreak, bool markNow = false)
    {
        breaksAt = Time.Now + secondsToBreak;
        var rise = Throw(dropper, tile, shadowYOffset + dropper.rockSpawnHeight, dropper.riseArc, dropper.riseSeconds)
            .Eased(Ease.OutQuad);
        diesDown = false;
        if (lying is not null) (lying.Active, rockBodyParent.Active) = (false, true);
        shadow.Active = markNow;
        shadow.SetParent(tile.Node);
        shadow.Position = Above(tile, shadowYOffset);
        rockBodyParent.LocalRotation = Turn.Yaw(Rng.Cosmetic.Range(0f, 360f));
        Spin(rockBody, ThreeTurns, dropper.riseSeconds);
        Run(IFall(rise, dropper, fadeTime));
    }

    protected override void OnTriggerEnter(BoxCollider other)
    {
        if (lying is { Active: true }) DieDown();
        else Shatter();
    }

    IEnumerator<Wait> IFall(Tween rise, DropRockManager dropper, float fadeTime)
    {
        yield return rise;
        (col.Enabled, shadow.Active) = (true, true);
        FallingOnto(shadow);
        yield return Project.GetWaitForSecond(fadeTime);

        for (float speed = 0; Node.Position.Y > shadow.Position.Y + Touching;)
        {
            speed = MathF.Min(speed + dropper.IncSpeed, dropper.MaxFallSpeed);
            Node.Position = Blend.MoveTowards(Node.Position, shadow.Position, speed * Time.Delta);
            yield return Wait.Frame;
        }
        if (dropper.linger <= 0)
        {
            Shatter();
            yield break;
        }
        // It lies on its tile as long as the dropper says, and still hurts whoever steps onto it.
        if (lying is not null)
        {
            FallingOnto(null);
            (lying.Active, rockBodyParent.Active, shadow.Active) = (true, false, false);
            // The strike is where it lands, so that is where the burst is.
            AudioAssistant.Shot("rock hit");
            MySpawnPool.main.GetMyItem(destroyEffect, Node.Position);
            yield return Project.GetWaitForSecond(dropper.linger);
            DieDown();
            yield break;
        }
        // Face up, so that it shows its shape from every side.
        var body = rockBodyParent;
        Tween.Between(body, () => body.LocalRotation, turn => body.LocalRotation = turn,
            body.LocalRotation * Turn.Euler(LyingPitch, 0, 0), TipSeconds, Quaternion.Slerp);
        yield return Project.GetWaitForSecond(dropper.linger);
        Shatter();
    }

    /// <summary>How it is drawn over its mark hangs on where the camera is, from its hang to its end.</summary>
    void FallingOnto(Node? mark)
    {
        if (rockBodyParent.Get<FallsInSight>() is { } line) line.mark = mark;
        if (rockBodyParent.Get<NearFade>() is { } fade) fade.mark = mark;
    }

    void Shatter()
    {
        FallingOnto(null);
        AudioAssistant.Shot("rock hit");
        MySpawnPool.main.GetMyItem(destroyEffect, Node.Position);
        Put();
    }

    /// <summary>Harmless from its first moment, and gone at its last.</summary>
    void DieDown()
    {
        StopRoutines();
        (col.Enabled, diesDown) = (false, true);
        var looks = lying!.GetAllBelow<MeshRenderer>();
        var flames = lying.GetAllBelow<ParticleEmitter>();
        Tween.Value(Node, () => 1, left =>
        {
            foreach (var look in looks) look.Fade = left;
            foreach (var flame in flames) flame.Fade = left;
        }, 0, DieDownSeconds).Eased(Ease.Linear).OnComplete(() =>
        {
            foreach (var look in looks) look.Fade = 1;
            foreach (var flame in flames) flame.Fade = 1;
            Put();
        });
    }

    /// <summary>Back under the rock, ready for the next throw.</summary>
    void Put()
    {
        shadow.SetParent(Node);
        (Node.Active, isReady) = (false, true);
    }
}
