/*
 * Pins the contract of RandomSource: a seed fixes the sequence, whole-number ranges include both
 * bounds, and real-number ranges exclude the upper one. The last test carries this over to hosts,
 * whose default seed makes separate runs draw alike.
 */
using Platform.Engine;
using Platform.Hosting;

namespace Game.Tests.PlatformEngine;

public class RandomSourceTests
{
    [Fact]
    public void The_same_seed_draws_the_same_sequence_and_reseeding_starts_it_again()
    {
        var a = new RandomSource(7);
        var b = new RandomSource(7);
        // ToArray fixes the draws here; a lazy query would draw again at each comparison.
        var first = Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)).ToArray();
        Assert.Equal(first, Enumerable.Range(0, 20).Select(_ => b.Range(0, 1000)));
        a.Reseed(7);
        Assert.Equal(first, Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)));
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(3, 1)]
    [InlineData(-5, -5)]
    [InlineData(int.MaxValue - 1, int.MaxValue)]
    public void Whole_numbers_cover_both_bounds_and_nothing_outside(int x, int y)
    {
        var random = new RandomSource(1);
        // With at most three possible values, 400 draws reach both bounds, and the fixed seed
        // makes the outcome repeatable. Bounds may come reversed: (3, 1) draws from 1 to 3.
        var seen = Enumerable.Range(0, 400).Select(_ => random.Range(x, y)).ToHashSet();
        var (min, max) = (Math.Min(x, y), Math.Max(x, y));
        Assert.All(seen, v => Assert.InRange(v, min, max));
        Assert.Contains(min, seen);
        Assert.Contains(max, seen);
    }

    [Fact]
    public void Real_numbers_stay_in_the_half_open_range()
    {
        var random = new RandomSource(3);
        for (var i = 0; i < 1000; i++) Assert.InRange(random.Range(-20f, 20f), -20f, 19.9999f);
        // An empty range gives its bound.
        Assert.Equal(2.5f, random.Range(2.5f, 2.5f));
        Assert.Throws<ArgumentOutOfRangeException>(() => random.Range(0, float.NaN));
    }

    [Fact]
    public void Headless_hosts_draw_the_same_numbers_unless_their_options_name_another_seed()
    {
        using var one = new HeadlessHost();
        using var two = new HeadlessHost();
        using var other = new HeadlessHost(new RuntimeOptions { RandomSeed = 99 });
        Assert.Equal(HeadlessHost.DefaultRandomSeed, one.Runtime.Random.Seed);
        Assert.Equal(one.Runtime.Random.Range(0, 1 << 30), two.Runtime.Random.Range(0, 1 << 30));
        Assert.Equal(99, other.Runtime.Random.Seed);
    }
}
