/*
 * Checks how AudioAssistant turns sound names, music requests, mute and sliders into calls on the
 * sound output. Listener takes the place of that output and records what reaches it, and the tests
 * compare its record after letting the game run. The listener and the preferences belong to the
 * test rather than to the game, so both carry over when a test disposes one game and boots
 * another.
 */
namespace Cobblehop.Game.Tests;

public sealed class AudioAssistantTests : IDisposable
{
    readonly Listener heard = new();
    readonly MemoryPreferences prefs = new();
    TestGame game;

    /// <summary>
    /// Boot reads heard and prefs, which the field initialisers have filled before this body runs.
    /// </summary>
    public AudioAssistantTests() => game = Boot();

    static AudioAssistant Audio => AudioAssistant.main;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_name_sounds_once_in_a_moment_and_again_soon_after_even_while_paused()
    {
        Time.Scale = 0;
        // The repeat is dropped, the different case is a sound of its own, and the unknown name
        // adds nothing.
        foreach (string name in new[] { "SpikeUp", "SpikeUp", "Spikeup", "no such sound" }) AudioAssistant.Shot(name);
        game.Wait(0.1);
        AudioAssistant.Shot("SpikeUp");
        Assert.Equal(["spike-up", "spike-thrust", "spike-up"], heard.Effects);
    }

    [Fact]
    public void Music_fades_out_while_the_next_is_made_ready_and_then_fades_in_but_the_same_name_changes_nothing()
    {
        Play("PuzzleDark");
        Audio.PlayMusic("PuzzleDark");
        Expect(after: 0.25, "lantern-cave", 0.5f);

        Time.Scale = 0;
        Audio.PlayMusic("Running");
        // Music falls from 0.5 to 0.25 in a quarter of a second, so each fade takes half a second.
        // At 0.75 seconds the new track is halfway up, at 0.25.
        Expect(after: 0.25, "lantern-cave", 0.25f);
        Assert.Equal(["lantern-cave", "downhill"], heard.Prepared);
        Expect(after: 0.5, "downhill", 0.25f);
        Expect(after: 0.5, "downhill", 0.5f);

        Play("");
        Play("Running");
        Assert.Null(heard.Music);
    }

    [Fact]
    public void Of_fades_that_overlap_the_last_decides()
    {
        Play("PuzzleDark");
        foreach (string name in new[] { "", "Running", "PuzzleJungle" })
        {
            Audio.PlayMusic(name);
            // Shorter than a fade out, so the next request arrives while one still runs.
            game.Wait(0.3);
        }
        Expect(after: 2, "mossy-steps", 0.5f);
    }

    [Fact]
    public void Mute_outlasts_a_restart_spares_the_effects_and_ends_with_the_track_last_asked_for()
    {
        Play("PuzzleDark");
        Audio.MuteButton();
        Expect(after: 1, null, 0);

        // The old game goes before its successor boots; Dispose then closes the new one.
        game.Dispose();
        game = Boot();
        Play("Running");
        AudioAssistant.Shot("Win");
        Assert.Null(heard.Music);
        Assert.Empty(heard.Prepared);
        Assert.Equal(["win"], heard.Effects);

        // The track asked for under mute was never prepared, yet its name was kept and now starts.
        Audio.MuteButton();
        Expect(after: 1.2, "downhill", 0.5f);
    }

    [Theory]
    [InlineData(true, "Music Volume", 1, 0.8f, 0.5f)]
    [InlineData(false, "SFX Volume", 0.5f, 0.25f, 0.8f)] // the project's ceiling scales the music alone
    public void A_slider_shows_the_stored_volume_and_changes_it(
        bool isMusic, string key, float ceiling, float music, float effects)
    {
        Project.main.music_volume_max = ceiling;
        Play("PuzzleDark");
        var node = Audio.Node.AddChild("Volume");
        node.Add<UiRect>();
        var slider = node.Add<Slider>();
        node.Add(new SliderValueFromMemory { isMusic = isMusic });
        // Lets the component put the stored volume on the slider before it is read.
        game.Frames();
        Assert.Equal(0.5f, slider.Value);

        slider.Value = 0.8f;
        // Music is the stored volume times the ceiling: 0.8 × 1 = 0.8, then 0.5 × 0.5 = 0.25. No
        // wait comes between, so the change must arrive at once.
        Assert.Equal((0.8f, music, effects), (prefs.GetFloat(key), heard.MusicVolume, heard.EffectVolume));
    }

    TestGame Boot()
    {
        var booted = TestGame.Boot(host => host with { Sound = heard, Preferences = prefs });
        booted.Wait(0.1);
        // Drops what sounded during boot, so the lists hold just the test's own calls.
        heard.Effects.Clear();
        heard.Prepared.Clear();
        return booted;
    }

    void Play(string track)
    {
        Audio.PlayMusic(track);
        // Outlasts a fade out and a fade in.
        game.Wait(1.2);
    }

    void Expect(double after, string? score, float volume)
    {
        game.Wait(after);
        Assert.Equal(score, heard.Music);
        Assert.Equal(volume, heard.MusicVolume, 0.02f);
    }

    internal sealed class Listener : ISoundOutput
    {
        public readonly List<string> Effects = [], Prepared = [];
        public string? Music;
        public float MusicVolume, EffectVolume;

        public void PlayEffect(string clip) => Effects.Add(clip);

        public void PlayMusic(string? score) => Music = score;

        public void Prepare(string score) => Prepared.Add(score);

        public void SetEffectVolume(float volume) => EffectVolume = volume;

        public void SetMusicVolume(float volume) => MusicVolume = volume;
    }
}
