using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The managers that everything else leans on, set up from <c>content/settings</c>.</summary>
static class CoreManagers
{
    public static void Build(Node scene)
    {
        // The profile outlives the scene, so a scene that is loaded again finds it there already.
        if (!ProfileAssistant.main.Exists())
        {
            var profile = scene.AddManager<ProfileAssistant>("profile").Node;
            profile.Add(new MyDontDestroy { mGo = profile });
        }
        scene.AddManager<Project>("project");
    }

    /// <summary>Adds a manager on a node of its own, with the fields that its settings file names.</summary>
    public static T AddManager<T>(this Node scene, string settings) where T : Component, new() =>
        scene.AddChild(typeof(T).Name).Add(ContentFolder.Current.ReadYaml($"settings/{settings}.yaml").Into(new T()));
}
