namespace Cobblehop.Game;

public readonly record struct SequenceTransformData(
    SequenceTransformType stype, Vector3 To, float delayStart, float transitionTime, Ease ease);

/// <summary>Plays its moves and turns one after the other, once, or round and round when it repeats.</summary>
public sealed class ActionSequenceTransform : ScriptedTransform
{
    public List<SequenceTransformData> lSequence = [];

    /// <summary>After its last entry it begins again with the first, for as long as the level lasts.</summary>
    public bool isRepeat;

    bool isPauseUpdate, isStartSequence;
    int next;

    /// <summary>Hidden and shown again, it goes on with the entry that was under way.</summary>
    public void StartSequence()
    {
        if (isStartSequence) return;
        isStartSequence = true;
        RunCycle(ISequence);
    }

    /// <summary>Holds it before its next entry.</summary>
    public void PauseAction() => isPauseUpdate = true;

    public void ResumeAction()
    {
        isPauseUpdate = false;
        StartSequence();
    }

    IEnumerator<Wait> ISequence()
    {
        yield return Wait.Frame;

        // Hiding it may have cut an entry short, whose tween must not fight the new one.
        if (next < lSequence.Count) Target.KillTweens();
        do
        {
            for (; next < lSequence.Count; next++)
            {
                var entry = lSequence[next];
                while (isPauseUpdate) yield return Wait.Frame;
                yield return Project.GetWaitForSecond(entry.delayStart);
                var tween = Begin(entry.stype, entry.To, entry.transitionTime, entry.ease);
                yield return Project.GetWaitForSecond(entry.transitionTime);
                yield return tween;
            }
            if (!isRepeat) yield break;

            // A round of entries that take no time must still leave the frame to the rest of the game.
            next = 0;
            yield return Wait.Frame;
        } while (true);
    }
}
