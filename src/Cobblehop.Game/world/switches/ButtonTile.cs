namespace Cobblehop.Game.MyZorv;

/// <summary>A floor button. Whatever settles on it presses it, and only a wired event releases it.</summary>
public class ButtonTile : LevelTiles, ISwitchable
{
    public Material onMaterial = new(), offMaterial = new();
    public MeshRenderer? button;

    /// <summary>Sinks the button with its clip "on", and raises it with "off".</summary>
    public ClipPlayer? anim;

    /// <summary>A press only starts the tour, whose shots do the switching.</summary>
    public bool useCamTracking;

    public List<CamTrackingData> lCamtrack = [];

    /// <summary>What a press switches on, and what a release does.</summary>
    public Node[] switchConnectedTiles = [], switchOffConnectedTiles = [];

    public Action? uEvents, uOffEvents;

    public bool switchedOn { get; private set; }

    public virtual void SwitchOn()
    {
        if (switchedOn) return;
        AudioAssistant.Shot("Keymatch");
        Show(isPressed: true);
        if (useCamTracking) MyUIController.main.RegistCamTrack(lCamtrack);
        else Switch(switchConnectedTiles, uEvents);
    }

    public void SwitchOff()
    {
        if (!switchedOn) return;
        Show(isPressed: false);
        Switch(switchOffConnectedTiles, uOffEvents);
    }

    protected override void OnDisable()
    {
        if (button is null) return;
        (switchedOn, button.Material) = (false, offMaterial);
        anim?.Rewind();
    }

    void Show(bool isPressed)
    {
        switchedOn = isPressed;
        button?.Material = isPressed ? onMaterial : offMaterial;
        anim?.Play(isPressed ? "on" : "off");
    }

    static void Switch(Node[] tiles, Action? events)
    {
        foreach (var tile in tiles) tile.OrNull()?.Get<ISwitchable>()?.SwitchOn();
        events?.Invoke();
    }
}
