/*
 * Turns a line of text into a call on the game driver. Obey splits off the command word, and small
 * parsers turn the rest into seconds, keys or level types, throwing DriverException on text they
 * cannot read. Only "state" writes to the output.
 */
using Cobblehop.Desktop;
using Cobblehop.Game;
using Cobblehop.Scenes;

namespace Cobblehop.Tools;

/// <summary>The commands of the tool "play".</summary>
public sealed class PlayScript(GameDriver game, GameWindow? window, TextWriter output)
{
    /// <summary>Ten years: more would run off the calendar sooner or later.</summary>
    const double MaxSeconds = 3.2e8;

    /// <exception cref="DriverException">The command is unknown, or could not be done.</exception>
    public void Obey(string line)
    {
        // At most two parts, so "tap Play now" keeps "Play now" whole; a blank line gives one
        // empty word and does nothing.
        string[] words = line.Trim().Split(' ', 2, StringSplitOptions.TrimEntries);
        switch (words)
        {
            case [""]: break;
            case ["menu"]: game.Menu(); break;
            case ["wait", var seconds]: game.Wait(Seconds(seconds)); break;
            case ["skip", var seconds]: game.Skip(Seconds(seconds)); break;
            case ["until", "play"]: game.UntilPlay(); break;
            case ["until", var rest] when rest.Split(' ', 2) is ["page", var name]: game.UntilPage(name); break;
            case ["tap", var name]: game.Tap(name); break;
            case ["key", var name]: game.Press(Named<Key>(name) ?? throw new DriverException("no such key")); break;
            case ["steps", var letters]: game.Steps(letters); break;
            case ["start", var what]: Start(what); break;
            case ["shot", var file]: Shoot(file); break;
            case ["state"]: output.WriteLine(game.State()); break;
            default: throw new DriverException("expected menu, wait, until, tap, key, steps, start, skip, shot or state");
        }
    }

    void Start(string what)
    {
        // "Episode 3" starts a level by type and index; anything else, even a path with a blank in
        // it, is opened as a file.
        if (what.Split(' ') is [var name, var number] && Named<LevelType>(name) is { } type && int.TryParse(number, out int index))
        {
            game.Start(type, index);
            return;
        }

        // Built once here, so that a bad file fails this command and not a later one.
        var level = LevelFile.Open(what);
        level.Template.Build();
        game.Start(level);
    }

    /// <summary>
    /// A missing window already throws DriverException, which passes the filter; file errors are
    /// turned into the same type, so the caller meets one kind of failure.
    /// </summary>
    void Shoot(string file)
    {
        try
        {
            (window ?? throw new DriverException("there is no window; use --window")).SaveScreenshot(game.Runtime, file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new DriverException(error.Message);
        }
    }

    /// <summary>
    /// NaN fails both comparisons, so it is refused along with negative and infinite values.
    /// </summary>
    static double Seconds(string text) => double.TryParse(text, out double seconds) && seconds is >= 0 and <= MaxSeconds
        ? seconds
        : throw new DriverException("expected a number of seconds");

    /// <summary>
    /// The cast to a nullable makes a miss null instead of the enum's zero value. Comparing names
    /// refuses digits, which Enum.TryParse would take.
    /// </summary>
    static T? Named<T>(string name) where T : struct, Enum => Enum.GetValues<T>().Cast<T?>()
        .FirstOrDefault(value => name.Equals($"{value}", StringComparison.OrdinalIgnoreCase));
}
