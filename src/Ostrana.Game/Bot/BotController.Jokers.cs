using Ostrana.Engine.Timing;
using Ostrana.Game.Melds;
using Ostrana.Game.Table;

namespace Ostrana.Game.Bot;

// The joker meld: laid from the planner's choice, every stage guarded; what a laid joker stands for.
public sealed partial class BotController
{
    private readonly List<int> _missingIds = [];

    /// <summary>Lays the better joker candidate, the run on equal scores. Every stage is guarded.</summary>
    public void MeldWithJoker()
    {
        if (Planner.ChooseJokerMeld() is not { } chosen)
        {
            return;
        }

        try
        {
            LayMeld(chosen.Cards, chosen.Type, guarded: true);
        }
        catch (Exception ex)
        {
            var meld = _newMeld;
            BotCrashLog.Report(
                "meldWithJoker\n"
                + BotCrashLog.Line("new_meld", meld is not null)
                + BotCrashLog.Line("new_meld.MeldData", meld?.MeldData is not null)
                + BotCrashLog.Line("new_meld.MeldData.MeldedCards", meld?.MeldData?.MeldedCards is not null)
                + BotCrashLog.Line("ex", ex),
                ex);
        }
    }

    /// <summary>
    /// The id the first unassigned joker of <paramref name="group"/> stands for: in a run the card
    /// before or after its neighbour (the ace above a king), in a set one of the rank's missing
    /// suits, drawn from the engine's generator when more than one is missing.
    /// </summary>
    public int FindJokerId(MeldGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        var cards = group.MeldData.MeldedCards;
        var a = cards.FindIndex(c => c.Symbol == Symbols.Joker);
        if (a < 0)
        {
            throw new InvalidOperationException("The meld holds no unassigned joker.");
        }

        if (group.MeldData.TypeOfMeld == MeldType.SameSuit)
        {
            if (a == 0)
            {
                return cards[1].CardID - 1;
            }

            var before = cards[a - 1];
            return before.Symbol == Symbols.K ? before.CardID - 12 : before.CardID + 1;
        }

        var rank = cards.Find(c => c.Symbol != Symbols.Joker)!.CardID % BotPlanner.RANKS;
        _missingIds.Clear();
        for (var suit = 0; suit < BotPlanner.SUITS; suit++)
        {
            var id = rank + (suit * BotPlanner.RANKS);
            if (!cards.Exists(c => c.Symbol != Symbols.Joker && c.CardID == id))
            {
                _missingIds.Add(id);
            }
        }

        return _missingIds.Count switch
        {
            0 => throw new InvalidOperationException("The set already holds every suit."),
            1 => _missingIds[0],
            _ => _missingIds[EngineRandom.Range(0, _missingIds.Count)],
        };
    }
}
