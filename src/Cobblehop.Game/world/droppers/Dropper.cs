namespace Cobblehop.Game;

/// <summary>Something that winds up and throws things onto tiles, from the moment play starts.</summary>
public abstract class Dropper : Component
{
    protected static readonly Wait InPlay = Wait.Until(() => SessionManager.main.isPlayGame);

    const string LaunchClip = "launch";

    public required Node spawnPos;

    /// <summary>What it throws.</summary>
    public required Template prepfab;

    public ClipPlayer? spawnAni;
    public float spawnDelayForAnimation = 0.25f;

    /// <summary>Seconds of play before its first wind-up, waited once: a stranger's first look round the level.</summary>
    public float startDelay;

    protected abstract IEnumerator<Wait> IDrop();

    protected override void OnStart() => Run(IDrop());

    /// <summary>Until play starts, and then its start delay.</summary>
    protected IEnumerator<Wait> IStartDelay()
    {
        yield return InPlay;
        if (startDelay <= 0) yield break;
        yield return Project.GetWaitForSecond(startDelay);
        yield return InPlay;
    }

    /// <summary>The two pauses are kept even when nothing is wired to the event between them.</summary>
    protected IEnumerator<Wait> IWindUp(float before, Action? actionEvent, float after)
    {
        yield return Project.GetWaitForSecond(before);
        actionEvent?.Invoke();
        yield return Project.GetWaitForSecond(after);
        if (spawnAni is null) yield break;
        spawnAni.Play(LaunchClip);
        yield return Project.GetWaitForSecond(spawnDelayForAnimation);
    }

    /// <summary>The first of those made so far that is free, or else a new one.</summary>
    protected T TakeReady<T>(List<T> made) where T : Dropped
    {
        if (made.Find(thing => thing.isReady) is { } ready) return ready;
        made.Add(prepfab.Spawn(Node).Require<T>());
        return made[^1];
    }
}
