/*
 * Starts an episode level by name, gathers its coins and diamonds, and keeps those that are wholly
 * covered in the opening view. It then turns the view three times with R and collects the ones
 * that come clear. The local function Hidden judges both stages, building its cover afresh at each
 * call because the camera has moved since.
 */
using Cobblehop.Game.MyZorv;
using Cobblehop.Tools;

namespace Cobblehop.Game.Tests;

/// <summary>The levels that tuck pick-ups out of the first view, for the player to find by turning it.</summary>
public sealed class TurnToFindTests
{
    [Theory]
    [InlineData("014-behind-the-brow", "items/coin items/coin")]
    [InlineData("018-mill-race", "items/diamond items/diamond")]
    public void What_the_ground_hides_from_the_first_view_shows_once_the_view_is_turned(string level, string tucked)
    {
        using var game = TestGame.Boot();
        game.Start(LevelType.Episode, LevelManager.main.GetEpisodeLevelIndex(level));
        game.UntilPlay();
        game.Wait(1.5);

        var field = SessionManager.main.CurLevelInfo!.Node;
        List<Node> pickUps =
        [
            .. field.GetAllBelow<Coin>().Select(coin => coin.Node),
            .. field.GetAllBelow<ActionItemBase>().Where(item => item.mType == MissionType.Diamond).Select(item => item.Node),
        ];
        var hidden = Hidden(pickUps, wholly: true);
        // Sorting makes the order of the walk irrelevant, and repeated names count: "items/coin
        // items/coin" means exactly two coins and no diamond.
        Assert.Equal(tucked, string.Join(" ", hidden.Select(thing => thing.Name).Order()));

        var found = new HashSet<Node>();
        for (int turn = 1; turn < 4; turn++)
        {
            game.Press(Key.R);
            game.Wait(1.5);
            // One clear view is enough: the set keeps a thing that a later turn covers again.
            found.UnionWith(hidden.Except(Hidden(hidden)));
        }
        Assert.Equal(hidden.Count, found.Count);

        // Everything drawn may hide a pick-up but the pick-ups themselves and the fox, who moves on.
        List<Node> Hidden(List<Node> things, bool wholly = false)
        {
            // Whole subtrees are left out, or a thing's own meshes would count as its cover.
            var apart = things.Append(ZorvPlayerController.main!.Node).SelectMany(thing => thing.Subtree()).ToHashSet();
            var cover = field.Subtree().Where(node => !apart.Contains(node) && node.Get<MeshRenderer>() is not null)
                .Select(node => (node, node.Name));
            var sight = new ScreenCover(MyUIController.main.mapCamera, cover, []);
            return [.. things.Where(thing => SightLines.CoverOf(sight, thing, wholly) is not null)];
        }
    }
}
