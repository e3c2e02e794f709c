/*
 * Plays one entry of lSequence per call as a routine, and remembers in index which comes next. A
 * call made while a step is running is dropped, not queued.
 */
namespace Cobblehop.Game;

/// <summary>Takes one step of a cycle for each call. The moves and turns of a step run together.</summary>
public sealed class ActionTransformation : ScriptedTransform
{
    public List<TransformDatas> lSequence = [];

    Routine? cSequence;
    int index;

    public readonly record struct TransformDatas(float delayStart, float transitionTime, TransformDatas.Data[] datas)
    {
        public readonly record struct Data(SequenceTransformType stype, Ease ease, Vector3 To);
    }

    public void NextTransform() => TransformIndex(index);

    public void TransformIndex(int index)
    {
        // With an empty list even index 0 is out of range, so the modulo in IStep never divides by
        // zero.
        if (index < 0 || index >= lSequence.Count || cSequence is { IsRunning: true }) return;
        this.index = index;
        cSequence = Run(IStep());
    }

    IEnumerator<Wait> IStep()
    {
        Target.KillTweens();
        yield return Wait.Frame;
        var step = lSequence[index];
        yield return Project.GetWaitForSecond(step.delayStart);

        Tween? last = null;
        foreach (var data in step.datas) last = Begin(data.stype, data.To, step.transitionTime, data.ease);
        // Tweens of a step share one duration, so waiting for the last started is enough.
        yield return Project.GetWaitForSecond(step.transitionTime);
        if (last is not null) yield return last;
        // Moves on only once the step has finished: of three steps, 2 is followed by 0.
        index = (index + 1) % lSequence.Count;
    }
}
