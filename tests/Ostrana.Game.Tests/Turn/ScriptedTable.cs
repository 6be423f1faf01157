using Ostrana.Engine.Hosting;
using Ostrana.Engine.Scenes;
using Ostrana.Engine.Tweens;
using Ostrana.Engine.UI;
using Ostrana.Game.Melds;
using Ostrana.Game.Presentation;
using Ostrana.Game.Table;
using Ostrana.Game.Tests.Support;
using Ostrana.Game.Turn;

namespace Ostrana.Game.Tests.Turn;

/// <summary>
/// A dealt table at the start of the player's first turn, whose hand, discard pile and melds a test
/// sets from short card names ("5C 6C JK"). Cards are re-identified by swapping ids with the card
/// that holds the wanted id, so the 54 cards stay one deck.
/// </summary>
internal sealed class ScriptedTable : IDisposable
{
    private readonly GameTestHost _game;

    public ScriptedTable()
    {
        _game = GameTestHost.Create().OpenTable();
        _game.RunUntilDealt();
        Settle();
    }

    public HeadlessHost Host => _game.Host;
    public IReadOnlyList<string> PlayedSounds => _game.Audio.Played;
    public MainController Main => _game.Main;
    public References Refs => References.Inst!;
    public MovementController Move => Refs.MoveCont!;
    public MeldController Meld => Refs.MeldCont!;
    public HitController Hits => Refs.HitCont!;
    public TakeThrownController Take => Refs.TakeThrownCont!;
    public JokerSelectionHandler Joker => Refs.JokerSelectionPopUp!;
    public MeldingFieldController UserArea => Meld._meldingFieldCont;
    public MeldingFieldController BotArea => Refs.BotMeldField!;
    public int RoundPoints => SessionDataContainer.Inst!.ScoreData.UserRoundPoints[^1];
    public bool MeldButtonShown => Meld._meldButton!.ActiveSelf;
    public bool DiscardButtonShown => Refs.CanvCont!.IsDiscardButtonShown;

    public void Dispose() => _game.Dispose();

    /// <summary>Long enough for every 0.2 to 0.5 s move of the table to end.</summary>
    public void Settle(float seconds = 0.6f) => Host.AdvanceSeconds(seconds);

    public void Tap(Card card) => Host.TapWorld(card.Transform.Position);

    public void Tap(GameObject uiObject) => Host.TapScreen(uiObject.GetComponent<RectTransform>()!.GetScreenRect().Center);

    public void Draw()
    {
        Tap(Main.DrawDeck[0]);
        Settle();
    }

    /// <summary>The hand card with this id (52 and 53 for the jokers).</summary>
    public Card Held(int id) => Main.Hand.Single(c => c.CardID == id);

    public Card Held(string name) => Held(CardNotation.Id(name));

    /// <summary>Taps the named hand cards in order ("JK" is 52, then 53).</summary>
    public void Select(string cards)
    {
        foreach (var id in CardNotation.Ids(cards))
        {
            Tap(Held(id));
        }
    }

    public void PressMeldButton()
    {
        Tap(Meld._meldButton!);
        Settle();
    }

    /// <summary>Selects the cards and lays them as the player's meld.</summary>
    public MeldGroup MeldFromHand(string cards)
    {
        Select(cards);
        PressMeldButton();
        return UserArea.UserMeldGroups[^1];
    }

    /// <summary>Makes the hand hold exactly these cards, in this order, face up in their slots.</summary>
    public void SetHand(string cards)
    {
        var ids = CardNotation.Ids(cards);
        Resize(Main.Hand, ids.Length, "MyCard", Main.HandObject, Constants.NORMAL_CARD_SCALE);
        Reidentify(Main.Hand, ids);
        Refs.HandCont!.ArrangeHand(-1);
        Settle();
    }

    /// <summary>Makes the discard pile hold exactly these cards, bottom first, marked as at the start of a turn.</summary>
    public void SetPile(string cards)
    {
        var ids = CardNotation.Ids(cards);
        Resize(Main.ThrownCards, ids.Length, "ThrownCard", Main.ThrownObject, Constants.THROWN_CARD_SCALE);
        Reidentify(Main.ThrownCards, ids);
        Refs.DiscardPileCont!.ArrangeDiscardedCards();
        Refs.DiscardHighlightCont!.SetAllHighlights();
        Settle();
    }

    /// <summary>A meld lying in <paramref name="area"/>, built the way the table builds one, out of cards from the deck's bottom.</summary>
    public MeldGroup PlaceMeld(MeldingFieldController area, string cards, MeldType type)
    {
        var ids = CardNotation.Ids(cards);
        var group = Meld.meldPrefab.Instantiate(new Vector3(Constants.MELD_START_X, 20, 1)).GetComponent<MeldGroup>()!;
        group.MeldData.TypeOfMeld = type;
        group.MeldArea = area;
        for (var i = 0; i < ids.Length; i++)
        {
            var card = FromDeckBottom();
            Become(card, ids[i]);
            card.Transform.SetParent(group.groupParent.Transform);
            card.Transform.LocalPosition = new Vector3((i - (ids.Length / 2)) * area.CardStep, 0, 0);
            card.Transform.LocalScale = new Vector3(area.CardScale, area.CardScale, 1);
            card.GameObject.Tag = "MeldedCard";
            card.SetSortingLayer(SortingLayers.MeldArea);
            card.SetSortingOrder(i);
            card.SetCollider(true);
            card.MeldGroup = group;
            group.MeldData.MeldedCards.Add(card);
        }

        area.UserMeldGroups.Add(group);
        Hits.AllMelds.Add(group);
        area.ArrangePositions();
        Settle();
        return group;
    }

    public static string Names(IEnumerable<Card> cards) => string.Join(' ', cards.Select(c => CardNotation.Name(c.CardID)));

    public static string Names(IEnumerable<int> ids) => string.Join(' ', ids.Select(CardNotation.Name));

    /// <summary>Makes <paramref name="card"/> the card <paramref name="id"/>; the card that was it takes the old id.</summary>
    private void Become(Card card, int id)
    {
        var holder = Main.Deck.FirstOrDefault(c => c != card && c.CardID == id);
        var (oldId, oldPoint) = (card.CardID, card.Point);
        if (holder is not null)
        {
            var holderPoint = holder.Point;
            SetId(holder, oldId, oldPoint);
            SetId(card, id, holderPoint);
        }
        else
        {
            SetId(card, id, card.Point);
        }
    }

    private void SetId(Card card, int id, int jokerPoint)
    {
        card.SetIdentity(id);
        if (CardIdentity.IsJoker(id))
        {
            card.Point = jokerPoint;
        }

        card.SetCardTheme(Refs.ThemeCont!.GetCurrentCardDesign());
    }

    private void Reidentify(List<Card> cards, int[] ids)
    {
        for (var i = 0; i < ids.Length; i++)
        {
            Become(cards[i], ids[i]);
        }
    }

    // Extra cards go to the bottom of the draw deck, missing ones come from there.
    private void Resize(List<Card> cards, int count, string tag, GameObject parent, float scale)
    {
        while (cards.Count > count)
        {
            var card = cards[^1];
            cards.RemoveAt(cards.Count - 1);
            ToDeckBottom(card);
        }

        while (cards.Count < count)
        {
            var card = FromDeckBottom();
            card.GameObject.Tag = tag;
            card.Transform.SetParent(parent.Transform);
            card.Transform.LocalScale = new Vector3(scale, scale, 1);
            card.SetCollider(true);
            cards.Add(card);
        }
    }

    private Card FromDeckBottom()
    {
        var card = Main.DrawDeck[^1];
        Main.DrawDeck.RemoveAt(Main.DrawDeck.Count - 1);
        card.GameObject.SetActive(true);
        if (!card.IsFront)
        {
            card.FlipCard();
        }

        return card;
    }

    private void ToDeckBottom(Card card)
    {
        Move.ClickedCards.Remove(card);
        card.SetSelectedFrame(false);
        card.SetColorFrame(false);
        card.SetDiscardHighlight(false);
        card.GameObject.Tag = "DeckCard";
        card.Transform.SetParent(Main.DeckObject.Transform);
        card.Transform.KillTweens();
        card.Transform.Position = Main.DeckObject.Transform.Position;
        card.Transform.LocalScale = new Vector3(Constants.DECK_CARD_SCALE, Constants.DECK_CARD_SCALE, 1);
        if (card.IsFront)
        {
            card.FlipCard();
        }

        card.GameObject.SetActive(false);
        Main.DrawDeck.Add(card);
    }
}
