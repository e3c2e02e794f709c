/*
 * Plays small arenas built from a text map and YAML rules, and follows InfinityModePhaseManager
 * from one phase to the next. Taking the last star of a phase starts a change: the player is
 * carried back to the start, new ground may be shown in a tour, and then the next phase begins.
 * phaseIndex counts from 0 and moves when the change starts, while displayPhaseIndex counts from 1
 * and moves when it is complete. Between those two moments the tests interrupt play, skip the tour
 * or watch the enemies.
 */
using Cobblehop.Game.MyZorv;

namespace Cobblehop.Game.Tests;

/// <summary>An arena of a score mode, played by its keys: phases that grow, ground that drops in, and falls.</summary>
public sealed class ArenaTests
{
    // Two stars first, one more after, and then ground in front of the start with a star of its own. The corner on
    // the right is a pit five heights down, with a ramp out of it, and below the start there is nothing yet.
    const string Map = "s-s-t/--@--/uggg";
    const string Rules = """
        missions: { Coin: 1 }
        heights: |2
          55542
          55550
          5555
        legend:
          s: star
          t: { is: star, name: later }
          g: { is: floor, name: ground }
          u: [{ is: floor, name: ground }, { is: star, name: far }]
        phases:
          - stars: s
          - stars: later
          - { ground: ground, stars: far }
        """;

    static InfinityModePhaseManager Phases => InfinityModePhaseManager.main!;
    static ZorvPlayerController Player => ZorvPlayerController.main!;
    static MyUIController Hud => MyUIController.main;

    static TestGame Arena()
    {
        var game = TestGame.Boot();
        // Until this method returns, no caller holds the game in a using, so a failure while
        // starting has to dispose it here.
        try
        {
            game.Start(TestGame.Level(Map, Rules), LevelType.A);
            game.UntilPlay();
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    [Fact]
    public void Each_phase_brings_back_every_star_so_far_with_its_ground_a_bonus_and_a_heart()
    {
        using var game = Arena();
        bool toured = false;
        // Checked on each frame, because a tour could begin and end between two of the assertions.
        game.FrameRan += () => toured |= Hud.isTracking;
        Assert.Equal((2, 1, 3), (Phases.phaseScoreItemNum, Phases.displayPhaseIndex, Player.lives));

        // Into the pit for a heart, up the ramp, and the two stars.
        game.Steps("rr");
        Assert.Equal(((4, 1), 2), (game.Cell, Player.lives));
        // From the pit at (4,1) this goes up to (4,0) and left to (1,0), taking the star at (2,0)
        // on the way. The next step left takes the one at (0,0) and ends the phase.
        game.Steps("ulll");
        Assert.Equal(1, game.Mission(MissionType.Coin));
        game.Steps("l");
        game.Until(() => Phases.displayPhaseIndex == 2 && game.IsPlaying, "the second phase");
        game.Wait(2);

        // A phase with no ground of its own: no tour, and the stars of both groups to take.
        Assert.False(toured);
        Assert.Equal(((2, 1), 3, 3), (game.Cell, Phases.phaseScoreItemNum, Player.lives));
        // Two stars taken and a bonus of 5. The second phase adds 3 stars and a bonus of 10, so
        // the count below is 7 + 3 + 10 = 20.
        Assert.Equal(2 + 5, game.Mission(MissionType.Coin));
        Assert.False(GroundNode(game).Active);

        // Takes the stars at (2,0), (0,0) and (4,0) in that order; the last belongs to the group
        // named later.
        game.Steps("ullrrrr");
        game.Until(() => Phases.displayPhaseIndex == 3 && game.IsPlaying, "the third phase");
        game.Wait(2);
        Assert.True(toured);
        Assert.True(GroundNode(game).IsLive);
        Assert.Equal((4, 7 + 3 + 10), (Phases.phaseScoreItemNum, game.Mission(MissionType.Coin)));

        // The new ground is stood on like any other.
        game.Steps("dl");
        Assert.Equal((1, 2), game.Cell);
    }

    [Fact]
    public void The_developer_action_counts_the_stars_of_the_phase_as_taken_and_moves_on_once()
    {
        using var game = Arena();
        MyTestScript.TestNextPhase();
        // The second call comes while the change is already under way and must be ignored.
        // Otherwise the phase or the coin count would go further than asserted below.
        MyTestScript.TestNextPhase();
        game.Until(() => Phases.displayPhaseIndex == 2 && game.IsPlaying, "the second phase");
        game.Wait(2);

        Assert.Equal((1, 3), (Phases.phaseIndex, Phases.phaseScoreItemNum));
        Assert.Equal(2 + 5, game.Mission(MissionType.Coin));
    }

    [Fact]
    public void Play_that_stops_while_the_player_is_carried_back_ends_the_change_of_phase()
    {
        using var game = Arena();
        game.Steps("ul");
        game.Press(Key.Left);
        // phaseIndex has moved on but displayPhaseIndex has not, so the player is still being
        // carried back when play is ended.
        game.Until(() => Phases.phaseIndex == 1, "the portal");
        game.Wait(1);
        Session.PlayerDeath();
        game.UntilPage("YouWin");
        // Leaves time for any step of the change that is still pending to show itself. The coins
        // stay at 2, so the bonus of 5 is not paid for a change that was cut short.
        game.Wait(5);
        Assert.Equal((1, 2), (Phases.displayPhaseIndex, game.Mission(MissionType.Coin)));
        Assert.False(GroundNode(game).Active);
        Assert.False(Phases.IsChanging);
    }

    [Fact]
    public void The_console_counts_the_stars_still_out_and_moves_the_arena_on()
    {
        using var game = TestGame.Boot(host => host with { IsDeveloperRun = true });
        game.Start(TestGame.Level(Map, Rules), LevelType.A);
        game.UntilPlay();

        DebugPanel.Buttons["Test Next Phase"].Click();
        // The two stars still out are counted at once, while the bonus is not included yet.
        Assert.Equal(2, game.Mission(MissionType.Coin));
        game.Until(() => Phases.displayPhaseIndex == 2 && game.IsPlaying, "the second phase");
        Assert.Equal(((2, 1), 3), (game.Cell, Phases.phaseScoreItemNum));
    }

    [Fact]
    public void Enemies_hold_still_while_the_player_is_carried_back_without_controls()
    {
        using var game = TestGame.Boot();
        game.Start(TestGame.Level("s@---e/------/tggggg", """
            missions: { Coin: 1 }
            legend:
              s: star
              e: { is: melee, pace: 0.5, rest: 0.5 }
              g: { is: floor, name: ground }
              t: [{ is: floor, name: ground }, { is: star, name: far }]
            phases: [{ stars: s }, { ground: ground, stars: far }]
            """), LevelType.B);
        game.UntilPlay();
        game.Press(Key.Left);
        game.Until(() => Phases.phaseIndex == 1, "the change of phase");
        // Read as the change begins, so a hit taken during the carrying back or the tour would
        // show as a missing heart.
        int hearts = Player.lives;
        game.Until(() => game.IsPlaying, "the second phase");
        Assert.Equal((2, hearts), (Phases.displayPhaseIndex, Player.lives));
    }

    [Fact]
    public void A_skipped_tour_gives_the_keys_back_only_once_the_change_of_phase_is_over()
    {
        using var game = TestGame.Boot();
        game.Start(TestGame.Level("s@----/------/tggggg", """
            missions: { Coin: 1 }
            legend:
              s: star
              g: { is: floor, name: ground }
              t: [{ is: floor, name: ground }, { is: star, name: far }]
            phases: [{ stars: s }, { ground: ground, stars: far }]
            """), LevelType.B);
        game.UntilPlay();
        game.Press(Key.Left);
        game.Until(() => !game.IsBusy && game.Controls.Any(control => control.Node.Name == "Skip tour"), "the tour");
        bool early = false;
        // Attached only once the tour is running, because before that the game is rightly in play
        // with phase 1 on display.
        game.FrameRan += () => early |= game.IsPlaying && Phases.displayPhaseIndex == 1;
        game.Tap("Skip tour");

        game.Until(() => Phases.displayPhaseIndex == 2 && game.IsPlaying, "the second phase");
        Assert.False(early);
        Assert.True(GroundNode(game).IsLive);
        game.Steps("r");
        Assert.Equal((2, 0), game.Cell);
    }

    static SessionManager Session => SessionManager.main;

    /// <summary>
    /// Finds the tile of cell (1,2) by the end of its node name. In the maps used here that cell is
    /// named ground, so it shows whether the new ground has arrived.
    /// </summary>
    static Node GroundNode(TestGame game) =>
        Session.CurLevelInfo!.Node.GetAllBelow<LevelTiles>().Single(tile => tile.Node.Name.EndsWith(" 1,2"))
            .Node;
}
