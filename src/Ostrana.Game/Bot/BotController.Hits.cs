using Ostrana.Engine.Tweens;
using Ostrana.Game.Melds;
using Ostrana.Game.Menus;
using Ostrana.Game.Table;

namespace Ostrana.Game.Bot;

// Hits: the planner's choice laid onto any meld on the table, the player's as well as the bot's.
public sealed partial class BotController
{
    private const float HIT_MOVE_TIME = 0.4f;

    /// <summary>Lays the first hand card that fits a meld; the first joker ends the search either way.</summary>
    /// <returns>Whether a card was laid.</returns>
    public bool HitCards() => Planner.ChooseHit() is { } hit && HitAndCheck(hit.Card, hit.Meld);

    /// <summary>Lays <paramref name="joker"/> on the first meld where it is worth most.</summary>
    /// <returns>Whether it was laid.</returns>
    public bool HitJoker(Card joker)
    {
        ArgumentNullException.ThrowIfNull(joker);
        return Planner.ChooseJokerHit() is { } best && HitAndCheck(joker, best);
    }

    // A hit that failed before the card left the hand laid nothing, or the turn would retry it forever.
    private bool HitAndCheck(Card card, MeldGroup group)
    {
        Hit(card, group);
        return !_botCards.Contains(card);
    }

    /// <summary>Moves <paramref name="card"/> from the bot's hand onto <paramref name="group"/>, at the end its <see cref="MeldGroup.Last"/> names.</summary>
    public void Hit(Card card, MeldGroup group)
    {
        try
        {
            HitUnguarded(card, group);
        }
        catch (Exception ex)
        {
            BotCrashLog.Report(
                "Hit\n"
                + BotCrashLog.Line("card", card is not null)
                + BotCrashLog.Line("group", group is not null)
                + BotCrashLog.Line("group.MeldData", group?.MeldData is not null)
                + BotCrashLog.Line("group.MeldData.MeldedCards", group?.MeldData?.MeldedCards is not null)
                + BotCrashLog.Line("ex", ex),
                ex);
        }
    }

    private void HitUnguarded(Card card, MeldGroup group)
    {
        var area = group.MeldArea;
        var space = area.CardStep;
        var cards = group.MeldData.MeldedCards;
        if (card.Symbol == Symbols.A && !group.Last)
        {
            card.Point = 1;
        }

        Settle(card);
        var scale = area.CardScale;
        card.Transform.LocalScale = new Vector3(scale, scale, 1);
        card.GameObject.Tag = MELDED_CARD_TAG;
        card.SetSortingLayer(SortingLayers.MeldArea);
        _botCards.Remove(card);
        card.Transform.SetParent(group.groupParent.Transform);
        _botCardPos.RemoveAt(_botCardPos.Count - 1);
        card.MeldGroup = group;
        card.EnableHighlight(Highlight.red);
        Vector3 target;
        if (group.Last)
        {
            target = cards[^1].Transform.Position + new Vector3(space, 0, 0);
            cards.Add(card);
        }
        else
        {
            target = cards[0].Transform.Position - new Vector3(space, 0, 0);
            cards.Insert(0, card);
        }

        // The meld re-centres on arrival, at the area's step of that moment.
        card.Transform.TweenMove(target, HIT_MOVE_TIME).OnComplete(group.Recentre);
        if (card.Symbol == Symbols.Joker)
        {
            References.Inst!.MeldCont!.TransformJoker(FindJokerId(group), cards);
        }

        SessionDataContainer.Inst?.ScoreData.Update(true, card.Point);
        RelayoutHand(RELAYOUT_TIME);
        for (var j = 0; j < cards.Count; j++)
        {
            cards[j].SetCollider(true);
            cards[j].SetSortingOrder(j);
        }

        area.ArrangePositions();
        var refs = References.Inst;
        if (_botCards.Count == 0)
        {
            refs?.MainCont?.InvokeEnd();
        }

        refs?.SoundCont?.PlayGameSound(SoundController.SoundClip.Hit);
    }
}
