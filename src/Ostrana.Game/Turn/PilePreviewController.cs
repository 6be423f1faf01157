using Ostrana.Engine.Input;
using Ostrana.Engine.Picking;
using Ostrana.Engine.Rendering;
using Ostrana.Engine.UI;
using Ostrana.Game.Melds;
using Ostrana.Game.Presentation;
using Ostrana.Game.Scenes;
using Ostrana.Game.Table;

namespace Ostrana.Game.Turn;

/// <summary>
/// Pointing at a card deep in the discard pile shows what a take would bring: the cards that come with
/// it are marked and, when it can be taken, so are the hand cards of the meld it would make; a card that
/// cannot be taken says why.
/// </summary>
public sealed class PilePreviewController : Component
{
    internal Camera _cam = null!;
    internal GameObject? _messageBox;
    internal Text? _message;
    private readonly CardMarks _marked = new();
    private Card? _pointedAt;
    private TableMoment _shownAt;

    /// <summary>The preview on show, or null.</summary>
    public PilePreview? Shown { get; private set; }

    protected override void Update()
    {
        // A turn can pass under a pointer at rest, so the preview is also redone when the table moves on.
        var card = PointedPileCard();
        var moment = TableMoment.Now();
        if (card == _pointedAt && moment == _shownAt)
        {
            return;
        }

        _pointedAt = card;
        _shownAt = moment;
        Clear();
        if (card is not null)
        {
            Show(card);
        }
    }

    protected override void OnDisable()
    {
        _pointedAt = null;
        Clear();
    }

    /// <summary>The preview of the pile card at <paramref name="index"/> as the table stands; null for the top card.</summary>
    public static PilePreview? Preview(int index)
    {
        var refs = References.Inst;
        if (refs?.MainCont is not { } main || index < 0 || index >= main.ThrownCards.Count - 1)
        {
            return null;
        }

        var pile = main.ThrownCards;
        var card = pile[index];
        List<Card> coming = [.. pile.Skip(index)];
        var above = coming.Count - 1;
        var takes = $"Takes {CardWords.Name(card)} and {(above == 1 ? "the card" : $"the {above} cards")} above it";
        var move = refs.MoveCont;
        var take = refs.TakeThrownCont;
        var why = !main.Turn ? "it is not your turn"
            : (move?.Drawn ?? false) ? "you have drawn this turn"
            : (take?.TookOnce ?? false) ? "you have taken this turn"
            : card.DiscardHighlight.ActiveSelf ? $"{CardWords.Name(card)} makes no meld with your hand and the cards above it"
            : null;
        if (why is not null)
        {
            return new PilePreview(card, coming, false, null, $"Cannot take: {why}.");
        }

        var hits = refs.HitCont;
        List<Card> held = [.. main.Hand, .. coming];
        var meld = HintFinder.Best(held, hits?.AllMelds ?? [], hits?.HasMelded ?? false, card);
        var makes = meld switch
        {
            null => $"; no meld with {CardWords.Name(card)} in reach",
            { IsHit: true } => $", then add {CardWords.Name(card)} to a meld on the table",
            _ => $", to lay {CardWords.Names(meld.Cards)} ({meld.Points} points)",
        };
        return new PilePreview(card, coming, true, meld, takes + makes + ".");
    }

    private Card? PointedPileCard()
    {
        var main = References.Inst?.MainCont;
        if (main is null || main.OpenPopUp || PointerInput.Held || UiEvents.IsPointerCaptured || !GameBoot.IsDealComplete())
        {
            return null;
        }

        var world = _cam.ScreenToWorld(PointerInput.Position);
        return PileCardAt(main, new Vector2(world.X, world.Y));
    }

    // Asked every frame, and the pointer is seldom on the pile: only its own cards are tried before every collider is.
    private static Card? PileCardAt(MainController main, Vector2 point)
    {
        foreach (var card in main.ThrownCards)
        {
            if (card.Collider is { } collider && collider.IsActiveAndEnabled && collider.Contains(point))
            {
                return Physics2D.OverlapPoint(point) is { } top && top.GameObject.Tag == "ThrownCard" ? top.GetComponent<Card>() : null;
            }
        }

        return null;
    }

    private void Show(Card card)
    {
        var main = References.Inst!.MainCont!;
        Shown = Preview(main.ThrownCards.IndexOf(card));
        if (Shown is not { } preview)
        {
            return;
        }

        _marked.Mark(preview.Coming);
        if (preview.Meld is { IsHit: false } meld)
        {
            _marked.Mark(meld.Cards.Where(main.Hand.Contains));
        }

        if (_message is not null)
        {
            _message.Sprites = CardWords.CurrentSprites();
            _message.Value = preview.Message;
        }

        _messageBox?.SetActive(true);
    }

    private void Clear()
    {
        _marked.Clear();
        Shown = null;
        _messageBox?.SetActive(false);
    }
}
