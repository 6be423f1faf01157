using System.Globalization;
using System.Text;

namespace Ostrana.Game.Progress;

/// <summary>Gold amounts as text: in full with "." between thousands, or shortened with a magnitude letter.</summary>
public static class StringHelper
{
    public static readonly string[] NumberSuffix = ["K", "M", "B", "T", "Q", "S"];

    /// <summary>The full amount, digits grouped in threes by ".", whatever the machine's culture.</summary>
    public static string FormatGold(long goldAmount)
    {
        var magnitude = goldAmount < 0 ? (ulong)(-(goldAmount + 1)) + 1 : (ulong)goldAmount;
        var digits = magnitude.ToString(CultureInfo.InvariantCulture);
        var text = new StringBuilder(digits.Length + (digits.Length / 3) + 1);
        if (goldAmount < 0)
        {
            text.Append('-');
        }

        for (var i = 0; i < digits.Length; i++)
        {
            if (i > 0 && (digits.Length - i) % 3 == 0)
            {
                text.Append('.');
            }

            text.Append(digits[i]);
        }

        return text.ToString();
    }

    /// <summary>The amount shortened to at most two decimals and a letter: 1234 gives 1.23K.</summary>
    public static string ReducedDecimal(long number)
    {
        var e = number <= 0 ? 0 : number.ToString(CultureInfo.InvariantCulture).Length - 1;
        if (e < 3)
        {
            return number.ToString(CultureInfo.InvariantCulture);
        }

        e -= e % 3;
        var v = number / Math.Pow(10, e);
        v = Math.Round(v * 100, MidpointRounding.ToEven) / 100;
        return v.ToString(CultureInfo.CurrentCulture) + NumberSuffix[(e / 3) - 1];
    }
}
