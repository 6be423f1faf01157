/*
 * Plays one deal number under two run seeds and expects the same play, then a neighbouring deal
 * number under the first seed and expects different play.
 */
namespace Ostrana.Simulation.Tests;

public class DealReplayTests
{
    [Fact]
    public void A_deal_played_the_same_way_ends_the_same_whatever_came_before_it_and_another_deal_does_not()
    {
        // Different run seeds: everything before the game (the splash, the opponent's draw) differs.
        var first = Play(runSeed: 3, deal: 4242);
        var again = Play(runSeed: 8, deal: 4242);
        var other = Play(runSeed: 3, deal: 4243);

        Assert.True(first.SamePlay(again), $"{first}\n{again}");
        Assert.False(first.SamePlay(other), $"{first}\n{other}");
    }

    private static GameOutcome Play(int runSeed, int deal)
    {
        // The game number stays at 1, so two calls differ only in the run seed and the deal.
        using var run = new GameRun(runSeed, 1, new GameSettings { Deal = deal });
        var (outcome, failure) = run.Play();
        Assert.True(failure is null, failure?.ToString());
        return outcome!;
    }
}
