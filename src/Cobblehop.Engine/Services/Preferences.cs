namespace Cobblehop.Engine;

/// <summary>The device's key-value store. A value of another type than the one asked for reads as absent.</summary>
public interface IPreferences
{
    bool Has(string key);

    int GetInt(string key, int fallback = 0);

    float GetFloat(string key, float fallback = 0);

    string GetString(string key, string fallback = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    void Delete(string key);

    void DeleteAll();

    /// <summary>
    /// Makes the changes so far last. False when they could not be written; the next call tries again.
    /// </summary>
    bool Save();
}

/// <summary>
/// Preferences that last as long as the object; a store on disk adds loading and <see cref="Write"/>.
/// </summary>
public class MemoryPreferences : IPreferences
{
    readonly HashSet<string> changed = [];

    protected Dictionary<string, object> Values { get; } = [];

    public bool Has(string key) => Values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => Values.GetValueOrDefault(key) as int? ?? fallback;

    public float GetFloat(string key, float fallback = 0) => Values.GetValueOrDefault(key) switch
    {
        float value when float.IsFinite(value) => value,
        int whole => whole,
        _ => fallback,
    };

    public string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) as string ?? fallback;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void Delete(string key)
    {
        if (Values.Remove(key)) changed.Add(key);
    }

    public void DeleteAll()
    {
        changed.UnionWith(Values.Keys);
        Values.Clear();
    }

    public bool Save()
    {
        if (changed.Count > 0 && !Write(changed)) return false;
        changed.Clear();
        return true;
    }

    /// <summary>Stores these keys' values, all or none; a key that has no value was deleted.</summary>
    protected virtual bool Write(IReadOnlyCollection<string> keys) => true;

    void Set(string key, object value)
    {
        if (value.Equals(Values.GetValueOrDefault(key))) return;
        Values[key] = value;
        changed.Add(key);
    }
}
