using Ostrana.Engine.Hosting;
using Ostrana.Engine.Scenes;
using Ostrana.Game.Melds;
using Ostrana.Game.Table;
using Ostrana.Game.Tests.Support;

namespace Ostrana.Game.Tests.Melds;

/// <summary>A bare headless host in which cards are made from short names: "5C 6C JK" (JK is 52, then 53).</summary>
internal sealed class MeldTable : IDisposable
{
    private readonly HeadlessHost _host;

    public MeldTable()
    {
        _host = new HeadlessHost(new EngineOptions { Scenes = [_ => { }] });
        _host.Start(0);
    }

    public List<Card> Cards(string names)
    {
        var parts = names.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var ids = CardNotation.Ids(names);
        var cards = new List<Card>(ids.Length);
        for (var i = 0; i < ids.Length; i++)
        {
            // Catches a typo in a test's cards instead of testing some other card.
            if (ids[i] is < 0 or >= CardIdentity.DECK_SIZE || CardNotation.Name(ids[i]) != parts[i])
            {
                throw new ArgumentException($"'{parts[i]}' is not a card name", nameof(names));
            }

            var card = new GameObject(parts[i]).AddComponent<Card>();
            card.SetIdentity(ids[i]);
            cards.Add(card);
        }

        return cards;
    }

    /// <summary>A meld controller with these cards selected and a meld button in the given state.</summary>
    public MeldController Controller(string selection, bool buttonShown = false)
    {
        var meld = new GameObject("MeldController").AddComponent<MeldController>();
        meld._clickedCards = Cards(selection);
        meld._meldButton = new GameObject("MeldButton");
        meld._meldButton.SetActive(buttonShown);
        return meld;
    }

    public static string Names(IEnumerable<Card> cards) => string.Join(' ', cards.Select(c => CardNotation.Name(c.CardID)));

    public static string Names(IEnumerable<int> ids) => string.Join(' ', ids.Select(CardNotation.Name));

    public void Dispose() => _host.Dispose();
}
