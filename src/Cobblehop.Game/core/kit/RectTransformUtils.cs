namespace Cobblehop.Game;

public static class RectTransformUtils
{
    /// <summary>Stretches a node over its parent. False when it is absent or has no rectangle.</summary>
    public static bool RectTransFillEntireScreen(Node? node)
    {
        if (node.OrNull()?.Get<UiRect>() is not { } rect) return false;
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        return true;
    }
}
