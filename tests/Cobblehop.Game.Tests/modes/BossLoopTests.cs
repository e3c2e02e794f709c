using Cobblehop.Scenes;
using Cobblehop.Tools;

namespace Cobblehop.Game.Tests;

/// <summary>A boss must be read: a round that is walked over and over, without a look at what falls, loses.</summary>
public sealed class BossLoopTests
{
    [Theory]
    [InlineData("4-duskmoth", "uuuulll", "ddddrrruurrruullllll")]
    [InlineData("5-reefclaw", "uuuullll", "dddrrrdrrulurrdrrulullluldllul")]
    [InlineData("6-cinderhorn", ".........luuurrd............", "rrddlllllluuuurrdrrd")] // round a corner, never still
    [InlineData("7-mantis", "lll", "uuuurrrrrrddddllllll")] // round the rim, over and over
    [InlineData("7-mantis", "u", "luurrddl")] // round the boulder, where the gust is narrowest
    [InlineData("8-lanterntoad", "l", "uuuuullrrrrrrddddlllld")] // from sword to sword
    [InlineData("8-lanterntoad", "u", "ruld")] // never still, and never far from where it began
    [InlineData("9-prismback", "lll", "uuuurrrrrrddddllllll")] // round the rim, with the beam
    [InlineData("9-prismback", "lll", "rrrrrruuuulllllldddd")] // and against it
    [InlineData("10-stormroc", "ur", "ruuurdlllllldddrrrru")]
    public void A_boss_is_not_beaten_without_a_scratch_by_a_loop_that_never_stops(string boss, string way, string loop)
    {
        var level = Subject.Shipped().Single(subject => subject.Type == LevelType.BossMode && subject.Name == boss);
        var proof = Proof.Of(level, new Solution(way + string.Concat(Enumerable.Repeat(loop, 12))));
        Assert.False(proof is { Won: true, HeartsLost: 0 }, $"{proof}");
    }
}
