using System.Reflection;
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The game as the engine sees it: its scenes, and its templates by resource path.</summary>
public sealed class CobblehopGame : IGame
{
    public IEnumerable<Assembly> Assemblies => [Assembly.Load("Cobblehop.Game"), typeof(CobblehopGame).Assembly];

    /// <summary>Levels to load in place of those at these resource paths, for trying a file that is not listed.</summary>
    public Dictionary<string, LevelFile> StandIns { get; } = [];

    public string FirstScene => IntroScene.Name;

    public void Prepare() => PatternSettings.PatternSettingsLoad();

    public Template? FindScene(string name) => name switch
    {
        IntroScene.Name => new Template(name, IntroScene.Build),
        TitleScene.Name => new Template(name, TitleScene.Build),
        MainScene.Name => new Template(name, MainScene.Build),
        _ => EpisodeScene.Find(name),
    };

    public Template? FindTemplate(string path) =>
        (StandIns.GetValueOrDefault(path) ?? LevelFile.Find(path))?.Template ?? ModelTemplates.Find(path)
        ?? DailyMissionsPage.Find(path) ?? AchievementPage.Find(path)
        ?? LevelTips.Find(path) ?? MiniGameParts.Find(path);
}
