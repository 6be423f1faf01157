using Ostrana.Engine.Tweens;
using Ostrana.Game.Melds;
using Ostrana.Game.Menus;
using Ostrana.Game.Table;

namespace Ostrana.Game.Bot;

// Drawing: from the pile when a pile card would complete something, else from the deck.
public sealed partial class BotController
{
    private const int WHOLE_PILE_CHANCE = 50;
    private const int TOP_CARDS_EXAMINED = 3;
    private const float TAKE_MOVE_TIME = 0.4f;
    private const string OPPONENT_CARD_TAG = "OpponentCard";

    private readonly List<int> _heldIds = [];

    /// <summary>
    /// In half the turns the bot looks through the whole pile, otherwise at its top three cards, and
    /// takes the lowest one that would top, fill or start a run of its suit, complete a set, or is a
    /// joker, with every card above it.
    /// </summary>
    /// <returns>Whether it took cards.</returns>
    public bool CheckThrown()
    {
        _takenCard = null;
        _takeThrown = false;
        var r = _random.Next(1, 101);
        var n = _thrownCards.Count;
        var start = r <= WHOLE_PILE_CHANCE || n <= TOP_CARDS_EXAMINED ? 0 : n - TOP_CARDS_EXAMINED;
        for (var i = start; i < n; i++)
        {
            if (!Qualifies(i))
            {
                continue;
            }

            _takeThrown = true;
            _takenCard = _thrownCards[i];
            while (_thrownCards.Count > i)
            {
                TakeCard(_thrownCards[i]);
            }

            References.Inst?.DiscardPileCont?.ArrangeDiscardedCards();
            return true;
        }

        return false;
    }

    // The cards above the pile card come along with it, so they count as held.
    private bool Qualifies(int index)
    {
        _heldIds.Clear();
        foreach (var card in _botCards)
        {
            _heldIds.Add(card.CardID);
        }

        for (var i = index + 1; i < _thrownCards.Count; i++)
        {
            _heldIds.Add(_thrownCards[i].CardID);
        }

        var pileCard = _thrownCards[index];
        var id = pileCard.CardID;
        var k = id % 13;
        return (k >= 2 && Holds(id - 2) && Holds(id - 1))
            || (k != 0 && k != 12 && Holds(id - 1) && Holds(id + 1))
            || (k <= 10 && Holds(id + 1) && Holds(id + 2))
            || CardIdentity.IsJoker(id)
            || ExistSuitMeldByTake(pileCard.Symbol, index);
    }

    private bool Holds(int id) => _heldIds.Contains(id);

    /// <summary>Whether the hand's jokers and cards of <paramref name="symbol"/>, then the pile cards above <paramref name="index"/>, make two partners for a set.</summary>
    public bool ExistSuitMeldByTake(Symbols symbol, int index)
    {
        var needed = 2 - MeldController.GetJokerCount(_botCards);
        for (var i = 0; i < _botCards.Count && needed > 0; i++)
        {
            if (_botCards[i].Symbol == symbol)
            {
                needed--;
            }
        }

        for (var i = index + 1; i < _thrownCards.Count && needed > 0; i++)
        {
            if (_thrownCards[i].Symbol == symbol)
            {
                needed--;
            }
        }

        return needed <= 0;
    }

    /// <summary>Moves one pile card into the bot's hand; the whole hand re-centres over 0.4 s.</summary>
    public void TakeCard(Card card)
    {
        ArgumentNullException.ThrowIfNull(card);
        _thrownCards.Remove(card);
        card.GameObject.Tag = OPPONENT_CARD_TAG;
        _botCards.Add(card);
        _botCardPos.Add(default);
        var n = _botCards.Count;
        for (var i = 0; i < n && i < _botCardPos.Count; i++)
        {
            _botCardPos[i] = Slot(i, _botCardPos.Count);
            var held = _botCards[i];
            Settle(held);
            held.Transform.TweenMove(_botCardPos[i], TAKE_MOVE_TIME);
        }

        card.SetDiscardHighlight(false);
        card.HandIndex = n - 1;
        card.SetSortingOrder(n - 1);
        if (References.Inst?.MainCont is { } main)
        {
            card.Transform.SetParent(main.OpponentObject.Transform);
        }
    }

    /// <summary>Moves the deck's top card into the bot's hand; it turns over when it arrives, 1.2 s later.</summary>
    public void DrawCard()
    {
        var card = _drawDeck[0];
        _drawDeck.RemoveAt(0);
        if (_drawDeck.Count > 1)
        {
            _drawDeck[1].GameObject.SetActive(true);
        }

        card.GameObject.Tag = OPPONENT_CARD_TAG;
        var slot = _botCardPos.Count > 0 ? _botCardPos[^1] + new Vector3(Constants.CARD_SPACE, 0, 0) : Slot(0, 1);
        _botCardPos.Add(slot);
        _botCards.Add(card);
        card.HandIndex = _botCards.Count - 1;
        card.SetSortingOrder(_botCards.Count - 1);
        var refs = References.Inst;
        if (refs?.MainCont is { } main)
        {
            card.Transform.SetParent(main.OpponentObject.Transform);
        }

        refs?.SoundCont?.PlayGameSound(SoundController.SoundClip.Card_Draw);
        Settle(card);
        card.Transform.TweenMove(slot, Constants.BOT_ANIMATION_DURATION).OnComplete(card.FlipCard);
        refs?.MainCont?.SetDeckCounter();
    }
}
