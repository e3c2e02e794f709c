namespace Cobblehop.Scenes;

static class YamlChecks
{
    public static T AtLeast<T>(this Yaml yaml, T least) where T : INumber<T> =>
        yaml.As<T>() is var value && value >= least ? value : throw yaml.Expected($"{least} or more");

    public static T Between<T>(this Yaml yaml, T least, T most) where T : INumber<T> =>
        yaml.As<T>() is var value && value >= least && value <= most
            ? value
            : throw yaml.Expected($"{least} to {most}");

    /// <summary>For a kind of tile that takes no settings.</summary>
    public static void Nothing(this Yaml settings)
    {
        if (settings.Entries is [var (key, _), ..]) throw key.Expected("no settings");
    }
}
