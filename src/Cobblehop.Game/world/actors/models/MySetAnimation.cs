/*
 * At start, applies a list of parameter settings to one animator, in list order, so a later entry
 * for the same parameter overrides an earlier bool or number. An entry's type picks which of its
 * two values is used; a trigger uses neither.
 */
namespace Cobblehop.Game;

public readonly record struct AnimStatus(
    AnimStatus.AnimValueType vType, string parameter, bool boolState = false, float value = 0)
{
    public enum AnimValueType { BoolType, TriggerTyppe, floatValueType, intValueType }

    internal void ApplyTo(Animator animator)
    {
        switch (vType)
        {
            case AnimValueType.BoolType: animator.SetBool(parameter, boolState); break;
            case AnimValueType.TriggerTyppe: animator.SetTrigger(parameter); break;
            case AnimValueType.floatValueType: animator.SetNumber(parameter, value); break;
            // The cast drops the fraction: a value of 2.9 is set as 2.
            case AnimValueType.intValueType: animator.SetNumber(parameter, (int)value); break;
        }
    }
}

/// <summary>Gives an animator its first parameters.</summary>
public sealed class MySetAnimation : Component
{
    public required Animator anim;
    public List<AnimStatus> lAnimStatus = [];

    protected override void OnStart()
    {
        foreach (var status in lAnimStatus) status.ApplyTo(anim);
    }
}
