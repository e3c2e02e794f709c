using Cobblehop.Tools;

namespace Cobblehop.Game.Tests;

public sealed class SolvingTests : IDisposable
{
    const string OneKey = "missions: { MatchKeyHolder: 1 }", TwoKeys = "missions: { MatchKeyHolder: 2 }";
    const string Flag = "missions: { TargetPosition: 1 }";
    const string Fire = Flag + "\nlegend: { f: { is: pot, holds: DamageItem, fire: FireDam1_3, faces: right } }";

    const string Doors = "\nlegend: { b: { is: button, opens: D }, D: door }";
    const string Spring = "\nlegend: { X: spring }";

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("cobblehop-");

    string Path => System.IO.Path.Combine(folder.FullName, "trial.yaml");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void Every_shipped_level_is_won_by_its_stored_solution_with_no_heart_lost()
    {
        var proofs = Proof.OfEach(Subject.Shipped());
        Assert.NotEmpty(proofs);
        Assert.Empty(proofs.Where(proof => proof is not { Fault: null, Won: true, HeartsLost: 0 }).Select(proof => $"{proof}"));
    }

    [Fact]
    public void Proofs_made_in_several_processes_come_back_in_order_with_their_faults()
    {
        Write("@-$.", $"{OneKey}\nsolution: r");
        List<Subject> levels = [.. Subject.Shipped().Take(7), Subject.At(Path)];
        var proofs = Proof.OfEach(levels);
        Assert.Equal(levels, proofs.Select(proof => proof.Subject));
        Assert.All(proofs[..^1], proof => Assert.True(proof is { Fault: null, Won: true }, $"{proof}"));
        Assert.Contains("MatchKeyHolder at 0 of 1", proofs[^1].Fault);
    }

    [Theory]
    [InlineData("@-$.", "", "has no solution")]
    [InlineData("@-$.", "solution: r", "MatchKeyHolder at 0 of 1")]
    [InlineData("@-$.", "solution: rlrr\nlimit: { Move: 3 }", "allowance of 3 runs out")]
    [InlineData("@-$.", "solution: rq", "found 'q'")]
    [InlineData("@-$.", "solution: { steps: rr, seed: soon }", "soon")]
    [InlineData("--$.", "solution: rr", "expected one start")]
    public void A_broken_level_or_solution_fails_its_proof_by_name(string map, string more, string fault)
    {
        Write(map, $"{OneKey}\n{more}");
        string report = $"{Proof.Of(Subject.At(Path))}";
        Assert.StartsWith("trial: ", report);
        Assert.Contains(fault, report);
    }

    [Theory]
    [InlineData("@$.", OneKey, "0 moves, 1 pushes")]
    [InlineData("@$--.", OneKey, "2 moves, 3 pushes")]
    [InlineData(".$@$.", TwoKeys, "0 moves, 2 pushes")]
    [InlineData("$@-B.", OneKey, "1 moves, 1 pushes")] // a plain block fills a holder, and a spare key may be dead
    [InlineData("----/@$p./----", OneKey, "7 moves, 2 pushes")] // the pot has to go first
    [InlineData("o--@-o-o", "missions: { Coin: 2 }", "4 moves")]
    [InlineData("G-@-d", "missions: { Diamond: 1, TargetPosition: 1 }", "6 moves")]
    [InlineData("@cG/---", "missions: { Coin: 1, TargetPosition: 1 }", "4 moves")] // a chest stays in the way
    [InlineData("@G/--", Flag + "\nheights: |2\n  03\n  12", "3 moves")]
    [InlineData("@K.", OneKey + "\nheights: '001'\nlegend: { K: { is: key, climbs: true } }", "0 moves")]
    [InlineData("b-@DG", Flag + Doors, "6 moves")]
    [InlineData("b$@DG", Flag + Doors, "2 moves, 1 pushes")] // the key does the pressing
    [InlineData("b@$D.", OneKey + Doors, "3 moves, 2 pushes")] // and waits for the door like anyone
    [InlineData("K@DG", Flag + "\nlegend: { K: [{ is: button, opens: D }, key], D: gate }", "2 moves, 0 pushes")]
    [InlineData("@XG/---", Flag + Spring, "4 moves")] // a spring throws the character back, so the way is round it
    [InlineData("@$X./----", OneKey + Spring, "1 moves, 2 pushes")] // while a key rests on it as on floor
    [InlineData("S@$.", OneKey + "\nlegend: { S: { is: sign, says: sign_ledge } }", "0 moves, 1 pushes")] // a sign keeps to the viewer's side
    public void A_still_level_gets_its_shortest_solution(string map, string more, string report)
    {
        Write(map, more);
        Assert.Contains($"shortest: {report}", Solve());
        Assert.Null(Proof.Of(Subject.At(Path)).Fault);
    }

    [Theory]
    [InlineData("@$$..", TwoKeys, "cannot be won")]
    [InlineData("@$.", OneKey + "\nheights: '001'", "cannot be won")]
    [InlineData("@---$.", OneKey + "\nlimit: { Move: 2 }", "allowance of 2 runs out")]
    [InlineData("@f-G", Fire, "a route is needed")]
    [InlineData("@f-G", Fire + "\nroute: ru", "at key 2 (u), nothing happens")]
    [InlineData("@DbG", Flag + Doors, "cannot be won")]
    [InlineData("@$X-./-----", OneKey + Spring, "cannot be won")] // nobody can stand on the spring to push the key on
    [InlineData("@LDG", Flag + "\nlegend: { L: { is: crystal, opens: D, counts: BossHit }, D: door }", "a route is")]
    public void Without_a_solution_the_reason_is_given_and_the_file_is_left_alone(string map, string more, string reason)
    {
        string text = Write(map, more);
        Assert.Contains(reason, Assert.ThrowsAny<SolveException>(Solve).Message);
        Assert.Equal(text, File.ReadAllText(Path));
    }

    [Fact]
    public void A_search_of_a_hundred_thousand_positions_counts_each_once_and_takes_them_in_the_same_order()
    {
        // Enough for the table of positions to grow many times over, and for its store and the open heap to fill
        // several blocks. Each position counted twice, or two taken for one, changes the count of the full search;
        // a heap that broke a tie differently would change the count or the solution of the other.
        Write("########/#------#/#-$-$--#  ./#--@-.-#/#-$-$--#/#------#/########", TwoKeys);
        Assert.Contains("searched all 108,455 positions", Assert.ThrowsAny<SolveException>(Solve).Message);

        const string FourKeys = "missions: { MatchKeyHolder: 4 }";
        Write("##########/#.------.#/#-$-$-#--#/#--@-$---#/#-#-$-#--#/#.--#---.#/##########", FourKeys);
        string report = Solve();
        Assert.Contains("solution: rrurrdlurrllllulddrruurulllulldddurrulrrrrrrrrdrddd", report);
        Assert.Contains("shortest: 33 moves, 18 pushes; searched 108,538 positions", report);
    }

    [Fact]
    public void A_route_is_given_the_wait_that_lets_a_fire_burn_out()
    {
        // Played as it is written, the route leads back into the fire.
        Write("-@f-G", $"{Fire}\nroute: {{ steps: rl....rrrr, seed: 7 }}");
        Assert.Contains("narrowest window: ", Solve());

        var level = Subject.At(Path);
        Assert.Equal(1, Proof.Of(level, level.Open().ReadRoute()).HeartsLost);
        Assert.True(Proof.Of(level) is { Fault: null, HeartsLost: 0 });
        Assert.Equal(7, level.Open().ReadSolution()!.Seed);
    }

    [Theory]
    [InlineData("5-reefclaw")]
    [InlineData("6-cinderhorn")] // its first volley must not demand a step at once
    [InlineData("7-mantis")]
    [InlineData("8-lanterntoad")]
    [InlineData("9-prismback")]
    [InlineData("10-stormroc")]
    public void A_boss_route_is_completed_with_room_for_a_player_who_reacts_to_the_marks(string boss)
    {
        var level = Subject.Shipped().Single(subject => subject.Type == LevelType.BossMode && subject.Name == boss);
        Assert.Null(new RouteTimer(level, level.Open().ReadSolution()!).TooShort());
        Assert.True(Proof.Of(level) is { Fault: null, Won: true, HeartsLost: 0 });
    }

    [Theory]
    [InlineData("[0.4, 1.5]", "r.................rrr", "narrowest window: 0.2 s, before key 2 (r), which is too short")]
    [InlineData("[0.6, 1.5]", "r....................rrr", null)]
    public void A_stored_solution_is_unfair_where_its_narrowest_window_is_too_short(
        string phases, string solution, string? unfair)
    {
        Write("@-^-G", $"{Flag}\nlegend: {{ '^': {{ is: spikes, phases: {phases} }} }}\nsolution: {solution}");
        var level = Subject.At(Path);
        string? found = new RouteTimer(level, level.Open().ReadSolution()!).TooShort();
        if (unfair is null) Assert.Null(found);
        else Assert.StartsWith(unfair, found);
    }

    [Theory]
    [InlineData("{ is: action, then: D.SwitchOn }", "rxrr")]
    [InlineData("{ is: action, then: D.SwitchOn, once: true, tour: [{ at: D }, { at: s }] }", "rxrr")]
    [InlineData("{ is: button, opens: D, tour: true }", "rrr")]
    [InlineData("{ is: lookout, tour: [{ at: D, do: D.SwitchOn }, { at: s }] }", "rrr")]
    public void A_route_waits_for_the_mode_button_and_sits_out_a_tour(string opener, string route)
    {
        Write("@sDG", $"{Flag}\nlegend: {{ s: {opener}, D: door }}\nroute: {route}");
        Solve();
        Assert.True(Proof.Of(Subject.At(Path)) is { Fault: null, Won: true });
    }

    [Fact]
    public void A_gauntlet_of_periodic_traps_is_forecast_and_played_only_once()
    {
        const string Legend = "legend: { s: stakes, ^: { is: spikes, stagger: 0.3 } }";
        Write("@-^^^-f-s-----^^-ff-G/-----------x", $"missions: {{ TargetPosition: 1 }}\n{Legend}\nroute: {new string('r', 20)}");
        string report = Solve();
        Assert.Contains("; 1 replays", report);
        Assert.DoesNotContain("too short", report);
        Assert.True(Proof.Of(Subject.At(Path)) is { Fault: null, HeartsLost: 0 });
    }

    /// <remarks>
    /// The lift's earliest route boards it while it rests at the top and steps off at once, the step being kept for the
    /// ride; boarded a moment later, it is on its way down, so that window is as narrow as the rest.
    /// </remarks>
    [Theory]
    [InlineData("@X   -G", "{ is: platform, right: 3 }", "route: rrr", "0.9 s or more")]
    [InlineData("@XG", "{ is: lift, up: 2 }", "route: rr\nheights: '005'", "0.3 s, before key 1 (r);")]
    [InlineData("@>X/  v/ G-", "{ is: corner, from: left, faces: down }", "route: rl", "0.9 s or more")]
    [InlineData("@X $G", "{ is: portal, to: $ }, $: floor", "route: rr", "0.9 s or more")]
    public void A_route_over_a_mover_is_completed(string map, string entry, string more, string window)
    {
        Write(map, $"{Flag}\nlegend: {{ X: {entry} }}\n{more}");
        Assert.Contains($"narrowest window: {window}", Solve());
        Assert.Null(Proof.Of(Subject.At(Path)).Fault);
    }

    [Theory]
    [InlineData("", "solution: rr\n")]
    [InlineData("solution: uu # old\r\nhearts: 2\r\n", "solution: rr # old\r\nhearts: 2\r\n")]
    [InlineData("solution:\n  steps: uu\n  seed: 3\n\n# kept\n", "solution: rr\n\n# kept\n")]
    public void Storing_a_solution_changes_nothing_else(string before, string after)
    {
        const string Head = $"# A comment.\n{OneKey}\nmap:   '@-$.'\n";
        File.WriteAllText(Path, Head + before);
        Solve();
        Assert.Equal(Head + after, File.ReadAllText(Path));
    }

    string Write(string map, string more)
    {
        string text = $"map: |2\n  {map.Replace("/", "\n  ")}\n{more}\n";
        File.WriteAllText(Path, text);
        return text;
    }

    string Solve()
    {
        var output = new StringWriter();
        SolveVerb.Solve(Path, output);
        return $"{output}";
    }
}
