using Ostrana.Game.Melds;
using Ostrana.Game.Table;

namespace Ostrana.Simulation;

/// <summary>
/// Tells whether anything the table's checks read may have changed since the last look: the table's
/// lists (each by identity and by the count of changes it keeps), the melds' kinds, the deal, the held
/// card, the scoreboard's lists, and the engine's count of tag, life and card changes. Nearly every
/// step of a game moves nothing the checks read, and those steps need no check.
/// </summary>
internal sealed class TableWatch
{
    // What the last look saw, in the order it looked; grown when more melds are seen.
    private object?[] _objects = new object?[32];
    private long[] _numbers = new long[32];
    private int _objectCount;
    private int _numberCount;
    private int _object;
    private int _number;
    private bool _changed;

    /// <summary>True on the first look, and whenever what is seen differs in any way from the last.</summary>
    public bool Changed(References refs, Card? held)
    {
        _object = 0;
        _number = 0;
        _changed = false;
        See(refs);
        See(held);
        var main = refs.MainCont;
        See(main);
        if (main is not null)
        {
            See(refs.GameObject.Host.World.Changes);
            See(main.DealtCardCount);
            See(main.Deck);
            See(main.Hand);
            See(main.Bot);
            See(main.DrawDeck);
            See(main.ThrownCards);
        }

        var hits = refs.HitCont;
        See(hits);
        if (hits is not null)
        {
            var melds = hits.AllMelds;
            See(ListVersion<MeldGroup>.Of(melds));
            See(melds.Count);
            foreach (var meld in melds)
            {
                See(meld.MeldData);
                See(meld.MeldData.MeldedCards);
                See((long)meld.MeldData.TypeOfMeld);
            }
        }

        var session = SessionDataContainer.Inst;
        See(session);
        if (session is not null)
        {
            See(session.ScoreData);
            See(session.ScoreData.UserRoundPoints);
            See(session.ScoreData.BotRoundPoints);
        }

        // A shorter look than the last one differs from it too.
        _changed |= _object != _objectCount || _number != _numberCount;
        Array.Clear(_objects, _object, Math.Max(0, _objectCount - _object));
        _objectCount = _object;
        _numberCount = _number;
        return _changed;
    }

    /// <summary>Forgets the last look, so the next one counts as changed.</summary>
    public void Reset()
    {
        Array.Clear(_objects);
        _objectCount = 0;
        _numberCount = 0;
    }

    private void See<T>(List<T>? list)
    {
        See((object?)list);
        if (list is not null)
        {
            See(ListVersion<T>.Of(list));
        }
    }

    private void See(object? seen)
    {
        if (_object == _objects.Length)
        {
            Array.Resize(ref _objects, _objects.Length * 2);
        }

        if (_object >= _objectCount || !ReferenceEquals(_objects[_object], seen))
        {
            _objects[_object] = seen;
            _changed = true;
        }

        _object++;
    }

    private void See(long seen)
    {
        if (_number == _numbers.Length)
        {
            Array.Resize(ref _numbers, _numbers.Length * 2);
        }

        if (_number >= _numberCount || _numbers[_number] != seen)
        {
            _numbers[_number] = seen;
            _changed = true;
        }

        _number++;
    }
}
