using Cobblehop.Game.MiniGameMode;
using Cobblehop.Game.MiniGameMode.JumpJumpJump;
using Cobblehop.Game.MiniGameMode.TheWay;

namespace Cobblehop.Game.Tests;

public class MiniGameTests
{
    static SessionManager Session => SessionManager.main;

    static MiniGameManager? Manager(LevelType type) =>
        type == LevelType.Jump ? JumpGameManager.main.OrNull() : TheWayGameManager.main.OrNull();

    static bool IsRunning(LevelType type) => Manager(type) switch
    {
        JumpGameManager jump => jump.isRunning,
        { } way => !way.isGameOver,
        _ => false,
    };

    [Theory]
    [InlineData(LevelType.Jump)]
    [InlineData(LevelType.TheWay)]
    public void The_tip_shows_on_the_first_run_only_and_holds_the_start_back_while_it_fades(LevelType type)
    {
        using var game = TestGame.Boot();
        foreach (var (tip, seconds) in new[] { (true, 3.0), (false, 0.0) })
        {
            if (tip) game.Start(type, 0);
            else game.Tap("Again");
            game.Until(() => Session.isPlayGame, "the start");
            double start = Time.Now;
            Assert.Equal(tip, Manager(type)!.isHintView);
            Assert.Equal(tip, Manager(type)!.tipLbl.Node.Active);
            game.Until(() => IsRunning(type), "the run");
            Assert.InRange(Time.Now - start, seconds - 0.05, seconds + 0.1);

            game.Until(() => game.Page == "YouWin" && !game.IsBusy, "the run to end by itself");
        }
    }

    [Theory]
    [InlineData(LevelType.Jump)]
    [InlineData(LevelType.TheWay)]
    public void Quitting_from_the_pause_ends_the_run_with_its_score(LevelType type)
    {
        using var game = TestGame.Boot();
        game.Start(type, 0);
        game.Until(() => IsRunning(type), "the run");
        int points = (int)MathF.Ceiling(Manager(type)!.difficult);
        Manager(type)!.Add1Point();
        game.Press(Key.Escape);
        game.UntilPage("Pause");
        game.Tap("Quit");
        game.UntilPage("YouWin");

        Assert.Equal(points, game.Mission(MissionType.Coin));
        Assert.False(Session.isPlayGame);
    }
}
