using Ostrana.Game.Melds;
using Ostrana.Game.Menus;
using Ostrana.Game.Table;

namespace Ostrana.Game.Bot;

// Laying a chosen group down as a new meld in the bot's area.
public sealed partial class BotController
{
    private const string MELDED_CARD_TAG = "MeldedCard";

    /// <summary>Lays the better of the best run and the best set of natural cards the planner finds; a tie lays the run.</summary>
    public void CheckAllMelds()
    {
        if (Planner.ChooseMeld() is { } meld)
        {
            LayMeld(meld.Cards, meld.Type, guarded: false);
        }
    }

    /// <summary>
    /// Lays <paramref name="cards"/> as a new meld of the bot. With <paramref name="guarded"/> (the
    /// joker meld) a failing card, slot or scaling step is logged and the rest goes on, and the joker
    /// takes the identity it stands for.
    /// </summary>
    private void LayMeld(List<Card> cards, MeldType type, bool guarded)
    {
        _hasMelded = true;
        // Cleared first, so that a failure report tells whether this meld was made.
        _newMeld = null;
        _newMeld = _meldPrefab!.Instantiate(Vector3.Zero).GetComponent<MeldGroup>()!;
        _newMeld.MeldData.TypeOfMeld = type;
        var middle = cards[cards.Count / 2];
        Settle(middle);
        _newMeld.Transform.Position = middle.Transform.Position;
        if (type == MeldType.SameSuit && cards[0].Symbol == Symbols.A)
        {
            cards[0].Point = 1;
        }

        var total = 0;
        for (var j = 0; j < cards.Count; j++)
        {
            try
            {
                total += LayCard(cards, j);
            }
            catch (Exception ex) when (guarded)
            {
                BotCrashLog.Report(StageText("Traverse inside meld group\n", "i", j, cards.Count, ex), ex);
            }
        }

        RelayoutHand(RELAYOUT_TIME, guarded);
        if (guarded)
        {
            References.Inst!.MeldCont!.TransformJoker(FindJokerId(_newMeld), _newMeld.MeldData.MeldedCards);
        }

        FinishMeld(_newMeld, total, guarded);
    }

    // One card from the hand into the new meld; returns the points it adds.
    private int LayCard(List<Card> cards, int j)
    {
        var card = cards[j];
        var meld = _newMeld!;
        if (card.Symbol == Symbols.Joker)
        {
            card.Point = meld.MeldData.TypeOfMeld == MeldType.SameSymbol ? cards[0].Point : BotPlanner.PointAbove(cards[j - 1].Symbol);
        }

        Settle(card);
        card.GameObject.Tag = MELDED_CARD_TAG;
        card.SetSortingLayer(SortingLayers.MeldArea);
        _botCards.Remove(card);
        card.Transform.SetParent(meld.groupParent.Transform);
        _botCardPos.RemoveAt(_botCardPos.Count - 1);
        meld.MeldData.MeldedCards.Add(card);
        card.MeldGroup = meld;
        card.SetSortingOrder(j);
        // The player may press the bot's melds to hit onto them.
        card.SetCollider(true);
        card.EnableHighlight(Highlight.red);
        return card.Point;
    }

    private void FinishMeld(MeldGroup meld, int total, bool guarded)
    {
        var area = _botMeldAreaCont!;
        _botMeldList.Add(meld);
        _allMelds.Add(meld);
        meld.MeldArea = area;
        area.ArrangePositions();
        meld.Transform.SetParent(_botMeldArea!.Transform);
        SessionDataContainer.Inst?.ScoreData.Update(true, total);

        var cards = meld.MeldData.MeldedCards;
        var scale = area.CardScale;
        var step = area.CardStep;
        var m = cards.Count / 2;
        for (var j = 0; j < cards.Count; j++)
        {
            try
            {
                var card = cards[j];
                card.Transform.LocalScale = new Vector3(scale, scale, 1);
                if (j != m)
                {
                    card.Transform.Position = cards[m].Transform.Position + new Vector3(step * (j - m), 0, 0);
                }
            }
            catch (Exception ex) when (guarded)
            {
                BotCrashLog.Report(StageText("Scaling cards\n", "i", j, cards.Count, ex), ex);
            }
        }

        if (_botCards.Count > 0)
        {
            References.Inst?.SoundCont?.PlayGameSound(SoundController.SoundClip.Meld);
        }
        else
        {
            References.Inst?.MainCont?.InvokeEnd();
        }
    }

    private static string StageText(string stage, string indexName, int index, int length, Exception ex) =>
        stage + BotCrashLog.Line(indexName, index) + BotCrashLog.Line("length", length) + BotCrashLog.Line("ex", ex);
}
