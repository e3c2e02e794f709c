namespace Cobblehop.Game.MyZorv;

/// <summary>
/// Flies straight ahead until it is out of range or touches anything but a shooter. It is its tag that hurts.
/// </summary>
public sealed class Bullet : Component
{
    /// <summary>Units a second.</summary>
    public float moveSpeed = 4;

    public float maxDistanceInTiles = 2;

    float currentMoveDistance;
    LevelInfo? level;

    /// <summary>Sends a pooled bullet off from a muzzle, the way that the muzzle points.</summary>
    /// <param name="carrier">What the bullet moves along with while it flies, if anything.</param>
    public static Bullet Launch(Template template, Node muzzle, float tiles, float speed, Node? carrier = null)
    {
        var node = ZorvObjectPool.instance.SpawnObject(template);
        (node.Position, node.Rotation) = (muzzle.Position, muzzle.Rotation);
        node.SetParent(carrier);
        node.Active = true;

        var bullet = node.Require<Bullet>();
        (bullet.maxDistanceInTiles, bullet.moveSpeed) = (tiles, speed);
        return bullet;
    }

    protected override void OnEnable() => (currentMoveDistance, level) = (0, LevelInfo.main);

    protected override void OnFrame()
    {
        // One that nothing carries is not destroyed with its level, and must not fly on into the next.
        if (currentMoveDistance >= maxDistanceInTiles * PatternSettings.tiledSize || level is { IsDestroyed: true })
        {
            ZorvObjectPool.instance.ReleaseObject(Node);
            return;
        }
        float step = moveSpeed * Time.Delta;
        currentMoveDistance += step;
        Node.Position += Node.Forward * step;
    }

    protected override void OnTriggerEnter(BoxCollider other)
    {
        if (other.Node.Tag != Tags.Shooter) ZorvObjectPool.instance.ReleaseObject(Node);
    }

    // Fired again in the frame in which it came back, it may be touching the very thing that stopped it.
    protected override void OnTriggerStay(BoxCollider other) => OnTriggerEnter(other);

    protected override void OnDestroy() => ZorvObjectPool.instance.OrNull()?.RemoveObject(Node.Name, Node);
}
