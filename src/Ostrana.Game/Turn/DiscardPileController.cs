using Ostrana.Engine.Tweens;
using Ostrana.Game.Table;

namespace Ostrana.Game.Turn;

/// <summary>Lays out the discard pile left to right, the top card rightmost; a long pile keeps the width of twenty cards.</summary>
public sealed class DiscardPileController : Component
{
    private const int EVENLY_SPACED = 20;
    private const float LONG_PILE_WIDTH = 24.7f;
    private const float ARRANGE_TIME = 0.4f;

    private List<Card> _thrownCards = [];

    protected override void Start() => _thrownCards = References.Inst!.MainCont!.ThrownCards;

    /// <summary>The distance between neighbouring pile cards for a pile of <paramref name="count"/>.</summary>
    public static float Spacing(int count) => count <= EVENLY_SPACED ? Constants.DISCARD_CARD_SPACE : LONG_PILE_WIDTH / (count - 1);

    public void ArrangeDiscardedCards()
    {
        var n = _thrownCards.Count;
        var s = Spacing(n);
        for (var i = 0; i < n; i++)
        {
            var card = _thrownCards[i];
            card.StopTweens();
            card.Transform.TweenMove(new Vector3(Constants.FIRST_THROWN_X + (s * i), Constants.THROWN_Y, Constants.FIRST_THROWN_Z - i), ARRANGE_TIME);
            card.SetSortingOrder(i);
        }
    }
}
