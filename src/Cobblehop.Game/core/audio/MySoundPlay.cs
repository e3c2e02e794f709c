namespace Cobblehop.Game;

/// <summary>Plays a sound whenever its node is switched on, and others for events and animations.</summary>
public sealed class MySoundPlay : Component
{
    public string sfx = "";

    public void SoundPlay(string clip) => AudioAssistant.Shot(clip);

    protected override void OnEnable()
    {
        if (sfx != "") SoundPlay(sfx);
    }
}
