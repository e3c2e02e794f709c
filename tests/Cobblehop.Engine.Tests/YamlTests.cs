/*
 * Checks how YAML text becomes a Settings object and how faults in it are reported. One sample
 * exercises the accepted spellings, a table pairs broken texts with their messages, and random
 * damage to the same sample looks for faults that escape the common form. The fault tests go
 * through FaultIn, which returns the exception or null.
 */
using CsCheck;

namespace Cobblehop.Engine.Tests;

public class YamlTests
{
    const string Sample = """
        name: "Old \u004Dill"
        SPEED: 1.5
        ease: outBack
        at: &spot [1, 2, 3]
        tint: ff000080
        laps: 4
        next: { name: 'b', at: 2 }
        spots:
          Linear: *spot
        """;

    [Fact]
    public void A_map_fills_a_class_and_what_it_leaves_out_keeps_its_default()
    {
        var read = Yaml.Parse(Sample, "a.yaml").As<Settings>();
        Assert.Equal(("Old Mill", 1.5f, Ease.OutBack), (read.Name, read.Speed, read.Ease));
        Assert.Equal(new Rgba(1, 0, 0, 128 / 255f), read.Tint);
        Assert.Equal([4], read.Laps);
        Assert.Equal(new Vector3(1, 2, 3), read.Spots[Ease.Linear]);
        Assert.Equal((9, new Vector3(2)), (read.Next!.Speed, read.Next.At));
    }

    [Theory]
    [InlineData("", "1: the file is empty")]
    [InlineData("speed: 1", "1: expected the key \"name\"")]
    [InlineData("name: a\nsped: 1", "2: expected one of ")]
    [InlineData("name: a\nname: b", "2: the key \"name\" comes twice")]
    [InlineData("name: a\nspeed: 1,5", "2: expected a number, found \"1,5\"")]
    [InlineData("name: a\nspeed: NaN", "2: expected a number")]
    [InlineData("name: a\nlaps:\n - 1\n - 2.5", "4: expected a whole number")]
    [InlineData("name: a\nease: 3", "2: expected one of Linear, ")]
    [InlineData("name: a\nat: [1, 2]", "2: expected 3 numbers, found a list of 2")]
    [InlineData("name: a\ntint: #ff0000", "2: expected a colour")]
    [InlineData("name: a\nnext: &me { next: *me }", "2: expected an anchor &me above")]
    [InlineData("name: a\nat: [1, 2}", "2: expected valid YAML")]
    [InlineData("name: a\n---\nname: b", "2: expected valid YAML")]
    public void A_fault_names_its_file_its_line_and_what_was_expected(string text, string message) =>
        Assert.StartsWith($"a.yaml:{message}", FaultIn(text)?.Message);

    /// <summary>
    /// A stack overflow cannot be caught in .NET and would end the whole test run, so depth has to
    /// be refused before the stack runs out.
    /// </summary>
    [Fact]
    public void Endless_nesting_is_a_fault_and_no_crash() =>
        Assert.Equal("a.yaml:1: nested too deeply", FaultIn(new string('[', 500) + new string(']', 500))?.Message);

    [Fact]
    public void However_a_file_is_damaged_its_fault_is_one_line_with_a_place()
    {
        var damage = Gen.Select(Gen.Int[0, Sample.Length - 1], Gen.Char["[]{}:,-?&*!|>'\"%@#\\ \t\n\0UD8"]).Array[1, 4];
        // The fixed seed makes the same 3000 damaged texts on every run, so a failure can be
        // repeated.
        var random = new PCG(1, 2026);
        for (int i = 0; i < 3000; i++)
        {
            char[] text = [.. Sample];
            foreach (var (at, letter) in damage.Generate(random, null, out _)) text[at] = letter;
            // Some damage still leaves a readable file, which is no failure.
            if (FaultIn(new string(text)) is not { } fault) continue;
            Assert.IsType<ContentException>(fault);
            // Unlike $, \z does not match before a final line break, so a message that ends in one
            // fails too.
            Assert.Matches(@"^a\.yaml:\d+: [^\n]+\z", fault.Message);
        }
    }

    static Exception? FaultIn(string text) => Record.Exception(() => Yaml.Parse(text, "a.yaml").As<Settings>());

    public sealed class Settings
    {
        public required string Name;
        public float Speed = 9;
        public Ease Ease;
        public Vector3 At;
        public Rgba? Tint;
        public List<int> Laps = [];
        public Dictionary<Ease, Vector3> Spots = [];

        public Settings? Next { get; init; }
    }
}
