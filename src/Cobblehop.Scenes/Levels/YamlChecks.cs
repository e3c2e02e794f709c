namespace Cobblehop.Scenes;

static class YamlChecks
{
    /// <summary>In quarter turns from +z.</summary>
    static readonly string[] Facings = ["up", "right", "down", "left"];

    /// <summary>The way that a thing <c>faces</c>, which is down the map unless it says otherwise.</summary>
    public static Quaternion Facing(this Yaml settings) => Turn.Yaw(90 * (settings.Find("faces")?.QuarterTurns() ?? 2));

    /// <summary>A way on the map, clockwise from "up".</summary>
    public static int QuarterTurns(this Yaml way) =>
        Array.IndexOf(Facings, way.Text) is >= 0 and var turns ? turns : throw way.ExpectedOneOf(Facings);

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
