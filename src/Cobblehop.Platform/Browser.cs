using System.ComponentModel;
using System.Diagnostics;

namespace Cobblehop.Platform;

/// <summary>Hands web and store addresses to the operating system.</summary>
public static class Browser
{
    static readonly string[] Schemes = ["http", "https", "market", "itms-apps", "macappstore", "ms-windows-store"];

    /// <summary>Fits <see cref="Host.OpenUrl"/>.</summary>
    public static void Open(string address)
    {
        try
        {
            if (LauncherFor(address) is { } launcher) Process.Start(launcher)?.Dispose();
            else Log.Warning($"\"{address}\" is not opened: it is no web or store address");
        }
        catch (Win32Exception error)
        {
            Log.Warning($"\"{address}\" cannot be opened: {error.Message}");
        }
    }

    /// <summary>Null for any other address. The address is one argument and never part of a command line.</summary>
    public static ProcessStartInfo? LauncherFor(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || !Schemes.Contains(uri.Scheme)) return null;
        return OperatingSystem.IsWindows()
            ? new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [uri.AbsoluteUri]);
    }
}
