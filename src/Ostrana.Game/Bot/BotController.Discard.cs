using Ostrana.Engine.Tweens;
using Ostrana.Game.Menus;
using Ostrana.Game.Table;

namespace Ostrana.Game.Bot;

// The discard: the planner's choice thrown on the pile.
public sealed partial class BotController
{
    private const float CLOSE_UP_TIME = 0.2f;
    private const string THROWN_CARD_TAG = "ThrownCard";

    /// <summary>Discards the card the planner chooses: at the skill's rate the one that helps least, else one at random.</summary>
    public void ThrowCardDecider() => ThrowCard(Planner.ChooseDiscard());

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
