/*
 * Lends out floating UI items and takes them back for reuse. SpawnObject looks in myPool for an
 * idle copy, builds one if there is none, and shows it below this node. Releasing only hides a
 * copy and clears isUsing, so it stays in its list for the next spawn.
 */
namespace Cobblehop.Game;

/// <summary>The pool of floating UI items, shown below its node, and the HUD places that they fly to.</summary>
public sealed class MyUIItemPoolManager : Component
{
    public static MyUIItemPoolManager main = null!;

    public readonly Dictionary<MissionType, Node> missionTargetTrans2 = [];
    public readonly Dictionary<UITransformType, Node> uITransform2 = [];
    public readonly Dictionary<UIHintTargetType, UIHintInfo> uiHintTargets2 = [];
    public readonly Dictionary<MyUIItemType, Template> FollowUIItems2 = [];

    /// <summary>
    /// Keyed by template name, so two templates with the same name share one list of copies.
    /// </summary>
    readonly Dictionary<string, List<ItsPoolItem>> myPool = [];

    /// <summary>Null for a type without a template.</summary>
    public ItsPoolItem? SpawnObject(MyUIItemType type) =>
        FollowUIItems2.TryGetValue(type, out var template) ? SpawnObject(template) : null;

    public ItsPoolItem SpawnObject(Template template)
    {
        if (!myPool.TryGetValue(template.Name, out var copies)) myPool[template.Name] = copies = [];
        // This must come before the search, or a destroyed copy that was left idle could be handed
        // out.
        copies.RemoveAll(copy => copy.IsDestroyed);
        var item = copies.Find(copy => !copy.isUsing);
        if (item is null) copies.Add(item = template.Build().Require<ItsPoolItem>());

        item.isUsing = true;
        item.Node.SetParent(Node, keepWorldPose: false);
        item.Node.LocalScale = Vector3.One;
        item.Node.LocalRotation = Quaternion.Identity;
        item.Node.Active = true;
        return item;
    }

    public void ReleaseObject(ItsPoolItem? item)
    {
        if (item is not { isUsing: true }) return;
        item.isUsing = false;
        item.Node.Active = false;
    }

    public void ReleaseObject(Node node) => ReleaseObject(node.Get<ItsPoolItem>());

    public void ReleaseAll()
    {
        // The copied list lets code that runs on deactivation spawn items without breaking this
        // loop.
        foreach (var item in myPool.Values.SelectMany(copies => copies).ToList())
        {
            item.isUsing = false;
            item.Node.Active = false;
        }
    }

    protected override void OnCreate() => main = this;
}
