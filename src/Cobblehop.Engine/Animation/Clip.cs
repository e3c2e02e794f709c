namespace Cobblehop.Engine;

/// <summary>What a track changes. Moves and turns add to the part's rest pose; a scale multiplies it.</summary>
public enum Channel { Move, Turn, Scale, Alpha }

/// <summary>Something whose opacity a clip can drive.</summary>
public interface IFadeable
{
    float Alpha { get; set; }
}

/// <summary>A value at a moment of a clip, and the ease of the way there.</summary>
public readonly record struct Keyframe(float Time, Vector3 Value, Ease Ease = Ease.InOutSine)
{
    public Keyframe(float time, float value, Ease ease = Ease.InOutSine) : this(time, new Vector3(value), ease) { }
}

/// <param name="Part">The name of a node below the one that plays the clip, or "" for that node itself.</param>
public sealed record Track(string Part, Channel Channel, params Keyframe[] Keys)
{
    public Vector3 At(float time)
    {
        if (time <= Keys[0].Time) return Keys[0].Value;
        for (int i = 1; i < Keys.Length; i++)
        {
            var (from, to) = (Keys[i - 1], Keys[i]);
            if (time < to.Time)
                return Vector3.Lerp(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
        }
        return Keys[^1].Value;
    }
}

/// <summary>A named set of tracks, as long as its last key.</summary>
public sealed record Clip(string Name, params Track[] Tracks)
{
    public float Length { get; init; } = Tracks.Select(track => track.Keys[^1].Time).DefaultIfEmpty().Max();
    public bool Loops { get; init; }

    /// <summary>
    /// Reads tracks such as <c>head.turn: { 0: 0, 0.4 OutBack: [0, 30, 0] }</c>, with <c>loop</c> and <c>ease</c>.
    /// </summary>
    public static Clip Read(string name, Yaml yaml, Func<string, bool> hasPart)
    {
        var ease = yaml.Get("ease", Ease.InOutSine);
        var tracks = yaml.Without("loop", "ease").Entries.Select(entry => ReadTrack(entry.Key, entry.Value));
        return new Clip(name, [.. tracks]) { Loops = yaml.Get("loop", false) };

        Track ReadTrack(Yaml target, Yaml keys)
        {
            if (target.Text.Split('.') is not [var part, var word] || !IsName(word, out Channel channel))
                throw target.Expected("a part with .move, .turn, .scale or .alpha");
            if (!hasPart(part)) throw target.Expected("a part of the model");
            if (keys.Entries.Count == 0) throw keys.Expected("at least one key");
            return new Track(part, channel, [.. keys.Entries.Select(ReadKey).OrderBy(key => key.Time)]);
        }

        Keyframe ReadKey((Yaml Moment, Yaml Value) key)
        {
            string[] words = key.Moment.Text.Split(' ', 2);
            var own = ease;
            return float.TryParse(words[0], out float time) && time is >= 0 and < float.PositiveInfinity
                   && (words.Length == 1 || IsName(words[1], out own))
                ? new Keyframe(time, key.Value.As<Vector3>(), own)
                : throw key.Moment.Expected("seconds, perhaps followed by an ease");
        }
    }

    static bool IsName<T>(string word, out T value) where T : struct, Enum =>
        Enum.TryParse(word, ignoreCase: true, out value) && Enum.IsDefined(value);
}
