namespace Cobblehop.Game;

/// <summary>Lets a button replace the scene.</summary>
public sealed class MyLoadScene : Component
{
    public void LoadScene(string name) => SceneList.Current.Load(name);
}
