/*
 * Builds portals that carry the player to another cell. The zone and the CharacterChangePlace are
 * made at once, but the exit, the colour and the beads of the path wait for Wiring.Later, since
 * the place named by "to" may be laid after the portal.
 */
using Cobblehop.Game;
using Cobblehop.Game.MyZorv;

namespace Cobblehop.Scenes;

static class PortalTiles
{
    const int PathBeads = 12;

    /// <summary>
    /// Beads hang from the root they are given, not from the portal, and start out hidden.
    /// </summary>
    static Node Bead(Node root, SwitchColor color)
    {
        var bead = root.AddChild("PortalPathBead");
        color.Dress(bead.AddModel("effects/portal-path"));
        bead.Active = false;
        return bead;
    }

    public static Node Portal(Spot spot, Yaml settings)
    {
        var to = settings.Only("to", "color")["to"];
        var (level, node) = (spot.Level, spot.Put("Portal"));
        node.AddZone();
        var portal = node.Add(new CharacterChangePlace { targetTag = [Tags.Player] });
        level.Wiring.Later(() =>
        {
            var (column, row) = level.Grid.CellAt(level.Wiring.One(to).Position);
            var exit = level.SpotAt(column, row);
            portal.targetGround = exit?.Tile.Node.GetBelow<GroundCollider>() is { } cell
                                  && cell.Node.GetBelow<CharacterChangePlace>() is null
                ? cell
                : throw to.Expected("a place that can be stood on and is no portal");

            // Portals that share an exit share its colour.
            var exits = level.Root.GetAllBelow<CharacterChangePlace>().Select(other => other.targetGround).Distinct();
            // A colour that is not named comes from the exit's index among the distinct exits,
            // wrapped to the palette: with four colours, index 5 would give colour 1. IndexOf can
            // find the cell because targetGround was set above.
            var color = settings.Find("color") is { } name
                ? SwitchColor.Named(name)
                : SwitchColor.All[exits.ToList().IndexOf(cell) % SwitchColor.All.Length];
            color.Dress(node.AddModel("movers/portal"));
            color.Dress(exit.Put("Exit").AddModel("movers/portal-exit"));
            portal.path = [.. Enumerable.Range(0, PathBeads).Select(_ => Bead(level.Root, color))];
        });
        return node;
    }
}
