namespace Cobblehop.Game;

public readonly record struct SequenceTransformData(
    SequenceTransformType stype, Vector3 To, float delayStart, float transitionTime, Ease ease);

/// <summary>Plays its moves and turns one after the other, once.</summary>
public sealed class ActionSequenceTransform : ScriptedTransform
{
    public List<SequenceTransformData> lSequence = [];

    bool isPauseUpdate, isStartSequence;

    public void StartSequence()
    {
        if (isStartSequence) return;
        isStartSequence = true;
        Run(ISequence());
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
        foreach (var entry in lSequence)
        {
            while (isPauseUpdate) yield return Wait.Frame;
            yield return Project.GetWaitForSecond(entry.delayStart);
            var tween = Begin(entry.stype, entry.To, entry.transitionTime, entry.ease);
            yield return Project.GetWaitForSecond(entry.transitionTime);
            yield return tween;
        }
    }
}
