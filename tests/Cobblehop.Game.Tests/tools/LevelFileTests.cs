using Cobblehop.Scenes;

namespace Cobblehop.Game.Tests;

public sealed class LevelFileTests
{
    const string Arena = "s-@t/gg", Stars = "missions: { Coin: 1 }\nlegend: { s: star, t: star, g: floor }\nphases: ";

    [Theory]
    [InlineData("--", "missions: {}", "test.yaml:1: expected one start")]
    [InlineData("@-/-§", "missions: {}", "test.yaml:3: column 2: expected a standard glyph")]
    [InlineData("@$.", "missions: { MatchKeyHolder: 2 }", "test.yaml:3: expected a MatchKeyHolder target of at most 1")]
    [InlineData("@e-p", "missions: { RemoveBoss: 3 }\nlegend: { p: { is: pot, summons: melee } }",
        "test.yaml:3: expected a RemoveBoss target of at most 2")]
    [InlineData("@", "missions: { Gems: 1 }", "test.yaml:3: expected one of None, TargetPosition")]
    [InlineData("@", "limit: { Move: 0 }", "test.yaml:3: expected 1 or more")]
    [InlineData("@", "limits: 3", "test.yaml:3: expected one of missions, limit")]
    [InlineData("@", "theme: ../../nowhere", "inside the content folder")]
    [InlineData("@", "legend: { q: quicksand }", "test.yaml:3: expected one of floor")]
    [InlineData("@q", "legend: { q: { is: key, heavy: true } }", "test.yaml:3: expected one of climbs")]
    [InlineData("@q", "legend: { q: [wall, key] }", "test.yaml:3: expected a tile that can be stood on")]
    [InlineData("@$", "tour: { at: Q }", "test.yaml:3: expected a glyph or a name on the map")]
    [InlineData("@$", "tour: { at: $, do: $.Explode }", "test.yaml:3: expected one of")]
    [InlineData(Arena, Stars + "[{ stars: g }]", "expected only stars, found")]
    [InlineData(Arena, Stars + "[{ stars: s, ground: g }]", "expected the ground of the first phase on the map")]
    [InlineData(Arena, Stars + "[{ stars: s }, { stars: t, tour: [{ at: s }] }]", "tour only where ground drops in")]
    [InlineData(Arena, Stars + "[{ stars: s }, { stars: s }]", "expected each thing to drop in once")]
    [InlineData(Arena, Stars + "[{ stars: s }, { stars: t, ground: '@' }]", "expected the start on ground that is there")]
    [InlineData(Arena, Stars + "[]", "expected at least one phase")]
    public void A_fault_is_refused_with_its_file_and_line(string map, string more, string complaint)
    {
        using var game = TestGame.Boot();
        Assert.Contains(complaint, Assert.Throws<ContentException>(() => TestGame.Level(map, more).Check()).Message);
    }

    const string Original = "map: |2\n  @-$\n  #-.\nheights: |2\n  001\n  002\n";

    [Theory]
    [InlineData("map: |2\n   w@\n   --\n   .$\nheights: |2\n   00\n   00\n   21\nlegend: { w: wall }", true)]
    [InlineData("map: |2\n  $-@\n  .-#\nheights: |2\n  100\n  200\n", true)]
    [InlineData("map: |2\n  .-#\n  $-@\nheights: |2\n  200\n  100\n", true)]
    [InlineData("map: |2\n  $-@\n  .-#\nheights: |2\n  100\n  100\n", false)]
    [InlineData("map: |2\n  $-@\n  .-B\nheights: |2\n  100\n  200\n", false)]
    public void A_map_turned_or_mirrored_is_refused_naming_both_files(string other, bool refused)
    {
        using var game = TestGame.Boot();
        LevelFile[] levels =
            [new("first", Yaml.Parse(Original, "first.yaml")), new("other", Yaml.Parse(other, "other.yaml"))];
        string[] expected = refused
            ? ["other.yaml:1: expected a map of its own, but it is that of first.yaml turned or mirrored"]
            : [];
        Assert.Equal(expected, LookAlikes.Find(levels).Select(fault => fault.Message));
    }
}
