namespace Cobblehop.Platform;

/// <summary>The game cannot keep its data. The message is one line for the player.</summary>
public sealed class DataFolderException(string problem, Exception cause)
    : Exception($"{problem}: {cause.Message.ReplaceLineEndings(" ")}", cause);

/// <summary>The folder that holds a player's stores and log.</summary>
public sealed class DataFolder
{
    const long MaxLogBytes = 512 * 1024;

    readonly CappedFile log;

    DataFolder(string root)
    {
        Root = root;
        log = new CappedFile(PathOf("cobblehop.log"), MaxLogBytes);
    }

    /// <summary>Within the operating system's per-user application data.</summary>
    public static string DefaultPath => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Cobblehop");

    public string Root { get; }

    /// <summary>Creates the folder if need be, and proves that it can be written to.</summary>
    /// <exception cref="DataFolderException">It cannot.</exception>
    public static DataFolder Open(string? path = null)
    {
        path ??= DefaultPath;
        try
        {
            string root = Directory.CreateDirectory(path).FullName;
            File.Create(Path.Combine(root, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            return new DataFolder(root);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new DataFolderException($"Cannot write to the data folder \"{path}\"", error);
        }
    }

    public string PathOf(string file) => Path.Combine(Root, file);

    /// <exception cref="DataFolderException">The store is damaged or cannot be written.</exception>
    public SqlitePreferences OpenPreferences() => new(PathOf("device.db"));

    /// <summary>Fits <see cref="Host.Log"/>.</summary>
    public void Log(LogEntry entry)
    {
        // A fault in the content says all in its message; any other needs its stack.
        string details = entry.Exception is null or ContentException ? "" : $" {entry.Exception}";
        log.Append($"{DateTime.UtcNow:u} {entry}{details}");
    }
}
