namespace Ostrana.Simulation;

/// <summary>
/// The change in the bot's share of wins between two rungs over the same seeded games, with its 95 %
/// interval from the games' paired differences: far narrower than two separate intervals, since most
/// games go the same way on both rungs.
/// </summary>
public readonly record struct PairedDifference(double Change, double Low, double High)
{
    private const double Z = 1.959963984540054;

    public static PairedDifference Of(IReadOnlyList<GameOutcome> baseline, IReadOnlyList<GameOutcome> other)
    {
        ArgumentNullException.ThrowIfNull(baseline);
        ArgumentNullException.ThrowIfNull(other);
        var n = Math.Min(baseline.Count, other.Count);
        if (n < 2)
        {
            return new PairedDifference(double.NaN, double.NaN, double.NaN);
        }

        double sum = 0, squares = 0;
        for (var i = 0; i < n; i++)
        {
            double d = Won(other[i]) - Won(baseline[i]);
            sum += d;
            squares += d * d;
        }

        var mean = sum / n;
        var variance = (squares - (n * mean * mean)) / (n - 1);
        var half = Z * Math.Sqrt(Math.Max(0, variance) / n);
        return new PairedDifference(mean, mean - half, mean + half);
    }

    private static int Won(GameOutcome outcome) => outcome.Winner == Side.Bot ? 1 : 0;
}
