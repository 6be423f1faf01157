/*
 * Pins down two sources of random numbers: RandomFactory, where the seed and the order of Create
 * calls decide what a generator yields, and the static EngineRandom, which needs a started host.
 * Draw turns a generator into eight numbers so that two can be compared.
 */
using Ostrana.Engine.Tests.Support;
using Ostrana.Engine.Timing;

namespace Ostrana.Engine.Tests.Timing;

public sealed class RandomTests
{
    [Fact]
    public void Factories_with_the_same_seed_make_the_same_generators_in_the_same_order()
    {
        var first = new RandomFactory(42);
        var second = new RandomFactory(42);

        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(Draw(first.Create()), Draw(second.Create()));
        }
    }

    [Fact]
    public void Generators_differ_by_creation_order_and_by_seed()
    {
        var factory = new RandomFactory(42);
        var draws = new[] { Draw(factory.Create()), Draw(factory.Create()), Draw(new RandomFactory(43).Create()) };

        // Joined to strings because Distinct would compare the arrays by reference and count three
        // even if their numbers matched.
        Assert.Equal(3, draws.Select(d => string.Join(",", d)).Distinct().Count());
    }

    [Fact]
    public void An_unseeded_factory_makes_working_generators()
    {
        var factory = new RandomFactory(null);

        Assert.Null(factory.Seed);
        Assert.All(Draw(factory.Create()), n => Assert.InRange(n, 0, 999));
    }

    [Fact]
    public void An_integer_range_includes_its_lower_bound_and_never_its_upper_one()
    {
        using var host = TestHosts.Start(seed: 5);
        var seen = new HashSet<int>();
        // With 500 draws over three values, missing one by chance is practically impossible.
        for (var i = 0; i < 500; i++)
        {
            seen.Add(EngineRandom.Range(0, 3));
        }

        Assert.Equal([0, 1, 2], seen.Order());
        // An empty range gives back its bound instead of throwing.
        Assert.Equal(7, EngineRandom.Range(7, 7));
    }

    [Fact]
    public void Float_draws_stay_within_their_bounds()
    {
        using var host = TestHosts.Start(seed: 5);
        for (var i = 0; i < 500; i++)
        {
            Assert.InRange(EngineRandom.Value, 0f, 1f);
            Assert.InRange(EngineRandom.Range(-2f, 3f), -2f, 3f);
        }
    }

    private static int[] Draw(Random random) => [.. Enumerable.Range(0, 8).Select(_ => random.Next(1000))];
}
