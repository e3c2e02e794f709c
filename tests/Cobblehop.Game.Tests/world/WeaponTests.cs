/*
 * Tests the weapons on stands, axes and shooters, and the arrows that they share through
 * `ZorvObjectPool`. `With` starts a level with the weapon under `W`, the tests start it by hand or
 * let it run, and then count hearts, strikes or the arrows in flight. Events such as `onWindUp`
 * and `onFire` mark the moments at which a count or an angle is taken. Arrows hang beside the pool
 * and not below the level, which is why one test checks that they end with it.
 */
using Cobblehop.Game.MyZorv;

namespace Cobblehop.Game.Tests;

public class WeaponTests
{
    static int Hearts => ZorvPlayerController.main!.lives;

    /// <summary>
    /// Arrows that have landed stay in the pool for reuse, so only live ones count as flying.
    /// </summary>
    static List<Bullet> Flying =>
        ZorvObjectPool.instance.Node.Parent!.GetAllBelow<Bullet>().FindAll(bullet => bullet.Node.IsLive);

    static T The<T>() where T : class => LevelInfo.main!.Node.GetBelow<T>()!;

    static TestGame With(string map, string weapon) => TestGame.Playing(map,
        $"legend: {{ W: {{ is: {weapon} }}, S: {{ is: shooter, auto: false }}, b: block }}");

    /// <summary>
    /// The range counts tiles from the shooter: with 3, `W--@` is hit and `W---@` is not. In the
    /// last case `ddl` leads to (1, 2), `u` pushes the block from (1, 1) up to (1, 0) while the
    /// player stays, and `ruu` goes back to (2, 0), now behind it.
    /// </summary>
    [Theory]
    [InlineData("W-@", "", 2)]
    [InlineData("W--@", "", 2)]     // the last tile in range
    [InlineData("W---@", "", 3)]
    [InlineData("Wo @", "", 2)]     // over a coin and a gap
    [InlineData("WS@", "", 2)]      // through another shooter
    [InlineData("W#@", "", 3)]
    [InlineData("W-@/-b-/---", "ddluruu", 3)]   // behind a block that was pushed into the way
    public void An_arrow_hurts_whoever_is_in_range_and_not_behind_cover(string map, string steps, int hearts)
    {
        using var game = With(map, "shooter, faces: right, range: 3, auto: false");
        game.Steps(steps);
        // A player who ended in another row would also keep 3 hearts, so the row is checked before
        // the shot.
        Assert.Equal(0, game.Cell!.Value.Row);

        The<WeaponStand>().StartShoot();
        game.Wait(2.9);
        Assert.Equal((hearts, 0), (Hearts, Flying.Count));
    }

    [Theory]
    [InlineData(0.5, 3)]
    [InlineData(0.7, 2)]
    public void An_axe_winds_up_before_it_hurts(double seconds, int hearts)
    {
        using var game = With("W@", "axe, faces: right, auto: false");
        The<WeaponStand>().StartShoot();
        game.Wait(seconds);
        Assert.Equal(hearts, Hearts);
    }

    [Fact]
    public void An_axe_spares_its_other_neighbours_and_can_be_passed_once_it_rises()
    {
        using var game = With("-W-/@--", "axe, auto: false");
        The<WeaponStand>().StartShoot();
        game.Wait(1.5);
        // The way leads from (0, 1) across (1, 1), the tile below the axe, and up to (2, 0) at its
        // right. There the player waits through further strikes.
        game.Steps("rru");
        game.Wait(4);
        Assert.Equal(((2, 0), 3), (game.Cell!.Value, Hearts));
    }

    [Theory]
    [InlineData("faces: left", new[] { 0, 0, 0, 0 })]
    [InlineData("faces: [up, right, down, left]", new[] { 90, 180, 270, 360 })]
    [InlineData("faces: [up, right, left], clockwise: false", new[] { -90, -270, -360, -450 })]
    [InlineData("faces: [up, down], sweeps: true", new[] { 180, 0, 180, 0 })]
    [InlineData("faces: [right, down, left], sweeps: true", new[] { 90, 180, 90, 0 })]
    [InlineData("faces: [up, up, right]", new[] { 0, 90, 360, 360 })]
    public void A_stand_turns_to_its_next_facing_between_strikes(string settings, int[] degrees)
    {
        using var game = With("W-@", $"axe, auto: false, {settings}");
        var stand = The<WeaponStand>();
        // A running total, so that full turns add up instead of wrapping at 360.
        float yaw = stand.stand.Angles.Y;
        float start = yaw;
        List<int> turned = [];
        game.FrameRan += Follow;
        // The angle is brought up to date first, since the event may come before this frame's
        // `Follow`. An extra call does no harm: with no turn since the last one it adds zero.
        stand.onWindUp += () => turned.Add((int)MathF.Round(Followed() - start));
        stand.StartShoot();
        game.Until(() => turned.Count > degrees.Length, "the strikes");
        // The first wind-up comes before any turn and is left out. For `[up, up, right]` the rest
        // are 0, 90 and then 360 twice, as the way back to up goes on clockwise.
        Assert.Equal(degrees, turned.Skip(1));

        void Follow() => Followed();
        // `Between` gives the signed difference from the total so far. It has to be followed in
        // every frame, because a turn of half a circle or more between two calls would be lost.
        float Followed() => yaw += Turn.Between(yaw, stand.stand.Angles.Y);
    }

    [Fact]
    public void A_stand_keeps_one_rhythm_through_a_second_start_a_pause_and_being_hidden()
    {
        using var game = With("W-@", "axe, delay: 1");
        var (stand, edge) = (The<WeaponStand>(), The<ChoppingBlock>().weaponCollider);
        int strikes = 0;
        stand.onWindUp += () => strikes++;
        // The axe already runs by itself, so this start must change nothing: two strikes in four
        // seconds, not four.
        stand.StartShoot();
        game.Wait(4);
        Assert.Equal(2, strikes);

        stand.PauseAction();
        game.Wait(5);
        Assert.Equal((2, false), (strikes, edge.Enabled));

        stand.ResumeAction();
        game.Until(() => edge.Enabled, "the chop");
        // Hidden and shown with no frame between, in the middle of a chop. The edge must be off at
        // once, and a fresh wind-up makes the fourth strike.
        stand.Node.Active = false;
        stand.Node.Active = true;
        Assert.False(edge.Enabled);
        game.Wait(2);
        Assert.Equal((4, true), (strikes, edge.Enabled));
    }

    [Fact]
    public void A_hidden_shooter_fires_one_stream_of_reused_arrows_while_it_is_switched_on_and_shown()
    {
        using var game = TestGame.Playing("H---/@dd-", """
            legend:
              H: { is: hidden-shooter, faces: right, every: 1, range: 1 }
              d: { is: diamond, then: H.Switch true }
            """);
        var shooter = The<HiddenShooter>();
        List<Bullet> shots = [];
        // `Single` throws if a second arrow is in the air. Both diamonds switch the shooter on, so
        // this would catch two streams at once.
        shooter.onFire += () => shots.Add(Flying.Single());
        game.Wait(3);
        Assert.Empty(shots);

        game.Steps("rr");
        game.Wait(2.5);
        shooter.Node.Active = false;
        game.Wait(3);
        shooter.Node.Active = true;
        game.Wait(0.5);
        shooter.Switch(false);
        game.Wait(3);
        // Four shots but one distinct object: each arrow was back in the pool before the next was
        // fired.
        Assert.Equal((4, 1), (shots.Count, shots.Distinct().Count()));
    }

    [Fact]
    public void No_arrow_outlives_its_level()
    {
        using var game = With("W-@", "shooter, speed: 2, range: 99");
        var shooter = The<Shooter>();
        // Slow and with a long range, so both this arrow and the shooter's own are still flying
        // when the next level starts.
        Bullet.Launch(shooter.bullet, shooter.barrel!, tiles: 99, speed: 2);
        game.Until(() => Flying.Count == 2, "a second arrow");

        game.Play("W-@", "legend: { W: { is: shooter, auto: false } }");
        Assert.Empty(Flying);
        The<Shooter>().Fire();
        The<Shooter>().Fire();
        // Exactly two shows that the pool still serves the new level and that no old arrow came
        // back to life.
        Assert.Equal(2, Flying.Count);
    }

    [Theory]
    [InlineData("axe, faces: []", "at least one facing")]
    [InlineData("shooter, faces: [up, north]", "north")]
    [InlineData("hidden-shooter, every: 0", "1 or more")]
    public void A_weapon_that_could_not_work_is_refused(string weapon, string fault)
    {
        using var game = TestGame.Boot();
        var level = TestGame.Level("W@", $"legend: {{ W: {{ is: {weapon} }} }}");
        // These faults show when the template is built, so the level need not be played.
        Assert.Contains(fault, Assert.Throws<ContentException>(() => level.Template.Build()).Message);
    }
}
