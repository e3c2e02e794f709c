namespace Cobblehop.Platform;

/// <summary>A random name for this installation, which says nothing about the machine or its owner.</summary>
public static class DeviceIdentifier
{
    /// <summary>Makes one if the file holds none. One that cannot be stored serves for this run.</summary>
    public static string KeptIn(string path)
    {
        string fresh = $"{Guid.NewGuid():N}";
        try
        {
            if (File.Exists(path) && Guid.TryParse(File.ReadAllText(path), out var kept)) return $"{kept:N}";
            File.WriteAllText(path, fresh);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The stores in the same folder report the trouble.
        }
        return fresh;
    }
}
