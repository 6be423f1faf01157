using Ostrana.Engine.Tweens;
using Ostrana.Game.Melds;
using Ostrana.Game.Menus;
using Ostrana.Game.Table;

namespace Ostrana.Game.Bot;

// The discard: the one place where the bot's skill shows.
public sealed partial class BotController
{
    private const int TABLE_RUNS_CHANCE = 35;
    private const float CLOSE_UP_TIME = 0.2f;
    private const string THROWN_CARD_TAG = "ThrownCard";

    /// <summary>Why the last discard was chosen, from the bot's own evaluation.</summary>
    public DiscardReason LastDiscardReason { get; private set; }

    /// <summary>
    /// Discards one card: in a share of turns equal to the skill percentage the last card of the hand
    /// that nothing keeps, otherwise a random card that is not a joker.
    /// </summary>
    public void ThrowCardDecider()
    {
        var r = _random.Next(1, 101);
        LastDiscardReason = DiscardReason.Random;
        if (r > _probability)
        {
            ThrowCard(RandomDiscardIndex());
            return;
        }

        int index;
        try
        {
            index = EvaluatedDiscardIndex(r);
        }
        catch (Exception ex)
        {
            LastDiscardReason = DiscardReason.Random;
            ThrowCard(RandomDiscardIndex());
            BotCrashLog.Report(
                "throwCardDecider\n" + BotCrashLog.Line("ex", ex) + Value(r) + Value(_probability),
                ex);
            return;
        }

        ThrowCard(index);

        static string Value(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\n";
    }

    // Any card but a joker; a hand of jokers alone gives up its first one rather than searching forever.
    private int RandomDiscardIndex()
    {
        if (MeldController.GetJokerCount(_botCards) == _botCards.Count)
        {
            return 0;
        }

        int index;
        do
        {
            index = _random.Next(0, _botCards.Count);
        }
        while (_botCards[index].Symbol == Symbols.Joker);

        return index;
    }

    // From the end of the hand, the first card that nothing keeps; else the first card that is not an ace.
    private int EvaluatedDiscardIndex(int r)
    {
        _heldIds.Clear();
        foreach (var card in _botCards)
        {
            _heldIds.Add(card.CardID);
        }

        for (var i = _botCards.Count - 1; i >= 0; i--)
        {
            if (!Keeps(i, r))
            {
                LastDiscardReason = DiscardReason.Unconnected;
                return i;
            }
        }

        LastDiscardReason = DiscardReason.AllConnected;
        for (var i = 0; i < _botCards.Count; i++)
        {
            if (_botCards[i].Symbol != Symbols.A)
            {
                return i;
            }
        }

        throw new InvalidOperationException("Every card in the hand is an ace.");
    }

    private bool Keeps(int i, int r)
    {
        var card = _botCards[i];
        var id = card.CardID;
        var k = id % 13;
        return HasPartner(i)
            || (r <= TABLE_RUNS_CHANCE && k >= 2 && (TableRunHolds(id - 1) || TableRunHolds(id - 2)))
            || (k >= 2 && (Holds(id - 2) || Holds(id - 1)))
            || (k >= 1 && k <= 11 && (Holds(id - 1) || Holds(id + 1)))
            || (k <= 10 && (Holds(id + 1) || Holds(id + 2)))
            || (k == 0 && (Holds(id + 11) || Holds(id + 12)))
            || CardIdentity.IsJoker(id);
    }

    // Another card of the same symbol; two jokers are such a pair.
    private bool HasPartner(int i)
    {
        for (var j = 0; j < _botCards.Count; j++)
        {
            if (j != i && _botCards[j].Symbol == _botCards[i].Symbol)
            {
                return true;
            }
        }

        return false;
    }

    private bool TableRunHolds(int id)
    {
        foreach (var meld in _allMelds)
        {
            if (meld.MeldData.TypeOfMeld == MeldType.SameSuit && meld.MeldData.MeldedCards.Exists(c => c.CardID == id))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Discards the hand card at <paramref name="index"/>; the cards after it close up.</summary>
    public void ThrowCard(int index)
    {
        var card = _botCards[index];
        _botCards.RemoveAt(index);
        _botCardPos.RemoveAt(_botCardPos.Count - 1);
        for (var i = 0; i < _botCards.Count; i++)
        {
            var held = _botCards[i];
            Settle(held);
            held.Transform.TweenMove(_botCardPos[i], CLOSE_UP_TIME);
            held.HandIndex = i;
            held.SetSortingOrder(i);
        }

        Settle(card);
        var refs = References.Inst;
        var main = refs?.MainCont;
        if (main is not null)
        {
            card.Transform.SetParent(main.ThrownObject.Transform);
        }

        card.Transform.LocalScale = new Vector3(Constants.THROWN_CARD_SCALE, Constants.THROWN_CARD_SCALE, 1);
        _thrownCards.Add(card);
        card.GameObject.Tag = THROWN_CARD_TAG;
        // The player takes pile cards by pressing them.
        card.SetCollider(true);
        if (_botCards.Count == 0 || _drawDeck.Count == 0)
        {
            main?.InvokeEnd();
            return;
        }

        refs?.SoundCont?.PlayGameSound(SoundController.SoundClip.Discard);
        UpdatePanel();
    }
}
