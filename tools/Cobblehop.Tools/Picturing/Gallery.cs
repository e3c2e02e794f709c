using Cobblehop.Desktop;
using Cobblehop.Game;
using Cobblehop.Scenes;

namespace Cobblehop.Tools;

/// <summary>Takes pictures of the real game, each in a run of its own.</summary>
/// <param name="language">The name of the language that the game is started in, as the system would give it.</param>
/// <param name="theme">The theme that every level is dressed in instead of its own, to judge a world by them.</param>
sealed class Gallery(GameWindow window, DirectoryInfo folder, string[] only, string language = "English", string? theme = null)
{
    /// <summary>The file beside the pictures that <see cref="TakeAll"/> puts the levels' into.</summary>
    public const string SheetName = "sheet.png";

    const string LevelPrefix = "level-";

    readonly List<(string Name, string File)> levelPictures = [];

    /// <summary>Long enough for a banner to leave and for the camera to come to rest.</summary>
    const double SettleSeconds = 1.6;

    /// <summary>A small floor on which each character stands alone, close to the camera and facing it.</summary>
    const string Stage = """
        missions: { TargetPosition: 1 }
        view: { turn: 2, fov: 14 }
        map: |2
          ---
          -@-
          --G
        """;

    /// <summary>False when a picture could not be taken, or the game logged an error over it.</summary>
    /// <param name="sheet">Also puts the pictures of the levels side by side in one, under their names.</param>
    public bool TakeAll(bool sheet = false)
    {
        var pictures = PagePictures.All().Concat(PagePictures.Characters()).Concat(PagePictures.Episodes()).Concat(Figures())
            .Concat(Levels());
        var failures = pictures.Where(picture => only.Any(picture.Name.Contains)).TakeWhile(_ => !window.IsClosed)
            .Count(picture => !Take(picture));
        if (window.IsClosed) Console.Error.WriteLine("The window was closed.");
        if (sheet) ContactSheet.Write(levelPictures, Path.Combine(folder.FullName, SheetName));
        return failures == 0 && !window.IsClosed;
    }

    // An arena is named by its folder, and a picture's name is a file's.
    IEnumerable<Picture> Levels() => Subject.Shipped().Select(level => new Picture(
        $"{LevelPrefix}{level.Name.Replace('/', '-')}",
        game =>
        {
            game.Start(level.Type, level.Index!.Value, theme is null ? null : level.OpenIn(theme));
            game.UntilPlay();
        }));

    /// <summary>Every character model close up on a small stage, worn by the character of the roster that has it.</summary>
    static IEnumerable<Picture> Figures() => Workshop.Content.List("models/characters", ".yaml")
        .Select(path => Path.GetFileNameWithoutExtension(path))
        .Select(name => new Picture($"figure-{name}", game =>
        {
            game.Menu();
            var character = PlayerManager.main.lCharacterInfos.Find(info => info.model.Name == $"characters/{name}")
                ?? throw new DriverException($"no character wears the model {name}");
            PlayerManager.main.SelectCharacter(character.itemID);
            game.Start(new LevelFile("stage", Yaml.Parse(Stage, "stage")));
            game.UntilPlay();
        }));

    bool Take(Picture picture)
    {
        string path = Path.Combine(folder.FullName, $"{picture.Name}.png");
        try
        {
            // As on a player's machine, a language whose letters no font here has is not chosen.
            using var game = new GameDriver(Workshop.NewHost() with { SystemLanguage = language, CanShow = Typefaces.CanShow });
            picture.Pose(game);
            if (LocalizationAssistant.main.OrNull() is { } words && $"{words.current_language}" != language)
                throw new DriverException($"no font on this machine has the letters of {language}");
            game.Wait(picture.Settle ?? SettleSeconds);
            folder.Create();
            window.SaveScreenshot(game.Runtime, path);
            if (game.Runtime.Errors is [var error, ..]) throw new DriverException(error.Message);
            if (picture.Name.StartsWith(LevelPrefix, StringComparison.Ordinal)) levelPictures.Add((picture.Name[LevelPrefix.Length..], path));
            Console.WriteLine(path);
            return true;
        }
        catch (Exception fault) when (fault is DriverException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{picture.Name}: {fault.Message}");
            return false;
        }
    }
}

/// <summary>A picture that <see cref="Gallery"/> takes.</summary>
/// <param name="Pose">Brings a game that has just booted to what the picture shows.</param>
/// <param name="Settle">Seconds to wait after it, for a picture of something that does not stay.</param>
public sealed record Picture(string Name, Action<GameDriver> Pose, double? Settle = null);
