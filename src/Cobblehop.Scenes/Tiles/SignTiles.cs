/*
 * Builds a sign from a model that leans and shifts with the view, and a trigger box with a
 * BulletinBoard on the node above it. Since only the model shifts, the place where the sign is
 * read stays put.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>A sign stands on its tile beside the reader, out of the way, and is read by stepping onto the tile.</summary>
static class SignTiles
{
    const float TriggerWidth = 2.4f, TriggerHeight = 3, BubbleHeight = 5;

    public static Node Sign(Spot spot, Yaml settings)
    {
        settings.Only("says", "icon", "for");
        var node = spot.Put("Sign");
        var model = node.AddModel("items/sign");
        model.Add<StandsBeside>();
        // First throws when nothing matches, so the model must have parts named "lean" and
        // "unread".
        var parts = model.Subtree();
        parts.First(part => part.Name == "lean").Add<LeanToViewer>();
        node.AddBox(TriggerWidth, TriggerHeight, isTrigger: true);

        var board = node.Add(new BulletinBoard
        {
            localMsgKey = settings["says"].Phrase(),
            iconSprite = settings.Find("icon")?.SpriteName() ?? "",
            hudFollowTrans = node.AddChild("Overhead", Vector3.UnitY * BubbleHeight),
            bubble = HintMarkers.SignBubble,
            infoMark = parts.First(part => part.Name == "unread"),
        });
        board.visibleTime = settings.Find("for")?.AtLeast(1f) ?? board.visibleTime;
        return node;
    }
}
