using Ostrana.Game.Table;

namespace Ostrana.Game.Melds;

/// <summary>The point total of a jokerless run, which the bot uses to pick its best run.</summary>
public sealed partial class MeldController
{
    // Q, K and A of an ace-high run: 10 + 10 + 15.
    private const int ACE_HIGH_TAIL_POINTS = 35;

    /// <summary>
    /// The points of one suit's natural cards in id order, an ace-high run ending K, A; 0 when they
    /// are not a run. Points are the cards' current values, so an ace counts 15 until it is laid low.
    /// </summary>
    public static int BotRankMeldController(IReadOnlyList<Card> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        var n = cards.Count;
        var sum = 0;
        if (n >= 2 && cards[n - 1].Symbol == Symbols.A && cards[n - 2].Symbol == Symbols.K)
        {
            for (var i = 0; i < n - 2; i++)
            {
                if (!AreConsecutive(cards, i))
                {
                    return 0;
                }

                if (i == n - 3)
                {
                    return sum + ACE_HIGH_TAIL_POINTS;
                }

                sum += cards[i].Point;
            }

            return 0;
        }

        for (var i = 0; i < n - 1; i++)
        {
            if (!AreConsecutive(cards, i))
            {
                return 0;
            }

            if (i == n - 2)
            {
                return sum + cards[i].Point + cards[i + 1].Point;
            }

            sum += cards[i].Point;
        }

        return 0;
    }

    private static bool AreConsecutive(IReadOnlyList<Card> cards, int i) => cards[i + 1].CardID == cards[i].CardID + 1;
}
