namespace Cobblehop.Game;

/// <summary>A sign. Its message floats over it for a while when the player reaches it or hits it.</summary>
public sealed class BulletinBoard : Component, ISmashable
{
    /// <summary>
    /// Once the player has walked out of reach, the message soon makes way: it would cover what they go on to watch.
    /// </summary>
    const float GoneSeconds = 1;

    public required string localMsgKey;
    public string iconSprite = "";
    public float visibleTime = 4;
    public required Node hudFollowTrans;

    /// <summary>The pooled note that shows the message.</summary>
    public required Template bubble;

    /// <summary>Marks a sign that has not been read.</summary>
    public Node? infoMark;

    MyHudTextBase? ht;
    Routine? showing;

    public string targetTag { get; set; } = Tags.Player;
    public bool isActive => showing is { IsRunning: true };

    public void Hit(float delay) => Show();

    protected override void OnTriggerEnter(BoxCollider other)
    {
        if (other.Node.Tag == targetTag) Show();
    }

    // A sign beside the start is read as play begins: a player who sets off the other way would never see it.
    protected override void OnStart() => Run(ISpeakAtStart());

    protected override void OnDisable()
    {
        HideMessage();
        StopRoutines();
    }

    void Show()
    {
        if (isActive) return;
        showing = Run(IRest());
        AudioAssistant.Shot("Panel");
        HideMessage();
        ht = MyUIItemPoolManager.main.SpawnObject(bubble) as MyHudTextBase;
        ht?.SetInfo(
            hudFollowTrans, Vector3.Zero, iconSprite == "" ? null : new Sprite(iconSprite),
            LocalizationAssistant.main[localMsgKey], visibleTime);
        infoMark?.Destroy();
        infoMark = null;
    }

    // By now the pool may have lent the note to another sign.
    void HideMessage()
    {
        if (ht.Exists() && ht.Node.Get<FollowConstraint>()?.target == hudFollowTrans) ht.ForceHide();
        ht = null;
    }

    IEnumerator<Wait> ISpeakAtStart()
    {
        yield return Wait.Until(() => SessionManager.main.isPlayGame);
        if (PlayerNear) Show();
    }

    IEnumerator<Wait> IRest()
    {
        // A sign struck from afar keeps its message up for the whole time; it makes way only once it has been reached.
        bool reached = false;
        for (float shown = 0, away = 0; shown < visibleTime; shown += Time.Delta)
        {
            if (PlayerNear) (reached, away) = (true, 0);
            else if (reached) away += Time.Delta;
            if (away >= GoneSeconds)
            {
                HideMessage();
                yield break;
            }
            yield return Wait.Frame;
        }
    }

    /// <summary>On the sign's cell or one beside it, diagonals too.</summary>
    bool PlayerNear
    {
        get
        {
            if (ZorvPlayerController.main is not { } player) return false;
            var apart = player.Node.Position - Node.Position;
            float reach = PatternSettings.tiledSize * 1.5f;
            return MathF.Abs(apart.X) < reach && MathF.Abs(apart.Z) < reach;
        }
    }
}
