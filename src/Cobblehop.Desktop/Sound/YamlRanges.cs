namespace Cobblehop.Desktop;

/// <summary>Numbers with bounds, so that a slip of the pen cannot ask for an hour of samples.</summary>
static class YamlRanges
{
    public static T Within<T>(this Yaml yaml, T min, T max) where T : INumber<T> =>
        yaml.As<T>() is var number && number >= min && number <= max
            ? number
            : throw yaml.Expected($"a number from {min} to {max}");

    public static T Within<T>(this Yaml map, string key, T min, T max, T fallback) where T : INumber<T> =>
        map.Find(key) is { } found ? found.Within(min, max) : fallback;
}
