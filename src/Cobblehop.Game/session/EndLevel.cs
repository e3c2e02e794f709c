namespace Cobblehop.Game;

/// <summary>Calls a method, by its name, on every component of another node that has it.</summary>
public sealed class EndLevel : Component
{
    public Node? nextLevelTargetObject;
    public string nextLevelFunctionName = "";

    public void NextLevel()
    {
        if (!nextLevelTargetObject.Exists()) return;
        foreach (var component in nextLevelTargetObject.Components.ToList())
            component.GetType().GetMethod(nextLevelFunctionName, Type.EmptyTypes)?.Invoke(component, null);
    }
}
