using Cobblehop.Tools;

namespace Cobblehop.Game.Tests;

/// <summary>
/// An episode level asks for every coin it holds, in pots and chests too, so that the counter ends at its goal and never
/// past it, as at 4 of 3.
/// </summary>
public sealed class CoinGoalTests
{
    [Fact]
    public void Every_episode_level_asks_for_all_the_coins_it_holds()
    {
        var episodes = Subject.Shipped().FindAll(subject => subject.Type == LevelType.Episode);
        using var game = TestGame.Boot();
        var overrun = episodes.Select(subject =>
        {
            var level = subject.Open().Template.Build().Require<LevelInfo>();
            int goal = (int)level.GetMissionCount(MissionType.Coin);
            int held = level.CheckValidate()[MissionType.Coin];
            level.Node.Destroy();
            return goal >= 0 && held != goal ? $"{subject.Name}: {held} coins for a goal of {goal}" : null;
        }).OfType<string>();
        Assert.NotEmpty(episodes);
        Assert.Empty(overrun);
    }
}
