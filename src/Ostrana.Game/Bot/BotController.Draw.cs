using Ostrana.Engine.Tweens;
using Ostrana.Game.Menus;
using Ostrana.Game.Table;

namespace Ostrana.Game.Bot;

// Drawing: from the pile when a pile card would complete something, else from the deck.
public sealed partial class BotController
{
    private const float TAKE_MOVE_TIME = 0.4f;
    private const string OPPONENT_CARD_TAG = "OpponentCard";

    /// <summary>Takes from the pile when the planner finds a card there worth it, with every card above it.</summary>
    /// <returns>Whether it took cards.</returns>
    public bool CheckThrown()
    {
        var i = Planner.ChooseTake();
        if (i < 0)
        {
            return false;
        }

        while (_thrownCards.Count > i)
        {
            TakeCard(_thrownCards[i]);
        }

        References.Inst?.DiscardPileCont?.ArrangeDiscardedCards();
        return true;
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
