namespace Cobblehop.Game;

/// <summary>Returns a world object to its pool after a time, or as soon as it is switched off.</summary>
public class MyAutoDespawn : Component
{
    public required MyPoolItem pItem;
    public float t;

    /// <param name="seconds">With 0 or less it stays.</param>
    public virtual void SetData(float seconds)
    {
        t = seconds;
        if (t > 0) Run(IDespawn());
    }

    protected override void OnDisable()
    {
        StopRoutines();
        MySpawnPool.main.RecalMyItem(pItem, Node);
    }

    IEnumerator<Wait> IDespawn()
    {
        yield return Project.GetWaitForSecond(t);
        MySpawnPool.main.RecalMyItem(pItem, Node);
    }
}
