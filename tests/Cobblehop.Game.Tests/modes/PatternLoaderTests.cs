/*
 * Checks how the pattern loader picks a piece by a bit mask of entrances, with an easy list of
 * three pieces, one connector and nothing in the harder lists. The expected picks follow from
 * which masks share a bit with the request.
 */
namespace Cobblehop.Game.Tests;

public sealed class PatternLoaderTests
{
    /// <summary>
    /// The sign bit of a mask. Down carries it, yet asking for it alone gives the connector, so it
    /// does not count as an entrance.
    /// </summary>
    const int TopBit = int.MinValue;

    [Fact]
    public void A_pick_takes_a_piece_with_a_shared_entrance_and_else_walks_down_to_easier_kinds()
    {
        using var game = TestGame.Boot();
        var scene = SceneList.Current.Active;
        var (left, right, down, joint) = (new Node("Left"), new Node("Right"), new Node("Down"), new Node("Joint"));
        var loader = scene.AddChild("Patterns").Add(new PatternLoader
        {
            easyPatterns = [left, right, down],
            easyPatterns_Entrances = [1, 2, 4 | TopBit],
            connectorPatterns = [joint],
        });

        var picks = Enumerable.Range(0, 200).Select(_ => loader.GetEasyPattern(6)).ToList();
        Assert.Equal([down, right], picks.Distinct().OrderBy(pick => pick!.Name));
        // Two pieces fit, so about 100 of 200 picks are expected; 30 either way leaves room for
        // chance.
        Assert.InRange(picks.Count(pick => pick == right), 70, 130);

        // Mask 5 is 4 + 1, so it fits left and down in the easy list. Mask 8 fits none and ends at
        // the connector, as does the boss kind even for 3, which left and right would fit.
        foreach (var (pick, expected) in new (Func<Node?>, Node?[])[]
        {
            (() => loader.GetMediumPattern(PatternLoader.AnyEntrance), [null]),
            (() => loader.GetMediumPattern(5), [left, down]),
            (() => loader.GetHardPattern(1), [left]),
            (() => loader.GetHardPattern(8), [joint]),
            (() => loader.GetEasyPattern(TopBit), [joint]),
            (() => loader.GetEnemyHardBossPattern(3), [joint]),
        })
        {
            Assert.Contains(pick(), expected);
        }

        // Only the first loader stays.
        var second = scene.AddChild("More patterns").Add<PatternLoader>();
        game.Frames();
        Assert.Equal((loader, false), (PatternLoader.instance, second.Exists()));
    }
}
