namespace Cobblehop.Game;

/// <summary>A pooled item that shows itself, stays for a while, hides and goes back to its pool.</summary>
public class ItsPoolItem : Component
{
    /// <summary>Taken from the UI pool.</summary>
    public bool isUsing;

    public ClipPlayer? ani;
    public string visibleAni = "";
    public string hideAni = "";

    /// <summary>Below 0 the item stays until <see cref="ForceHide"/>.</summary>
    public float visibleTime;

    /// <summary>What the offset moves.</summary>
    public required Node root;

    public bool isUIPool;
    public MyPoolItem poolItemId;

    Routine? showing;
    Routine? hiding;

    public void SetVisibleTime(Vector3 offset, float visibleTime, bool isUIPool, MyPoolItem poolItemId)
    {
        (this.visibleTime, this.isUIPool, this.poolItemId) = (visibleTime, isUIPool, poolItemId);
        root.LocalPosition = offset;
        showing?.Stop();
        hiding?.Stop();
        if (Node.IsLive) showing = Run(IShow());
        else Release();
    }

    public void ForceHide()
    {
        if (!Node.Active) return;
        showing?.Stop();
        if (Node.IsLive) Hide();
        else Release();
    }

    protected virtual IEnumerator<Wait> IHideAni()
    {
        if (ani is not null) yield return ani.Play(hideAni);
        Release();
    }

    protected void Release()
    {
        if (isUIPool) MyUIItemPoolManager.main.ReleaseObject(this);
        else MySpawnPool.main.RecalMyItem(poolItemId, Node);
    }

    protected override void OnDestroy() => Release();

    IEnumerator<Wait> IShow()
    {
        if (ani is not null) yield return ani.Play(visibleAni);
        if (visibleTime < 0) yield break;
        yield return Project.GetWaitForSecond(visibleTime);
        Hide();
    }

    // Hiding may pay out what the item carries, so it must not run twice at once.
    void Hide()
    {
        if (hiding is not { IsRunning: true }) hiding = Run(IHideAni());
    }
}
