namespace Cobblehop.Game;

/// <summary>Makes the slider on its node show and change the music's or the effects' volume.</summary>
public sealed class SliderValueFromMemory : Component
{
    public bool isMusic;

    Slider slider => field ??= Node.Require<Slider>();

    // A slider on another page may have changed the volume since this one last showed.
    protected override void OnEnable() =>
        slider.Value = Device.Prefs.GetFloat(isMusic ? AudioAssistant.MusicKey : AudioAssistant.SFXKey);

    protected override void OnStart() =>
        slider.Changed += isMusic ? AudioAssistant.main.ChangeMusicVolume : AudioAssistant.main.ChangeSFXVolume;
}
