using Cobblehop.Desktop;
using Cobblehop.Game;
using Cobblehop.Scenes;

namespace Cobblehop.Tools;

/// <summary>Takes pictures of the real game, each in a run of its own.</summary>
sealed class Gallery(GameWindow window, DirectoryInfo folder, string only)
{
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
    public bool TakeAll()
    {
        var failures = Levels().Concat(Characters())
            .Where(picture => picture.Name.Contains(only))
            .Count(picture => !Take(picture));
        return failures == 0;
    }

    static IEnumerable<Picture> Levels() => Subject.Shipped().Select(level => new Picture($"level-{level.Name}", game =>
    {
        game.Start(level.Type, level.Index!.Value);
        game.UntilPlay();
    }));

    /// <summary>Every character model, worn by the character of the roster that has it.</summary>
    static IEnumerable<Picture> Characters() => Workshop.Content.List("models/characters", ".yaml")
        .Select(path => Path.GetFileNameWithoutExtension(path))
        .Select(name => new Picture($"character-{name}", game =>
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
            using var game = new GameDriver(Workshop.NewHost());
            picture.Pose(game);
            game.Wait(SettleSeconds);
            folder.Create();
            window.SaveScreenshot(game.Runtime, path);
            if (game.Runtime.Errors is [var error, ..]) throw new DriverException(error.Message);
            Console.WriteLine(path);
            return true;
        }
        catch (Exception fault) when (fault is DriverException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{picture.Name}: {fault.Message}");
            return false;
        }
    }

    /// <param name="Pose">Brings a game that has just booted to what the picture shows.</param>
    sealed record Picture(string Name, Action<GameDriver> Pose);
}
