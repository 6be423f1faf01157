using Ostrana.Game.Table;
using Ostrana.Simulation.Tests.Support;

namespace Ostrana.Simulation.Tests;

/// <summary>The automatic player's meld search, which keeps its working lists per thread between searches.</summary>
public sealed class MeldFinderTests : IDisposable
{
    private readonly DealtTable _table = new();

    public void Dispose() => _table.Dispose();

    [Fact]
    public void A_search_finds_the_same_melds_after_another_search_on_its_thread()
    {
        // Every club and both jokers, then the aces of hearts, spades and diamonds with the two and three of hearts.
        var deck = _table.Main.DrawDeck;
        List<Card> clubs = [.. Enumerable.Range(0, 13).Append(CardIdentity.FIRST_JOKER_ID).Append(CardIdentity.FIRST_JOKER_ID + 1).Select((id, i) => Identified(deck[i], id))];
        List<Card> aces = [.. new[] { 13, 14, 15, 26, 39 }.Select((id, i) => Identified(deck[20 + i], id))];
        var ace = aces[0];

        var fresh = OnNewThread(() => Ids(MeldFinder.Find(aces, 2, ace)));
        MeldFinder.Find(clubs, 2);
        var after = Ids(MeldFinder.Find(aces, 2, ace));

        // The set of aces (more points) and the run of hearts, both holding the ace of hearts; nothing left from the clubs.
        Assert.Equal(["13 26 39", "13 14 15"], fresh);
        Assert.Equal(fresh, after);
    }

    private static List<string> Ids(List<List<Card>> groups) =>
        [.. groups.Select(g => string.Join(' ', g.Select(c => c.CardID).Order()))];

    private static T OnNewThread<T>(Func<T> search)
    {
        T result = default!;
        var thread = new Thread(() => result = search());
        thread.Start();
        thread.Join();
        return result;
    }

    private static Card Identified(Card card, int id)
    {
        card.SetIdentity(id);
        return card;
    }
}
