using System.Reflection;
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The game as the engine sees it: its scenes, and its templates by resource path.</summary>
public sealed class CobblehopGame : IGame
{
    public IEnumerable<Assembly> Assemblies => [Assembly.Load("Cobblehop.Game"), typeof(CobblehopGame).Assembly];

    public string FirstScene => MainScene.Name;

    public void Prepare() => PatternSettings.PatternSettingsLoad();

    public Template? FindScene(string name) => name == MainScene.Name ? new Template(name, MainScene.Build) : null;

    public Template? FindTemplate(string path) => ModelTemplates.Find(path);
}
