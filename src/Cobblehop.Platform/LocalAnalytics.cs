using System.Text.Json.Nodes;

namespace Cobblehop.Platform;

/// <summary>Analytics that go no further than a line of JSON for each event.</summary>
public sealed class LocalAnalytics(Action<string> write) : IAnalytics
{
    const long MaxFileBytes = 512 * 1024;

    string userId = "";

    public Link Link { get; } = new();

    public static LocalAnalytics ToFile(string path) => new(new CappedFile(path, MaxFileBytes).Append);

    public void CheckAvailable(Action<bool> answer) => Link.Request(() => answer(true), () => answer(false));

    public void SetUserId(string id) => userId = id;

    // Nobody waits for an answer, and an event that waited for the next frame would be lost at quit.
    public void LogEvent(string name, IReadOnlyList<(string Key, string Value)> parameters)
    {
        if (Link.IsBroken) return;
        JsonObject values = [];
        foreach (var (key, value) in parameters) values[key] = value;
        var entry = new JsonObject
        {
            ["time"] = $"{Device.UtcNow:s}Z",
            ["user"] = userId,
            ["event"] = name,
            ["parameters"] = values,
        };
        write(entry.ToJsonString());
    }
}
