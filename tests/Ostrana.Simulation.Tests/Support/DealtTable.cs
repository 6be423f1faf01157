/*
 * Starts a headless game for tests and lets them arrange its cards. The constructor starts the
 * splash scene, loads the table and, unless told otherwise, runs until the deal is complete. Taps
 * and draws then go through the pointer, while the Set methods rewrite card identities directly.
 * Those rest on Assign, which swaps identities between two cards so that the round keeps one card
 * of each.
 */
using Ostrana.Engine.Hosting;
using Ostrana.Engine.Picking;
using Ostrana.Engine.Scenes;
using Ostrana.Engine.UI;
using Ostrana.Game.Progress;
using Ostrana.Game.Scenes;
using Ostrana.Game.Table;
using Ostrana.Game.Turn;

namespace Ostrana.Simulation.Tests.Support;

/// <summary>A seasoned player's first round, dealt and waiting for the player's first move; input goes through the pointer.</summary>
internal sealed class DealtTable : IDisposable
{
    public DealtTable(int seed = 7, bool deal = true)
    {
        Host = new HeadlessHost(new EngineOptions
        {
            Scenes = GameBoot.Scenes,
            Seed = seed,
            PersistentDataPath = Path.Combine(Path.GetTempPath(), "ostrana-simulation-tests-no-saves"),
            UsesDataFolder = false,
        });
        Touch = new Touch(Host);
        Host.Start(GameBoot.SPLASH_SCENE);
        // Set after the splash scene has started, when DataManager.Inst is there to use, and
        // before the table scene loads, so the table opens with the count already in place.
        DataManager.Inst!.PlayerData.Stats.GamePlayed = 5;
        SessionDataContainer.Inst!.ResetGameValues();
        Host.Engine.Scenes.LoadScene(GameBoot.TABLE_SCENE);
        Host.Step();
        // With deal false the table is handed over after a single step, without waiting for the
        // deal. Otherwise the wait is capped at 60 * 10 = 600.
        if (deal)
        {
            Host.RunUntil(GameBoot.IsDealComplete, 60 * 10);
            Settle();
        }
    }

    public HeadlessHost Host { get; }
    public Touch Touch { get; }
    /// <summary>
    /// Looked up at each use instead of being stored, so this and the getters built on it follow
    /// the current instance.
    /// </summary>
    public References Refs => References.Inst!;
    public MainController Main => Refs.MainCont!;
    public MovementController Move => Refs.MoveCont!;
    public ScoreboardData Score => SessionDataContainer.Inst!.ScoreData;

    /// <summary>Long enough for every move of the table to end.</summary>
    public void Settle(float seconds = 1.5f) => Host.AdvanceSeconds(seconds);

    public static BoxCollider2D Collider(Card card) => card.GetComponent<BoxCollider2D>()!;

    /// <summary>
    /// Throws when no touchable point is found, so a test stops here and does not tap some other
    /// spot.
    /// </summary>
    public Vector2 PointOn(Card card) =>
        Touch.TryPointOn(Collider(card), out var screen) ? screen : throw new InvalidOperationException($"{card.GameObject.Name} cannot be touched");

    public void Tap(Card card) => Host.TapScreen(PointOn(card));

    public void Tap(string button)
    {
        // The name must match exactly and the object must be active in the hierarchy; the first
        // match is used.
        var found = Host.Engine.World.Objects.Select(o => o.GetComponent<Button>()).FirstOrDefault(b => b is not null && b.GameObject.Name == button && b.GameObject.ActiveInHierarchy)
            ?? throw new InvalidOperationException($"no {button} is shown");
        Assert.True(Touch.TapButton(found), $"{button} cannot be tapped");
    }

    public void Draw()
    {
        Tap(Main.DrawDeck[0]);
        Settle();
    }

    /// <summary>Gives the hand these cards, in this order; each identity moves over from the card that held it.</summary>
    public void SetHand(string cards)
    {
        var ids = Game.Tests.Support.CardNotation.Ids(cards);
        Assert.Equal(Main.Hand.Count, ids.Length);
        for (var i = 0; i < ids.Length; i++)
        {
            Assign(Main.Hand[i], ids[i]);
        }
    }

    /// <summary>Makes the pile these cards, bottom first, with the deck's last cards added below the one dealt.</summary>
    public void SetPile(string cards)
    {
        var ids = Game.Tests.Support.CardNotation.Ids(cards);
        // With one card dealt to the pile, a request for three moves two over. A pile already
        // longer than the request is not shortened: its bottom cards get the identities and the
        // rest keep theirs.
        while (Main.ThrownCards.Count < ids.Length)
        {
            // Taken from the end because index 0 is the top of the deck, the card that Draw taps.
            var card = Main.DrawDeck[^1];
            Main.DrawDeck.RemoveAt(Main.DrawDeck.Count - 1);
            card.GameObject.SetActive(true);
            card.GameObject.Tag = "ThrownCard";
            card.Transform.SetParent(Main.ThrownObject.Transform);
            card.SetCollider(true);
            // Inserting at 0 puts the card at the bottom, so the dealt card stays last, on top of
            // the pile.
            Main.ThrownCards.Insert(0, card);
        }

        for (var i = 0; i < ids.Length; i++)
        {
            Assign(Main.ThrownCards[i], ids[i]);
        }

        Refs.DiscardPileCont!.ArrangeDiscardedCards();
        Refs.DiscardHighlightCont!.SetAllHighlights();
        Settle();
    }

    public void SetDeckTop(string card) => Assign(Main.DrawDeck[0], Game.Tests.Support.CardNotation.Id(card));

    public void Dispose() => Host.Dispose();

    private void Assign(Card card, int id)
    {
        // First throws if no card of the round has the id. Say this card shows 10 and 4 is wanted:
        // the holder of 4 takes 10, then this card takes 4. In the other order the 10 would be
        // overwritten before it could be passed on. Asking for one id twice in a row of cards
        // takes it away from the earlier card.
        var holder = Main.Deck.First(c => c.CardID == id);
        if (holder != card)
        {
            holder.SetIdentity(card.CardID);
        }

        card.SetIdentity(id);
    }
}
