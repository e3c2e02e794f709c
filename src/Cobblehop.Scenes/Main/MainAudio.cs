/*
 * Reads one settings file and hands its contents to an AudioAssistant on a new Audio node; a
 * track's name leads to a single text, while a sound's name leads to a list of clips.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>Music and sound, with the names that content/settings/sounds.yaml gives them.</summary>
static class MainAudio
{
    public static void Build(Node scene)
    {
        var settings = ContentFolder.Current.ReadYaml("settings/sounds.yaml").Only("tracks", "sounds");
        scene.AddChild("Audio").Add(new AudioAssistant
        {
            tracks = [.. settings["tracks"].Entries.Select(entry =>
                new AudioAssistant.MusicTrack { name = entry.Key.Text, track = entry.Value.Text })],
            sounds = [.. settings["sounds"].Entries.Select(entry =>
                new AudioAssistant.Sound { name = entry.Key.Text, clips = entry.Value.As<List<string>>() })],
        });
    }
}
