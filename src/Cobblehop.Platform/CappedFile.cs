using System.Text;

namespace Cobblehop.Platform;

/// <summary>A file of one entry a line that drops its older half whenever it would outgrow its cap.</summary>
public sealed class CappedFile(string path, long maxBytes)
{
    /// <summary>Entries that could not be written yet, oldest first; no more than half the cap of them.</summary>
    readonly Queue<byte[]> unwritten = [];
    long unwrittenBytes;

    /// <summary>
    /// An entry that cannot be written waits for the next one, which takes it along: a full disk must not stop the
    /// game, and the entry that tells of it would otherwise be the first one lost.
    /// </summary>
    public void Append(string entry)
    {
        byte[] line = Encoding.UTF8.GetBytes($"{entry.ReplaceLineEndings(" ")}\n");
        if (line.Length > maxBytes / 2) return;
        Hold(line);

        byte[] lines = [.. unwritten.SelectMany(held => held)];
        try
        {
            if (new FileInfo(path) is { Exists: true } file && file.Length + lines.Length > maxBytes) DropOlderHalf();
            Write(lines);
            unwritten.Clear();
            unwrittenBytes = 0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // There is nowhere left to report it.
        }
    }

    void Hold(byte[] line)
    {
        unwritten.Enqueue(line);
        unwrittenBytes += line.Length;
        while (unwrittenBytes > maxBytes / 2) unwrittenBytes -= unwritten.Dequeue().Length;
    }

    /// <summary>All of them or, as far as the disk allows, none: a torn line would be joined to the next.</summary>
    void Write(byte[] lines)
    {
        using var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read, 1);
        long end = file.Seek(0, SeekOrigin.End);
        try
        {
            file.Write(lines);
            file.Flush();
        }
        catch (IOException)
        {
            file.SetLength(end);
            throw;
        }
    }

    void DropOlderHalf()
    {
        var all = File.ReadAllBytes(path).AsSpan();
        var newer = all[(int)Math.Max(0, all.Length - maxBytes / 2)..];
        File.WriteAllBytes(path, newer[(newer.IndexOf((byte)'\n') + 1)..]);
    }
}
