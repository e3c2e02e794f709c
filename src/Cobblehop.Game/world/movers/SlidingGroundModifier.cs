using Direction = Cobblehop.Game.MyZorv.SlidingGroundStraight.Direction;

namespace Cobblehop.Game;

/// <summary>Turns a straight sliding floor, by a list or at random, once play has begun.</summary>
public sealed class SlidingGroundModifier : Component
{
    /// <summary>Without one, it is the floor on the same node.</summary>
    public SlidingGroundStraight? target;

    public float initalDelay;
    public MDirection[] lDirection = [];
    public bool isRandom;

    /// <summary>Empty stands for all four.</summary>
    public List<Direction> lRandomDirections = [];

    public float waitRndMin = 2, waitRndMax = 4;

    bool isPauseUpdate;

    public readonly record struct MDirection(float during, Direction direction);

    public bool IsRandom => isRandom;

    public void PauseAction() => isPauseUpdate = true;

    public void ResumeAction() => isPauseUpdate = false;

    protected override void OnStart()
    {
        if (!IsRandom && lDirection.Length == 0) return;
        var floor = target ?? Node.Require<SlidingGroundStraight>();
        RunCycle(() => IModify(floor));
    }

    /// <summary>Shown again after being hidden, it starts its turns afresh.</summary>
    IEnumerator<Wait> IModify(SlidingGroundStraight floor)
    {
        yield return Wait.Until(() => SessionManager.main.isPlayGame);
        yield return Project.GetWaitForSecond(initalDelay);

        var resumed = Wait.While(() => isPauseUpdate);
        var candidates = lRandomDirections.Count > 0 ? lRandomDirections : [.. Enum.GetValues<Direction>()];
        for (int i = 0; ; i++)
        {
            var (during, direction) = IsRandom
                ? new(Rng.Play.Range(waitRndMin, waitRndMax), candidates[Rng.Play.Range(0, candidates.Count)])
                : lDirection[i % lDirection.Length];
            floor.currentDirection = direction;
            floor.InspectorUpdate();
            AudioAssistant.Shot("Keymatch");

            // Random times would fill the table of shared delays.
            yield return IsRandom ? new Delay(during) : Project.GetWaitForSecond(during);
            yield return resumed;
        }
    }
}
