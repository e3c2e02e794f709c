using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Cobblehop.Game;

/// <summary>JSON as saved games hold it: compact, with public fields as members, and in printable ASCII only.</summary>
static partial class ProfileJson
{
    // The default encoder would also escape quotation marks and the like by number, which the stored form does not.
    static readonly JsonSerializerOptions Options =
        new() { IncludeFields = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    [GeneratedRegex("[^ -~]")]
    private static partial Regex Unprintable { get; }

    public static string Write(object? value) =>
        Unprintable.Replace(JsonSerializer.Serialize(value, Options), match => $"\\u{(int)match.ValueSpan[0]:X4}");

    /// <exception cref="JsonException">The text is not JSON, or not of this shape.</exception>
    public static T? Read<T>(string text) => JsonSerializer.Deserialize<T>(text, Options);
}
