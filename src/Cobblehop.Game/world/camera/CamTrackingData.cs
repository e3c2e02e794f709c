namespace Cobblehop.Game;

/// <summary>One shot of a camera tour.</summary>
public sealed class CamTrackingData
{
    /// <summary>What to fly to; a shot without it is skipped.</summary>
    public Node? targetPos;

    /// <summary>Raised on arrival, or at once when the tour is cancelled.</summary>
    public Action? action;

    /// <summary>The view to turn to, or -1 to keep it.</summary>
    public int camDataIndex = -1;

    public float fieldOfView = 30;
    public float startDelay, movingTime = 2, endDelay = 2;
}

/// <summary>A zone that plays its shots once on every entry.</summary>
public sealed class CameraTrackingTrigger : Component
{
    public string targetTag = Tags.Player;
    public List<CamTrackingData> lCamtrack = [];

    bool isTriggerEnter;

    protected override void OnTriggerEnter(BoxCollider other)
    {
        if (other.Node.Tag != targetTag || isTriggerEnter) return;
        isTriggerEnter = true;
        MyUIController.main.RegistCamTrack(lCamtrack);
    }

    protected override void OnTriggerExit(BoxCollider other)
    {
        if (other.Node.Tag == targetTag) isTriggerEnter = false;
    }
}
