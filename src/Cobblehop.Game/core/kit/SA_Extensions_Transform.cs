namespace Cobblehop.Game;

public static class SA_Extensions_Transform
{
    /// <summary>Gives the node exactly its parent's pose.</summary>
    public static Node Reset(this Node node)
    {
        node.LocalScale = Vector3.One;
        node.LocalPosition = Vector3.Zero;
        node.LocalRotation = Quaternion.Identity;
        return node;
    }
}
