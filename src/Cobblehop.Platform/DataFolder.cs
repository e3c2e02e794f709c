using System.Security.Cryptography;
using System.Text;

namespace Cobblehop.Platform;

/// <summary>The game cannot keep its data. The message is one line for the player.</summary>
public sealed class DataFolderException(string problem, Exception? cause = null)
    : Exception(cause is null ? problem : $"{problem}: {cause.Message.ReplaceLineEndings(" ")}", cause);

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
        catch (UnauthorizedAccessException)
        {
            // Its message would name the file that tried the folder, which means nothing to a player.
            throw new DataFolderException($"Cannot write to the data folder \"{path}\": permission denied");
        }
        catch (Exception error) when (error is IOException or ArgumentException)
        {
            throw new DataFolderException($"Cannot write to the data folder \"{path}\"", error);
        }
    }

    public string PathOf(string file) => Path.Combine(Root, file);

    /// <summary>Keeps other games out until it is disposed, or until this process ends in whatever way.</summary>
    /// <exception cref="DataFolderException">Another game has the folder.</exception>
    public IDisposable Claim()
    {
        string path = PathOf("cobblehop.lock");
        try
        {
            return File.Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw error is IOException && File.Exists(path)
                ? new DataFolderException($"Cobblehop is already running with the data folder \"{Root}\".")
                : new DataFolderException($"Cannot write to the data folder \"{Root}\"", error);
        }
    }

    /// <exception cref="DataFolderException">The store cannot be written.</exception>
    public SqlitePreferences OpenPreferences() => new(PathOf("device.db"), Log);

    /// <summary>Fits <see cref="Host.KeepText"/>. The same text makes one file, however often it is met.</summary>
    public string? KeepText(string name, string text)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        string file = $"{name}-{Convert.ToHexStringLower(SHA256.HashData(bytes), 0, 6)}.txt";
        try
        {
            File.WriteAllBytes(PathOf(file), bytes);
            return file;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Fits <see cref="Host.Log"/>.</summary>
    public void Log(LogEntry entry)
    {
        // A fault in the content says all in its message; any other needs its stack.
        string details = entry.Exception is null or ContentException ? "" : $" {entry.Exception}";
        log.Append($"{DateTime.UtcNow:u} {entry}{details}");
    }
}
