namespace Cobblehop.Game;

/// <summary>Starts a score when it is enabled. It plays on until the main scene's music takes over.</summary>
public sealed class TitleMusic : Component
{
    /// <summary>The name under which the title's score is listed among the tracks.</summary>
    public const string Track = "Title";

    public required string score;
    public float volume = 0.5f;

    /// <summary>What the main scene plays first, made ready while the title's music plays; none for "".</summary>
    public string next = "";

    protected override void OnEnable()
    {
        if (Device.Prefs.GetInt(AudioAssistant.MuteKey) == 1) return;
        Runtime.Current.Host.Sound.SetMusicVolume(volume * Project.main.music_volume_max);
        Runtime.Current.Host.Sound.PlayMusic(score);
        if (next != "") Runtime.Current.Host.Sound.Prepare(next);
    }
}
