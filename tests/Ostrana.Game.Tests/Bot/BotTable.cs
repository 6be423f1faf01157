using Ostrana.Engine.Scenes;
using Ostrana.Game.Bot;
using Ostrana.Game.Melds;
using Ostrana.Game.Table;
using Ostrana.Game.Tests.Support;

namespace Ostrana.Game.Tests.Bot;

/// <summary>
/// A dealt table in the player's turn with the bot at hand. Hands, pile and melds are set up by
/// handing cards identities: a card takes an id by swapping with the card that holds it, so the
/// table keeps every identity exactly once.
/// </summary>
internal sealed class BotTable : IDisposable
{
    private BotTable(GameTestHost game)
    {
        Game = game;
        Bot = References.Inst!.BotCont!;
    }

    public GameTestHost Game { get; }
    public MainController Main => Game.Main;
    public BotController Bot { get; }
    public int BotPoints => SessionDataContainer.Inst!.ScoreData.BotRoundPoints[^1];

    public static BotTable Open(int seed = 1, int round = 1)
    {
        var game = GameTestHost.Create(seed).OpenTable(round);
        game.RunUntilDealt();
        return new BotTable(game);
    }

    /// <summary>The bot's next draws from its own generator.</summary>
    public void Script(params int[] values) => Bot.Random = new ScriptedRandom(values);

    /// <summary>Makes the bot hold exactly these cards, in this order, on the standard slots.</summary>
    public void SetBotHand(string cards)
    {
        var ids = CardNotation.Ids(cards);
        Resize(Main.Bot, ids.Length, "OpponentCard", Main.OpponentObject);
        Main.BotCardPos.Clear();
        for (var i = 0; i < ids.Length; i++)
        {
            var card = Main.Bot[i];
            Assign(card, ids[i]);
            Main.BotCardPos.Add(BotController.Slot(i, ids.Length));
            card.Transform.Position = Main.BotCardPos[i];
            card.HandIndex = i;
        }
    }

    /// <summary>Makes the pile exactly these cards, bottom first.</summary>
    public void SetPile(string cards)
    {
        var ids = CardNotation.Ids(cards);
        Resize(Main.ThrownCards, ids.Length, "ThrownCard", Main.ThrownObject);
        for (var i = 0; i < ids.Length; i++)
        {
            Assign(Main.ThrownCards[i], ids[i]);
        }
    }

    public void SetDeckTop(string card) => Assign(Main.DrawDeck[0], CardNotation.Id(card));

    /// <summary>Lays a meld on the table, the player's unless <paramref name="bots"/>: a set when all ranks agree, else a run.</summary>
    public MeldGroup AddMeld(string cards, bool bots = false)
    {
        var refs = References.Inst!;
        var ids = CardNotation.Ids(cards);
        var meld = MeldGroupPrefab.Create().Instantiate(Vector3.Zero).GetComponent<MeldGroup>()!;
        meld.MeldData.TypeOfMeld = ids.All(id => id % 13 == ids[0] % 13) ? MeldType.SameSymbol : MeldType.SameSuit;
        foreach (var id in ids)
        {
            var card = Main.DrawDeck[^1];
            Main.DrawDeck.RemoveAt(Main.DrawDeck.Count - 1);
            Assign(card, id);
            card.GameObject.SetActive(true);
            card.GameObject.Tag = "MeldedCard";
            card.Transform.SetParent(meld.groupParent.Transform);
            card.MeldGroup = meld;
            meld.MeldData.MeldedCards.Add(card);
        }

        var area = bots ? refs.BotMeldField! : refs.MeldCont!._meldingFieldCont;
        area.UserMeldGroups.Add(meld);
        meld.MeldArea = area;
        refs.HitCont!.AllMelds.Add(meld);
        return meld;
    }

    /// <summary>A card object with this identity, duplicates allowed: for the rule functions alone.</summary>
    public Card Loose(string name)
    {
        var card = Main.DrawDeck[^1];
        Main.DrawDeck.RemoveAt(Main.DrawDeck.Count - 1);
        card.SetIdentity(CardNotation.Id(name));
        return card;
    }

    public static string Names(IEnumerable<Card> cards) => string.Join(' ', cards.Select(c => CardNotation.Name(c.CardID)));

    public IReadOnlyList<MeldGroup> Melds => References.Inst!.HitCont!.AllMelds;

    /// <summary>Every card object of the round, wherever it lies.</summary>
    public IEnumerable<Card> EveryPlacedCard() =>
        Main.Hand.Concat(Main.Bot).Concat(Main.DrawDeck).Concat(Main.ThrownCards).Concat(Melds.SelectMany(m => m.MeldData.MeldedCards));

    public void Dispose() => Game.Dispose();

    private void Assign(Card card, int id)
    {
        var holder = Main.Deck.First(c => c.CardID == id);
        if (holder != card)
        {
            SetId(holder, card.CardID);
        }

        SetId(card, id);
    }

    // A joker's point is the template's until it stands for a card.
    private static void SetId(Card card, int id)
    {
        card.SetIdentity(id);
        if (CardIdentity.IsJoker(id))
        {
            card.Point = 0;
        }
    }

    private void Resize(List<Card> list, int count, string tag, GameObject parent)
    {
        while (list.Count > count)
        {
            var card = list[^1];
            list.RemoveAt(list.Count - 1);
            card.GameObject.Tag = "DeckCard";
            Main.DrawDeck.Add(card);
        }

        while (list.Count < count)
        {
            var card = Main.DrawDeck[^1];
            Main.DrawDeck.RemoveAt(Main.DrawDeck.Count - 1);
            card.GameObject.SetActive(true);
            card.GameObject.Tag = tag;
            card.Transform.SetParent(parent.Transform);
            list.Add(card);
        }
    }
}
