namespace Cobblehop.Game;

/// <summary>Makes the slider on its node show and change the music's or the effects' volume.</summary>
public sealed class SliderValueFromMemory : Component
{
    public bool isMusic;

    protected override void OnStart()
    {
        var slider = Node.Require<Slider>();
        slider.Value = Device.Prefs.GetFloat(isMusic ? AudioAssistant.MusicKey : AudioAssistant.SFXKey);
        slider.Changed += isMusic ? AudioAssistant.main.ChangeMusicVolume : AudioAssistant.main.ChangeSFXVolume;
    }
}
