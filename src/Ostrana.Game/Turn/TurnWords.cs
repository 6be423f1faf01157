using System.Text;
using Ostrana.Game.Bot;
using Ostrana.Game.Presentation;

namespace Ostrana.Game.Turn;

/// <summary>A turn in plain words: "Mira took 7♥ and the two cards above it, laid 7♥ 8♥ 9♥, discarded K♣ (...)".</summary>
public static class TurnWords
{
    private const int SENTENCE_CAPACITY = 256;

    [ThreadStatic] private static StringBuilder? _text;

    private static readonly string[] _numbers = ["no", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten", "eleven", "twelve"];

    /// <param name="record">The turn.</param>
    /// <param name="botName">The opponent's name, as the panel shows it.</param>
    /// <param name="isBotMeld">Whether a meld lies in the bot's area.</param>
    public static string Describe(TurnRecord record, string botName, Func<Melds.MeldGroup, bool> isBotMeld)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(isBotMeld);
        var who = record.IsBot ? botName : "You";

        // One sentence a turn, written front to back in a builder kept per thread (an insertion would
        // split it): the parts are counted first, so the last one is known to follow " and ".
        var text = (_text ??= new StringBuilder(SENTENCE_CAPACITY)).Clear().Append(who);
        var total = (record.Taken is not null || record.Drawn is not null ? 1 : 0) + record.Laid.Count + record.Hits.Count
            + (record.Discarded is null ? 0 : 1) + (record.WentOut ? 1 : 0);
        var parts = 0;
        StringBuilder Part() => text.Append(parts++ switch
        {
            0 => " ",
            var n when n == total - 1 => " and ",
            _ => ", ",
        });

        if (record.Taken is { } taken)
        {
            CardWords.AppendName(Part().Append("took "), taken);
            if (record.TakenAbove == 1)
            {
                text.Append(" and the card above it");
            }
            else if (record.TakenAbove != 0)
            {
                text.Append(" and the ").Append(Number(record.TakenAbove)).Append(" cards above it");
            }
        }
        else if (record.Drawn is { } drawn)
        {
            // The bot's draw stays hidden, as on the table.
            if (record.IsBot)
            {
                Part().Append("drew a card");
            }
            else
            {
                CardWords.AppendName(Part().Append("drew "), drawn);
            }
        }

        foreach (var meld in record.Laid)
        {
            CardWords.AppendNames(Part().Append("laid "), meld);
        }

        foreach (var (card, meld) in record.Hits)
        {
            var kind = meld.MeldData.TypeOfMeld == Melds.MeldType.SameSuit ? "run" : "set";
            CardWords.AppendName(Part().Append("added "), card).Append(" to ");
            if (!isBotMeld(meld))
            {
                text.Append("your");
            }
            else if (record.IsBot)
            {
                text.Append("its own");
            }
            else
            {
                text.Append(botName).Append("'s");
            }

            text.Append(' ').Append(kind);
        }

        if (record.Discarded is { } discarded)
        {
            CardWords.AppendName(Part().Append("discarded "), discarded);
            if (record.Reason is { } reason)
            {
                text.Append(" (").Append(Why(reason)).Append(')');
            }
        }

        if (record.WentOut)
        {
            Part().Append("went out");
        }

        return (parts == 0 ? text.Append(": nothing yet.") : text.Append('.')).ToString();
    }

    public static string Why(DiscardReason reason) => reason switch
    {
        DiscardReason.Unconnected => "nothing in the hand went with it",
        DiscardReason.AllConnected => "every card went with another; the aces were kept",
        _ => "picked without weighing the hand",
    };

    private static string Number(int n) => n < _numbers.Length ? _numbers[n] : n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
