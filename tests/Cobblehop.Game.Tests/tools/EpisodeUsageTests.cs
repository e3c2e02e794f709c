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
}
