namespace Cobblehop.Game;

/// <summary>An icon with a short text which, instead of hiding, may fly to a place of the HUD.</summary>
public abstract class FlyingHudItem : MyFollowTargetConstrain
{
    const float FlightSeconds = 0.7f;

    public required Image targetImage;
    public required Text countLbl;

    /// <summary>The mission counter to fly to. It goes before <see cref="ut"/>.</summary>
    public MissionType mt;

    public UITransformType ut;

    public void SetMsg(string text) => countLbl.Value = text;

    /// <summary>Not called for an item that had nowhere to fly.</summary>
    protected abstract void OnArrive();

    protected void Dress(Sprite? sprite, string? label)
    {
        targetImage.Sprite = sprite;
        targetImage.Node.Active = sprite is not null;
        countLbl.Node.Active = !string.IsNullOrEmpty(label);
        SetMsg(label ?? "");
    }

    protected override IEnumerator<Wait> IHideAni() =>
        mt == MissionType.None && ut == UITransformType.None ? base.IHideAni() : IFly();

    // An item taken back in mid-flight must not fly on when it is used again.
    protected override void OnDisable()
    {
        Node.KillTweens();
        root.KillTweens();
    }

    IEnumerator<Wait> IFly()
    {
        SetFollowActive(false);
        yield return Wait.Frame;
        var pool = MyUIItemPoolManager.main;
        var slot = mt != MissionType.None ? pool.missionTargetTrans2[mt] : pool.uITransform2[ut];
        root.MoveLocalTo(Vector3.Zero, FlightSeconds).Eased(Ease.InQuint);
        yield return Node.MoveTo(slot.Position, FlightSeconds).Eased(Ease.InQuint);
        OnArrive();
        Release();
    }
}
