namespace Ostrana.Simulation;

/// <summary>A share of games won with its 95 % Wilson score interval, sound near 0 and 1 and for few games.</summary>
public readonly record struct WinRate(double Rate, double Low, double High)
{
    private const double Z = 1.959963984540054;

    public static WinRate Of(int wins, int games)
    {
        if (games <= 0)
        {
            return new WinRate(double.NaN, 0, 1);
        }

        var p = wins / (double)games;
        var z2n = Z * Z / games;
        var centre = (p + z2n / 2) / (1 + z2n);
        var half = Z * Math.Sqrt((p * (1 - p) / games) + (z2n / (4 * games))) / (1 + z2n);
        return new WinRate(p, Math.Max(0, centre - half), Math.Min(1, centre + half));
    }
}
