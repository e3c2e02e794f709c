namespace Cobblehop.Game;

/// <summary>Throws a stock of things for the player to take, one at a time and each onto a tile of its own.</summary>
public abstract class SupplyDropper<T> : Dropper, IMissionSource where T : Dropped
{
    public float spawnHeight = 0.2f;
    public float intervaTime = 5;
    public List<LevelTiles> targetGround = [];
    public bool pause;
    public Action? actionEvent;
    public float actionEventDelayBefore = 0.5f, actionEventDelayAfter = 0.5f;

    /// <summary>How long a rock's burst hides its tile.</summary>
    const float BurstSeconds = 0.3f;

    protected readonly List<T> spawned = [];

    /// <summary>The level's rock droppers, whose rocks its things keep clear of.</summary>
    List<DropRockManager> hazards = [];

    /// <summary>Throws left.</summary>
    public int Stock { get; set; }

    public int MostOut { get; set; } = 1;

    /// <summary>Thrown and not yet taken.</summary>
    public int Out { get; protected set; }

    /// <summary>What taking its things counts for.</summary>
    protected abstract MissionType Mission { get; }

    /// <summary>A throw that is due is held back while play is interrupted.</summary>
    protected abstract bool ThrowsOnlyInPlay { get; }

    public int Offers(MissionType mission) => mission == Mission ? Stock : 0;

    public void SetPause(bool paused) => pause = paused;

    protected abstract void Throw(T thing, LevelTiles tile);

    protected sealed override IEnumerator<Wait> IDrop()
    {
        Wait room = Wait.While(() => Out >= MostOut), freeTile = Wait.Until(HasFreeTile);
        var unpaused = Wait.While(() => pause);
        yield return Run(IStartDelay());
        hazards = LevelInfo.main?.Node.GetAllBelow<DropRockManager>() ?? [];
        while (Stock > 0)
        {
            yield return room;
            yield return Project.GetWaitForSecond(intervaTime);
            yield return freeTile;
            yield return unpaused;
            if (ThrowsOnlyInPlay) yield return InPlay;
            yield return Run(IWindUp(actionEventDelayBefore, actionEvent, actionEventDelayAfter));
            // A rock may have been thrown onto the last free tile during the wind-up.
            yield return freeTile;

            var tile = MyUtils.GetRandom(targetGround.FindAll(IsFree))!;
            (Stock, Out) = (Stock - 1, Out + 1);
            Throw(TakeReady(spawned), tile);
            yield return InPlay;
        }
    }

    bool HasFreeTile()
    {
        foreach (var tile in targetGround)
        {
            if (IsFree(tile)) return true;
        }
        return false;
    }

    /// <summary>
    /// A thing holds its tile until it is ready again, which may be some time after it was taken. A rock holds it
    /// until it breaks, and a thing may not land before then: under a rock, or in its fall or its burst, it would be
    /// hidden, and reaching for it would cost a heart. A rock that will be gone when the thing lands does not hold it
    /// back: held back for every rock in the air, a thing would never come to a tile in the line of a boss that aims
    /// at the player, while the player waits beside it.
    /// </summary>
    bool IsFree(LevelTiles tile)
    {
        foreach (var thing in spawned)
        {
            if (!thing.isReady && thing.ground == tile) return false;
        }
        double lands = Time.Now + Dropped.ThrowSeconds - BurstSeconds;
        foreach (var dropper in hazards)
        {
            if (dropper.Threatens(tile, lands)) return false;
        }
        return tile.Exists();
    }
}
