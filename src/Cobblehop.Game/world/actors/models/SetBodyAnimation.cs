/*
 * Runs a list of timed steps on an animator as a routine, started by PlayAni, by SetData with a
 * new list, or at start if isAutoPlay is set.
 */
namespace Cobblehop.Game;

/// <summary>Sets an animator's parameters one after another.</summary>
public sealed class SetBodyAnimation : Component
{
    public enum AnimationType { Bool, Trigger }

    /// <summary>The node's own unless set.</summary>
    public Animator? anim;

    public List<Data>? sequence = [];
    public bool isAutoPlay;

    public void PlayAni() => Run(IPlay());

    public void SetData(List<Data>? steps)
    {
        sequence = steps;
        PlayAni();
    }

    protected override void OnStart()
    {
        if (isAutoPlay) PlayAni();
    }

    IEnumerator<Wait> IPlay()
    {
        anim ??= Node.Get<Animator>();
        if (anim is null) yield break;
        // A null list plays nothing.
        foreach (var step in sequence ?? [])
        {
            // Each delay counts from the step before: delays of 1, 0 and 2 apply their steps at
            // about 1, 1 and 3 seconds, as a step without delay follows at once.
            if (step.delay > 0) yield return Project.GetWaitForSecond(step.delay);
            if (step.type == AnimationType.Trigger) anim.SetTrigger(step.parameterName);
            else anim.SetBool(step.parameterName, step.boolTypeValue);
        }
    }

    public sealed class Data
    {
        public float delay;
        public AnimationType type;
        public bool boolTypeValue;
        public required string parameterName;
    }
}
