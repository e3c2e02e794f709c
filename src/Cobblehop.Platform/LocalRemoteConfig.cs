/*
 * Serves configuration texts by key from three layers: fetched values wait until ActivateFetched
 * makes them active, and defaults fill in for keys that the active ones lack. Activated values are
 * also stored in the preferences as JSON, and the first GetString of a later run reads them back.
 * Parse handles both the published document and the stored copy, and gives null for one it cannot
 * read.
 */
using System.Text.Json;

namespace Cobblehop.Platform;

/// <summary>Remote configuration from a flat JSON object. What was activated last outlives a failed fetch.</summary>
/// <param name="read">Gives the document, or null when nothing is published.</param>
public sealed class LocalRemoteConfig(Func<string?> read) : IRemoteConfig
{
    const string ActiveKey = "RemoteConfig", Nothing = "{}";
    const long MaxFileBytes = 256 * 1024;

    Dictionary<string, string> defaults = [];
    /// <summary>
    /// A null active means nothing was read from the preferences yet; a null fetched means there is
    /// no successful fetch to activate.
    /// </summary>
    Dictionary<string, string>? active, fetched;

    public Link Link { get; } = new();
    public FetchStatus LastFetchStatus { get; private set; }

    static string Stored => Device.Prefs.GetString(ActiveKey, Nothing);

    /// <summary>
    /// Existence is tested first because Length throws for a missing file. Parse catches the
    /// IOException, so a file that is too large counts as a failed fetch.
    /// </summary>
    public static LocalRemoteConfig FromFile(string path) => new(() => new FileInfo(path) switch
    {
        { Exists: false } => null,
        { Length: > MaxFileBytes } => throw new IOException($"the file is larger than {MaxFileBytes / 1024} KB"),
        _ => File.ReadAllText(path),
    });

    public void SetDefaults(IReadOnlyDictionary<string, object> defaults, Action done)
    {
        this.defaults = defaults.ToDictionary(entry => entry.Key, entry => $"{entry.Value}");
        Runtime.Current.Replies.Post(0, done);
    }

    public void Fetch(Action done)
    {
        // A source that gives null is read as an empty object and succeeds, while being offline or
        // on a broken link fails.
        Link.Request(() => Finish(Device.IsOnline ? Parse(read) : null), () => Finish(null));

        void Finish(Dictionary<string, string>? values)
        {
            fetched = values;
            LastFetchStatus = values is null ? FetchStatus.Failure : FetchStatus.Success;
            done();
        }
    }

    public void ActivateFetched()
    {
        // After a failed fetch the values already active stay in use.
        if (fetched is null) return;
        active = fetched;
        string text = active.Count == 0 ? Nothing : JsonSerializer.Serialize(active);
        if (text == Stored) return;
        Device.Prefs.SetString(ActiveKey, text);
        Device.Prefs.Save();
    }

    public string GetString(string key)
    {
        active ??= Parse(() => Stored) ?? [];
        return active.GetValueOrDefault(key) ?? defaults.GetValueOrDefault(key, "");
    }

    static Dictionary<string, string>? Parse(Func<string?> source)
    {
        try
        {
            using var document = JsonDocument.Parse(source() ?? Nothing);
            Dictionary<string, string> values = [];
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                // One nested value rejects the whole document, so a fetch is never applied in
                // part.
                if (entry.Value.ValueKind is JsonValueKind.Object or JsonValueKind.Array)
                    throw new JsonException($"expected a text, a number or a boolean for \"{entry.Name}\"");
                // A boolean true becomes "True", and a JSON null becomes an empty text, which
                // still hides the default for its key.
                values[entry.Name] = entry.Value.ToString();
            }
            return values;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException
                                          or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The remote configuration cannot be read: {error.Message}");
            return null;
        }
    }
}
