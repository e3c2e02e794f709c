namespace Cobblehop.Game;

/// <summary>On every character model: the renderers that flash when it is hurt, and its animators.</summary>
public sealed class CharacterRenders : Component
{
    public MeshRenderer[] renders = [];
    public Animator[] animators = [];

    public void FindRender() => renders = [.. Node.GetAllBelow<MeshRenderer>()];

    public void SetBool(string parameter, bool value)
    {
        foreach (var animator in animators) animator.SetBool(parameter, value);
    }
}
