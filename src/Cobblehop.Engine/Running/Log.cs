namespace Cobblehop.Engine;

public enum LogLevel { Info, Warning, Error }

public sealed record LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public override string ToString() => $"{Level}: {Message}";
}

/// <summary>
/// An error is a fault of the game or its content, and fails tests and tools. Trouble outside is a warning.
/// </summary>
public static class Log
{
    /// <summary>Switches off chatter only: warnings and errors are always recorded.</summary>
    public static bool Enabled
    {
        get => Runtime.Current.LogsInfo;
        set => Runtime.Current.LogsInfo = value;
    }

    public static void Info(string message)
    {
        if (Enabled) Runtime.Current.Record(new(LogLevel.Info, message));
    }

    public static void Warning(string message) => Runtime.Current.Record(new(LogLevel.Warning, message));

    public static void Error(string message) => Runtime.Current.Record(new(LogLevel.Error, message));

    public static void Error(Exception error, object? source = null)
    {
        string message = source is null || error is ContentException ? error.Message : $"{source}: {error.Message}";
        Runtime.Current.Record(new(LogLevel.Error, message, error));
    }

    /// <summary>Runs a callback so that its failure is logged and the frame goes on.</summary>
    public static void Guard(Action? call, object? source = null)
    {
        try
        {
            call?.Invoke();
        }
        catch (Exception error)
        {
            Error(error, source);
        }
    }
}
