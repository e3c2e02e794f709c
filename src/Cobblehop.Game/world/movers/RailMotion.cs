namespace Cobblehop.Game;

/// <summary>Shuttles a part between the two ends of a straight rail, which is measured in whole cells.</summary>
public sealed class RailMotion
{
    public required Node part;

    /// <summary>Units a second.</summary>
    public float moveSpeed = 4;

    /// <summary>Cells from where the part starts to each end.</summary>
    public int positiveMoves, negativeMoves;

    /// <summary>The next leg goes to the positive end.</summary>
    public bool movePositive = true;

    /// <summary>Seconds of rest at each end.</summary>
    public float platformChangeDelay = 0.3f;

    public bool isPauseUpdate;

    Vector3 origin, cellStep, target;
    bool isStarted;

    public int Cells => positiveMoves + negativeMoves;

    /// <summary>How far the middle of the rail is from where the part starts.</summary>
    public float Middle => PatternSettings.tiledSize * (positiveMoves - negativeMoves) / 2;

    /// <summary>Aims at an end, not a length away, so that a turn in mid-leg cannot run off the rail.</summary>
    public void ChangePlatformDirection()
    {
        target = origin + cellStep * (movePositive ? positiveMoves : -negativeMoves);
        movePositive = !movePositive;
    }

    /// <summary>Places a rail's look, which lies along its own x.</summary>
    public void LayRail(Node? rail, Vector3 axis, float scale)
    {
        rail?.LocalScale = rail.LocalScale with { X = scale };
        rail?.LocalPosition = axis * Middle;
    }

    /// <summary>The first leg has begun.</summary>
    public bool IsStarted => isStarted;

    /// <summary>On a leg, not resting at an end.</summary>
    public bool IsUnderWay => isStarted && part.LocalPosition != target;

    /// <summary>Begins with the first leg, or, once that has begun, goes on with the leg that was under way.</summary>
    /// <param name="axis">In the space of the part's parent.</param>
    /// <param name="isQuietOutOfPlay">The arrival is only heard during play.</param>
    /// <param name="pauseHoldsRest">The rest at an end does not begin during a pause.</param>
    public IEnumerator<Wait> Shuttle(Vector3 axis, bool isQuietOutOfPlay, bool pauseHoldsRest = true)
    {
        if (!isStarted)
        {
            (origin, cellStep, isStarted) = (part.LocalPosition, axis * PatternSettings.tiledSize, true);
            ChangePlatformDirection();
        }
        var resumed = Wait.While(() => isPauseUpdate);
        while (true)
        {
            do
            {
                yield return resumed;
                part.LocalPosition = Blend.MoveTowards(part.LocalPosition, target, moveSpeed * Time.Delta);
                yield return Wait.Frame;
            }
            while (part.LocalPosition != target);

            if (!isQuietOutOfPlay || SessionManager.main.isPlayGame) AudioAssistant.Shot("Keymatch");
            if (pauseHoldsRest) yield return resumed;
            yield return Project.GetWaitForSecond(platformChangeDelay);
            ChangePlatformDirection();
        }
    }
}
