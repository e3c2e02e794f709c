/*
 * String helpers that accept null, and formatting that is the same on every system.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Cobblehop.Game;

public static class ExtensionString
{
    public static string AutoTrimId(this string? text) => text?.Trim() ?? "";

    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? text) => string.IsNullOrEmpty(text);

    /// <summary>
    /// Invariant culture writes 1.5 with a point under any system language.
    /// </summary>
    public static string FormatText(this string format, params object?[] values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);
}
