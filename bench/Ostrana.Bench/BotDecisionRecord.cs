using System.Globalization;
using System.Text;
using Ostrana.Game.Table;

namespace Ostrana.Bench;

/// <summary>
/// Writes the table each bot decision leaves behind, one line a hand, so that two builds of the
/// search can be compared decision for decision with a plain diff.
/// </summary>
internal static class BotDecisionRecord
{
    public static void Run(string path, int hands)
    {
        using var writer = new StreamWriter(path);
        for (var seed = 1; seed <= hands; seed++)
        {
            var shape = (HandShape)(seed % 3);
            using var host = BotDecision.Table(seed, shape);
            BotDecision.Run();
            writer.WriteLine(Describe(seed, shape));
        }

        Console.WriteLine($"{hands} decisions written to {path}");
    }

    private static string Describe(int seed, HandShape shape)
    {
        var refs = References.Inst!;
        var main = refs.MainCont!;
        var line = new StringBuilder();
        line.Append(CultureInfo.InvariantCulture, $"{seed} {shape} hand");
        Append(line, main.Bot);
        foreach (var meld in refs.HitCont!.AllMelds)
        {
            line.Append(CultureInfo.InvariantCulture, $" | {meld.MeldData.TypeOfMeld}");
            Append(line, meld.MeldData.MeldedCards);
        }

        line.Append(" | pile");
        Append(line, main.ThrownCards);
        line.Append(CultureInfo.InvariantCulture, $" | deck {main.DrawDeck.Count}");
        return line.ToString();
    }

    private static void Append(StringBuilder line, List<Card> cards)
    {
        foreach (var card in cards)
        {
            line.Append(CultureInfo.InvariantCulture, $" {card.CardID}:{card.Point}");
        }
    }
}
