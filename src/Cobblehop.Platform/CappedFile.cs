using System.Text;

namespace Cobblehop.Platform;

/// <summary>A file of one entry a line that drops its older half whenever it would outgrow its cap.</summary>
public sealed class CappedFile(string path, long maxBytes)
{
    /// <summary>An entry that cannot be written is lost: a full disk must not stop the game.</summary>
    public void Append(string entry)
    {
        byte[] line = Encoding.UTF8.GetBytes($"{entry.ReplaceLineEndings(" ")}\n");
        if (line.Length > maxBytes / 2) return;
        try
        {
            if (new FileInfo(path) is { Exists: true } file && file.Length + line.Length > maxBytes) DropOlderHalf();
            File.AppendAllBytes(path, line);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // There is nowhere left to report it.
        }
    }

    void DropOlderHalf()
    {
        var all = File.ReadAllBytes(path).AsSpan();
        var newer = all[(int)Math.Max(0, all.Length - maxBytes / 2)..];
        File.WriteAllBytes(path, newer[(newer.IndexOf((byte)'\n') + 1)..]);
    }
}
