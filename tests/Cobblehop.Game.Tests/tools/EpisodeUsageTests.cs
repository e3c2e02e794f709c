using Cobblehop.Scenes;

namespace Cobblehop.Game.Tests;

public sealed class EpisodeUsageTests
{
    const string Pots = """
        missions: { Coin: 1, RemoveBoss: 1 }
        map: '@pPSQ'
        legend:
          P: { is: pot, count: 2 }
          S: { is: spawner, count: 1 }
          Q: [holder, { is: chest, summons: { is: thrower, range: 6 } }]
          W: { is: pot, holds: Heart }
        """;

    const string Keys = """
        missions: { MatchKeyHolder: 1 }
        map: '+$.pc'
        legend: { p: { is: pot, holds: Shield } }
        """;

    // Heights of nothing but naughts, a button without a tour and a hint at another button count for nothing.
    const string Flat = """
        missions: { TargetPosition: 1 }
        map: '@bG'
        heights: '000'
        view: { top: false }
        legend: { b: { is: button, tour: false } }
        hints: [{ hud: turn, says: hint_turn }]
        """;

    const string Lookout = """
        missions: { TargetPosition: 1 }
        map: '@lG'
        heights: '012'
        legend: { l: { is: lookout, tour: [{ at: G }] } }
        hints: [{ steps: [{ at: G }, { hud: top, says: hint_turn }] }]
        """;

    const string Toured = """
        missions: { TargetPosition: 1 }
        map: '@bG'
        view: { top: true }
        tour: [{ at: G }]
        legend: { b: { is: button, tour: true } }
        """;

    [Fact]
    public void Each_kind_is_counted_once_a_level_by_what_its_map_puts_down_with_the_tiles_own_defaults()
    {
        using var game = TestGame.Boot();
        LevelFile[] levels = [new("pots", Yaml.Parse(Pots, "pots.yaml")), new("keys", Yaml.Parse(Keys, "keys.yaml"))];
        var counts = EpisodeUsage.Count(levels).ToDictionary();

        (string, int)[] expected =
        [
            ("tile start", 2), ("tile pot", 2), ("tile holder", 2), ("tile key", 1), ("tile chest", 2), ("tile spawner", 1),
            ("enemy melee", 1), ("enemy thrower", 1), ("holds Coin", 2), ("holds SummonEnemy", 1), ("holds Shield", 1),
            ("holds Heart", 0), ("tile floor", 0), ("mission Coin", 1), ("mission MatchKeyHolder", 1),
            ("mission TargetPosition", 0),
        ];
        Assert.Equal(expected, expected.Select(line => (line.Item1, counts[line.Item1])));
        Assert.DoesNotContain("mission BossHit", counts.Keys);
        Assert.DoesNotContain("tile boss", counts.Keys);
    }

    [Theory]
    [InlineData(new[] { "flat" }, 0, 0, 0)]
    [InlineData(new[] { "lookout" }, 1, 1, 1)] // a tour on a tile, and a hint at the top view among a hint's steps
    [InlineData(new[] { "toured" }, 0, 1, 1)] // a tour of the level's own, and a first view from above
    [InlineData(new[] { "flat", "lookout", "toured" }, 1, 2, 2)]
    public void Heights_tours_and_the_top_view_are_counted_once_a_level(
        string[] names, int heights, int tours, int topViews)
    {
        using var game = TestGame.Boot();
        Dictionary<string, string> texts = new() { ["flat"] = Flat, ["lookout"] = Lookout, ["toured"] = Toured };
        var counts = EpisodeUsage.Count(names.Select(name => new LevelFile(name, Yaml.Parse(texts[name], name)))).ToDictionary();

        Assert.Equal(
            (heights, tours, topViews),
            (counts[EpisodeUsage.Heights], counts[EpisodeUsage.Tour], counts[EpisodeUsage.TopView]));
    }

    [Fact]
    public void The_shipped_episodes_use_every_kind_in_two_levels_or_more()
    {
        using var game = TestGame.Boot();
        var counts = EpisodeUsage.Count();
        Assert.Contains(counts, line => line.Thing == "tile spring");
        Assert.Empty(EpisodeUsage.Scarce(counts));
    }

    [Fact]
    public void Only_what_is_used_in_fewer_than_two_levels_is_scarce()
    {
        (string, int)[] counts = [("tile gate", 0), ("tile door", 1), ("tile key", 2), ("tile wall", 60)];
        Assert.Equal(["tile gate", "tile door"], EpisodeUsage.Scarce(counts));
    }
}
