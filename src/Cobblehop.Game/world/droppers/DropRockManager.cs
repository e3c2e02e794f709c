namespace Cobblehop.Game;

/// <summary>The rock dropper: it lobs volleys high over random tiles, phase after phase.</summary>
public sealed class DropRockManager : Dropper
{
    public const int Endless = -1;

    /// <summary>How far above its mark a rock hangs.</summary>
    public float rockSpawnHeight = 15;

    public float MaxFallSpeed = 2;

    /// <summary>Speed gained in every frame of a fall.</summary>
    public float IncSpeed = 0.01f;

    /// <summary>How long a rock takes to rise from the dropper to where it hangs over its mark.</summary>
    public float riseSeconds = 1.5f;

    /// <summary>How far over the straight way a rock climbs on its rise.</summary>
    public float riseArc = 1.5f;

    /// <summary>Seconds that a fallen rock lies on its tile before it breaks, hurting whoever steps on.</summary>
    public float linger;

    /// <summary>Passes over all the phases.</summary>
    public int repeat = Endless;

    public List<Data> lData = [];
    public readonly List<DropRock> lSpawnedRock = [];

    /// <summary>One phase.</summary>
    public sealed class Data
    {
        /// <summary>From the mark's showing to the start of the fall.</summary>
        public float fadeTime = 0.2f;

        /// <summary>Volleys.</summary>
        public int repeatCount = Endless;

        public float delayTime;

        /// <summary>Rocks in a volley. The upper bound is left out, unless the two are equal.</summary>
        public int randomMin, randomMax;

        public List<LevelTiles> targetGround = [];

        /// <summary>Where the volley falls among them; at random without one.</summary>
        public VolleyAim? aim;

        public Action? actionEvent;
        public float actionEventDelayBefore = 0.5f, actionEventDelayAfter = 0.5f;
    }

    /// <summary>A rock of its own is on its way to the tile, or lies on it, and still hurts there by then.</summary>
    public bool Threatens(LevelTiles tile, double until) => lSpawnedRock.Exists(rock => rock.Threatens(tile, until));

    /// <summary>From a rock's throw until it breaks, if no one breaks it sooner.</summary>
    public float SecondsToBreak(Data phase) => riseSeconds + phase.fadeTime + FallSeconds() + linger;

    /// <summary>Frame by frame, as the rock falls.</summary>
    float FallSeconds()
    {
        int frames = 0;
        for (float fallen = 0, speed = 0; fallen < rockSpawnHeight && IncSpeed > 0; frames++)
        {
            speed = MathF.Min(speed + IncSpeed, MaxFallSpeed);
            fallen += speed * Time.Step;
        }
        return frames * Time.Step;
    }

    protected override IEnumerator<Wait> IDrop()
    {
        // Endless passes over phases that are all skipped would never give up the frame.
        if (lData.TrueForAll(phase => phase.repeatCount == 0)) yield break;

        yield return Run(IStartDelay());
        for (; repeat != 0; repeat--)
        {
            foreach (var phase in lData)
            {
                for (int left = phase.repeatCount; left != 0; left--)
                {
                    yield return Project.GetWaitForSecond(phase.delayTime);
                    yield return InPlay;
                    yield return Run(
                        IWindUp(phase.actionEventDelayBefore, phase.actionEvent, phase.actionEventDelayAfter));
                    Volley(phase);
                }
            }
        }
    }

    void Volley(Data phase)
    {
        int size = Rng.Play.Range(Math.Max(1, phase.randomMin), Math.Min(phase.randomMax, phase.targetGround.Count));
        // An aimed volley falls where the player is now, so the player is shown at once what its move brought down.
        bool aimed = phase.aim is not null;
        foreach (var tile in phase.aim?.Pick(phase.targetGround, size) ?? phase.targetGround.PickRandom(size))
            TakeReady(lSpawnedRock).SetTargetGround(tile, this, phase.fadeTime, SecondsToBreak(phase), markNow: aimed);
        AudioAssistant.Shot("rock spawner fire");
    }
}
