using Ostrana.Engine.Rendering;
using Ostrana.Engine.Tweens;
using Ostrana.Game.Menus;
using Ostrana.Game.Progress;
using Ostrana.Game.Table;

namespace Ostrana.Game.Turn;

/// <summary>Lays out the player's hand: slots, draw order, the two sort orders and the colour frames of runs and sets.</summary>
public sealed class HandController : Component
{
    private const int MAX_EVEN_SPACED = 14;
    private const float SQUEEZED_ROW_WIDTH = 29.693333f;
    private const float ARRANGE_TIME = 0.1f;
    private const int JOKER_BUCKET = 13;

    internal GameObject _handObject = null!;
    internal Color[] colorFrameColors = [];
    private List<Card> _hand = [];
    private List<Vector3> _cardPos = [];
    private bool _color;
    private int _groupCount;
    private readonly List<Card>[] _buckets = [.. Enumerable.Range(0, JOKER_BUCKET + 1).Select(_ => new List<Card>())];
    private readonly List<int> _ids = [];

    /// <summary>Framed groups found by the last frame pass.</summary>
    public int GroupCount => _groupCount;

    protected override void Start()
    {
        var main = References.Inst!.MainCont!;
        _hand = main.Hand;
        _cardPos = main.CardPos;
        for (var i = 0; i < _hand.Count; i++)
        {
            _hand[i].HandIndex = i;
        }
    }

    public void OnSortButtonClicked()
    {
        GameKeeper.Note(TableMove.Sort);
        References.Inst?.SoundCont?.PlayGameSound(SoundController.SoundClip.Card_Sort);
        if (_color)
        {
            OrderBySuit(_hand);
        }
        else
        {
            OrderByRank(_hand);
        }

        for (var i = 0; i < _hand.Count && i < _cardPos.Count; i++)
        {
            _hand[i].StopTweens();
            _hand[i].Transform.Position = _cardPos[i];
        }

        _color = !_color;
        ArrangeColorFrames();
    }

    /// <summary>Clubs A to K, hearts, spades, diamonds, then the jokers.</summary>
    public void OrderByRank(List<Card> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        _ids.Clear();
        foreach (var card in cards)
        {
            _ids.Add(card.CardID);
        }

        _ids.Sort();
        PlaceInIdOrder(cards);
    }

    /// <summary>The aces in suit order, then the twos, up to the kings, then the jokers.</summary>
    public void OrderBySuit(List<Card> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        foreach (var bucket in _buckets)
        {
            bucket.Clear();
        }

        foreach (var card in cards)
        {
            _buckets[card.CardID > 51 ? JOKER_BUCKET : (int)card.Symbol].Add(card);
        }

        _ids.Clear();
        foreach (var bucket in _buckets)
        {
            bucket.Sort(static (a, b) => a.CardID.CompareTo(b.CardID));
            foreach (var card in bucket)
            {
                _ids.Add(card.CardID);
            }
        }

        PlaceInIdOrder(cards);
    }

    // Swaps into position i the card whose id is _ids[i], numbering cards as it goes.
    private void PlaceInIdOrder(List<Card> cards)
    {
        for (var i = 0; i < _ids.Count; i++)
        {
            var at = cards.FindIndex(i, c => c.CardID == _ids[i]);
            (cards[i], cards[at]) = (cards[at], cards[i]);
            cards[i].HandIndex = i;
            cards[i].SetSortingOrder(i);
        }
    }

    /// <summary>Inserts the card at <paramref name="index"/>, leaving it where it is while the others make room.</summary>
    public void InsertToHand(Card card, int index)
    {
        ArgumentNullException.ThrowIfNull(card);
        index = Math.Clamp(index, 0, _hand.Count);
        _hand.Insert(index, card);
        ArrangeHand(index);
        card.Transform.SetParent(References.Inst!.MainCont!.HandObject.Transform);
    }

    /// <summary>Recomputes the slots, renumbers the cards and moves all but the card at <paramref name="index"/> (-1: all).</summary>
    public void ArrangeHand(int index)
    {
        var n = _hand.Count;
        var s = n <= MAX_EVEN_SPACED ? Constants.CARD_SPACE : SQUEEZED_ROW_WIDTH / n;
        var anchor = _handObject.Transform.Position;
        _cardPos.Clear();
        for (var i = 0; i < n; i++)
        {
            var x = anchor.X + (s * (i - (n / 2))) + (n % 2 == 0 ? s / 2 : 0);
            _cardPos.Add(new Vector3(x, anchor.Y, anchor.Z - i));
        }

        for (var i = 0; i < n; i++)
        {
            var card = _hand[i];
            card.HandIndex = i;
            card.SetSortingOrder(i);
            if (i != index)
            {
                card.StopTweens();
                card.Transform.TweenMove(_cardPos[i], ARRANGE_TIME);
            }
        }

        ArrangeColorFrames();
    }

    public void InvokeArrangeColorFrames(float time) => Invoke(ArrangeColorFrames, time);

    /// <summary>Frames every maximal group of three or more adjacent cards that is a run or a set, one colour per group.</summary>
    public void ArrangeColorFrames()
    {
        _groupCount = 0;
        foreach (var card in _hand)
        {
            card.SetColorFrame(false);
        }

        var n = _hand.Count;
        var i = 0;
        while (i < n - 1)
        {
            var end = RunEnd(i);
            if (end < 0)
            {
                end = SetEnd(i);
            }

            if (end - i + 1 >= 3)
            {
                Frame(i, end);
                i = end + 1;
            }
            else
            {
                i++;
            }
        }
    }

    // The last index of the run starting at i, or -1 when cards i and i + 1 do not start one.
    private int RunEnd(int i)
    {
        if (!IsRunStep(_hand[i], _hand[i + 1]))
        {
            return -1;
        }

        var end = i + 1;
        while (end + 1 < _hand.Count)
        {
            var last = _hand[end];
            var next = _hand[end + 1];
            if (IsRunStep(last, next))
            {
                end++;
            }
            else
            {
                // An ace after a king of its suit closes the run.
                return next.Suit == last.Suit && last.Symbol == Symbols.K && last.CardID == next.CardID + 12 ? end + 1 : end;
            }
        }

        return end;
    }

    private int SetEnd(int i)
    {
        var end = i;
        while (end + 1 < _hand.Count && _hand[end + 1].Symbol == _hand[i].Symbol)
        {
            end++;
        }

        return end;
    }

    private static bool IsRunStep(Card a, Card b) => a.Suit == b.Suit && b.CardID == a.CardID + 1;

    private void Frame(int first, int last)
    {
        // Groups beyond the palette reuse its colours in turn.
        var color = colorFrameColors.Length == 0 ? Color.White : colorFrameColors[_groupCount % colorFrameColors.Length];
        for (var k = first; k <= last; k++)
        {
            _hand[k].ChangeColor(color);
            _hand[k].SetColorFrame(true);
        }

        _groupCount++;
    }
}
