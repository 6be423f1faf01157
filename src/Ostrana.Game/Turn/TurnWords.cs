using Ostrana.Game.Bot;
using Ostrana.Game.Presentation;

namespace Ostrana.Game.Turn;

/// <summary>A turn in plain words: "Mira took 7♥ and the two cards above it, laid 7♥ 8♥ 9♥, discarded K♣ (...)".</summary>
public static class TurnWords
{
    private static readonly string[] _numbers = ["no", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten", "eleven", "twelve"];

    /// <param name="record">The turn.</param>
    /// <param name="botName">The opponent's name, as the panel shows it.</param>
    /// <param name="isBotMeld">Whether a meld lies in the bot's area.</param>
    public static string Describe(TurnRecord record, string botName, Func<Melds.MeldGroup, bool> isBotMeld)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(isBotMeld);
        var who = record.IsBot ? botName : "You";
        var parts = new List<string>();
        if (record.Taken is { } taken)
        {
            parts.Add("took " + CardWords.Name(taken) + record.TakenAbove switch
            {
                0 => string.Empty,
                1 => " and the card above it",
                var n => $" and the {Number(n)} cards above it",
            });
        }
        else if (record.Drawn is { } drawn)
        {
            // The bot's draw stays hidden, as on the table.
            parts.Add(record.IsBot ? "drew a card" : "drew " + CardWords.Name(drawn));
        }

        foreach (var meld in record.Laid)
        {
            parts.Add("laid " + CardWords.Names(meld));
        }

        foreach (var (card, meld) in record.Hits)
        {
            var kind = meld.MeldData.TypeOfMeld == Melds.MeldType.SameSuit ? "run" : "set";
            var owner = isBotMeld(meld) ? (record.IsBot ? "its own" : botName + "'s") : "your";
            parts.Add($"added {CardWords.Name(card)} to {owner} {kind}");
        }

        if (record.Discarded is { } discarded)
        {
            parts.Add("discarded " + CardWords.Name(discarded) + (record.Reason is { } reason ? $" ({Why(reason)})" : string.Empty));
        }

        if (record.WentOut)
        {
            parts.Add("went out");
        }

        return parts.Count == 0 ? $"{who}: nothing yet." : $"{who} {Join(parts)}.";
    }

    public static string Why(DiscardReason reason) => reason switch
    {
        DiscardReason.Unconnected => "nothing in the hand went with it",
        DiscardReason.AllConnected => "every card went with another; the aces were kept",
        _ => "picked without weighing the hand",
    };

    private static string Number(int n) => n < _numbers.Length ? _numbers[n] : n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string Join(List<string> parts) =>
        parts.Count == 1 ? parts[0] : string.Join(", ", parts.Take(parts.Count - 1)) + " and " + parts[^1];
}
