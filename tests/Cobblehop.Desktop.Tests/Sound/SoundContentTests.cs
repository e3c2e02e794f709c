/*
 * Checks the shipped sounds and music, and the code that reads, checks and renders them. Tests of
 * shipped content load it and measure the rendered samples. The others call Write, which builds a
 * tiny content folder with one instrument, one effect and one tune, and can swap one piece of text
 * for a mistake. The final test covers the jukebox, which renders music in the background and
 * passes it to the mixer.
 */
using System.Text.RegularExpressions;
using Cobblehop.Game;
using Cobblehop.Tools;

namespace Cobblehop.Desktop.Tests;

public sealed class SoundContentTests : IDisposable
{
    /// <summary>
    /// At 120 beats a minute a beat lasts 0.5 s and a bar of four 2 s. The tune's first entry fills
    /// two bars and the second one, to match the three bars of chords. A dash holds the note, a dot
    /// is a rest, and a number picks a tone of the chord. Without reverb the rest is truly silent.
    /// </summary>
    const string Tune = """
        tempo: 120
        reverb: 0
        voices: { tune: { play: sine, from: C4 } }
        form: [only]
        sections:
          only:
            chords: C Dm | F#m7 | Bb
            tune:
              - A4 - . Bb4 | 1
              - 3 12
        """;

    static readonly ContentFolder Shipped = ContentFolder.Shipped;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void The_shipped_sound_has_no_faults()
    {
        Assert.Empty(SoundContent.Check(Shipped));
        Assert.Empty(SoundContent.CheckPlayed(Shipped));
    }

    [Fact]
    public void Every_name_that_the_code_hands_to_a_shot_is_one_that_check_asks_for()
    {
        // Reads the program's source text, so this works only where the sources lie beside the
        // content.
        var sources = Directory.EnumerateFiles(
            Path.Combine(Workshop.Content.Root, "..", "src"), "*.cs", SearchOption.AllDirectories);
        // Takes each quoted text on a line that calls a shot, so a name passed in a variable goes
        // unseen.
        var named = sources.SelectMany(File.ReadLines)
            .Where(line => line.Contains("Shot(") || line.Contains("ShotInPlay("))
            .SelectMany(line => Regex.Matches(line, "\"([^\"]+)\"").Select(literal => literal.Groups[1].Value))
            .ToHashSet();
        // Shows that the search still finds something; an empty set would pass the next check too.
        Assert.Contains("SpikeDown", named);
        Assert.Subset(PlayedNames.Sounds.ToHashSet(), named);
    }

    [Fact]
    public void A_sound_or_a_mood_that_the_game_plays_and_the_settings_lack_is_refused()
    {
        var content = Write();
        // MainMenu names a track that Write defines, Running names one that does not exist, and
        // PuzzleDark is missing: one case accepted and two refused in different ways.
        Add("settings/assets.yaml", "bgmName2: { MainMenu: Tune, Running: Nowhere }");
        var faults = SoundContent.CheckPlayed(content);

        Assert.Contains("content/settings/sounds.yaml:2: expected a sound named \"Coin\", which the game plays", faults);
        Assert.Contains("content/settings/assets.yaml:1: expected the track of PuzzleDark", faults);
        Assert.Contains(faults, fault => fault.StartsWith("content/settings/assets.yaml:1: expected the name of a track"));
        Assert.DoesNotContain(faults, fault => fault.Contains("MainMenu"));
    }

    [Fact]
    public void Every_effect_goes_from_silence_to_silence_at_its_stated_loudness() =>
        Assert.All(SoundContent.Names(Shipped, Recipe.Folder), name =>
        {
            // The first and last two samples must be nearly zero, since an effect that begins or
            // ends on a larger value clicks.
            float[] samples = Recipe.Load(name, Shipped).Render();
            float stated = Shipped.ReadYaml($"sounds/{name}.yaml")["loudness"].As<float>();
            Assert.Equal(stated, Samples.Loudness(samples, channels: 1, Recipe.LoudnessSeconds), 1f);
            Assert.InRange(Samples.Peak(samples), 0, Samples.Ceiling + 1e-6);
            Assert.InRange(Samples.Peak([.. samples[..2], .. samples[^2..]]), 0, 0.001);
        });

    [Fact]
    public void Every_tune_is_long_equally_loud_and_smooth_where_it_loops() => Parallel.ForEach(
        SoundContent.Names(Shipped, Score.Folder), name =>
        {
            var score = Score.Load(name, Shipped);
            // Two channels alternate, so the entries two apart compared below belong to the same
            // channel. If its last two are 0.02 and 0.03, the first should be near 0.04.
            float[] samples = score.Render();
            Assert.True(score.Seconds >= 45, name);
            Assert.Equal(Score.Loudness, Samples.Loudness(samples, channels: 2, score.Seconds), 0.5f);

            // The first sample lies where the last two were heading.
            Assert.True(Math.Abs(samples[0] - 2 * samples[^2] + samples[^4]) < 0.001, name);
        });

    [Fact]
    public void A_piece_kept_compactly_sounds_as_rendered_whatever_its_scratch_held_before()
    {
        var score = Score.Load("tune", Write());
        float[] full = score.Render();
        // The scratch is longer than needed and full of sound, so a renderer that adds to it
        // without clearing, or returns its whole length, is caught.
        var scratch = Enumerable.Repeat(0.5f, full.Length + 100).ToArray();
        short[] compact = score.RenderCompact(ref scratch);
        Assert.Equal(full.Length, compact.Length);
        Assert.All(full.Zip(compact), pair => Assert.Equal(pair.First, pair.Second * Samples.CompactScale, 1e-4f));
    }

    [Theory]
    [InlineData(0.6, 440)] // A4, held into the second beat
    [InlineData(1.15, 0)] // the rest
    [InlineData(1.6, 466)] // Bb4
    [InlineData(2.5, 370)] // the root of F#m7
    [InlineData(4.5, 587)] // the third of Bb
    [InlineData(5.5, 1397)] // its fifth, an octave up
    public void A_score_sounds_each_pitch_at_its_time(double at, int hertz)
    {
        const double listen = 0.25;
        float[] samples = Score.Load("tune", Write()).Render();
        // Counts how often the first channel rises through zero, once per cycle. At 440 Hz that is
        // 110 times in 0.25 s, and one miscount shifts the result by 4 Hz, the tolerance used
        // below. Silence is never below zero and counts as 0.
        int rises = Enumerable.Range(Samples.In(at), Samples.In(listen))
            .Count(frame => samples[frame * 2] < 0 && samples[frame * 2 + 2] >= 0);
        Assert.Equal(hertz, rises / listen, 1 / listen);
    }

    /// <summary>
    /// Each row replaces one text in the files of Write. In the second, three words cannot share
    /// the 8 steps of a bar evenly; in the third, two bars are left against three of chords. A
    /// single fault is expected, so one slip must not set off others.
    /// </summary>
    [Theory]
    [InlineData("Bb4 |", "H4 |", "music/tune.yaml:9: expected a note")]
    [InlineData("3 12", "3 12 5", "music/tune.yaml:10: expected words that share 8 steps evenly")]
    [InlineData("Bb4 | 1", "Bb4", "music/tune.yaml:9: expected 3 bars")]
    [InlineData("F#m7", "F#x", "music/tune.yaml:7: expected a chord")]
    [InlineData("[only]", "[other]", "music/tune.yaml:4: expected one of only")]
    [InlineData("tempo: 120", "tempo: 0", "music/tune.yaml:1: expected a number from 30 to 300")]
    [InlineData("sine, notes", "tuba, notes", "sounds/beep.yaml:2: expected one of sine")]
    [InlineData("length: 1", "length: 9999", "sounds/beep.yaml:2: expected a number from")]
    [InlineData("{ 1: 1 }", "{}", "settings/instruments.yaml:1: expected partials or noise")]
    [InlineData("[beep]", "[boop]", "settings/sounds.yaml:2: expected the name of a file in content/sounds")]
    [InlineData("Title: tune,", "", "settings/sounds.yaml:1: expected the key \"Title\"")]
    public void A_slip_is_reported_once_with_its_file_and_line(string right, string wrong, string fault) =>
        Assert.StartsWith($"content/{fault}", Assert.Single(SoundContent.Check(Write(right, wrong))));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Music_starts_when_it_has_been_rendered_unless_it_was_stopped_meanwhile(bool stopped)
    {
        var mixer = new Mixer { MusicVolume = 1 };
        using var jukebox = new Jukebox(Write(), mixer);
        jukebox.PlayMusic("tune");
        // The stop comes while the piece may still be rendering, so the finished piece must not
        // start when it arrives late.
        if (stopped) jukebox.PlayMusic(null);
        // Rendering runs in the background. Only after it has ended does Update have a piece to
        // hand to the mixer, so the order of these calls matters.
        await jukebox.Rendered;
        jukebox.Update();

        var heard = new float[Samples.Rate];
        mixer.Fill(heard);
        Assert.Equal(stopped, Samples.Peak(heard) == 0);
    }

    /// <summary>
    /// The default "?" occurs in none of these texts, so without arguments nothing is replaced and
    /// the content is sound.
    /// </summary>
    ContentFolder Write(string right = "?", string wrong = "")
    {
        Add("settings/instruments.yaml", "sine: { partials: { 1: 1 } }");
        Add("settings/sounds.yaml", "tracks: { Title: tune, Tune: tune }\nsounds: { Beep: [beep] }");
        Add("sounds/beep.yaml", "loudness: -20\nlayers: { play: sine, notes: A4, length: 1 }");
        Add("music/tune.yaml", Tune);
        return new ContentFolder(folder.FullName);

        // Hides the method of the same name to make the replacement in each file; the call through
        // this does the writing.
        void Add(string path, string text) => this.Add(path, text.Replace(right, wrong));
    }

    /// <summary>
    /// Overwrites a file that is already there and creates its folder if needed, so a test can add
    /// to what Write made.
    /// </summary>
    void Add(string path, string text)
    {
        folder.CreateSubdirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(Path.Combine(folder.FullName, path), text);
    }
}
