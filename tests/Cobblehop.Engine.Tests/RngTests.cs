/*
 * Pins down the seeded number generator by its range limits and by the exact numbers it yields for
 * one seed.
 */
namespace Cobblehop.Engine.Tests;

public class RngTests
{
    [Theory]
    [InlineData(-1, 2, new[] { -1, 0, 1 })]
    [InlineData(5, 5, new[] { 5 })]
    [InlineData(int.MaxValue - 1, int.MaxValue, new[] { int.MaxValue - 1 })]
    public void A_range_gives_every_number_below_its_upper_bound(int min, int max, int[] numbers)
    {
        var rng = new Rng(1);
        Assert.Equal(numbers, Enumerable.Range(0, 200).Select(_ => rng.Range(min, max)).Distinct().Order());
    }

    // Stored solutions depend on these very numbers.
    [Fact]
    public void The_stream_of_a_seed_never_changes()
    {
        var rng = new Rng(0);
        Assert.Equal([700, 679, 444, 747], Enumerable.Range(0, 4).Select(_ => rng.Range(0, 1000)));
    }
}
