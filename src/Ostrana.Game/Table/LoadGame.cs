using Ostrana.Engine.Diagnostics;
using Ostrana.Engine.Timing;
using Ostrana.Game.Progress;

namespace Ostrana.Game.Table;

/// <summary>Builds the round's 54 cards in deal order: a shuffle, or a new player's fixed opening hands.</summary>
public sealed class LoadGame : Component
{
    private const int OPENING_HAND_SIZE = 13;
    private const int EASY_GAMES = 2;
    private const int FIXED_ROUNDS = 3;

    private static readonly int[][] _openingHands =
    [
        [6, 10, 13, 15, 17, 23, 25, 32, 36, 46, 47, 49, 52],
        [0, 3, 11, 12, 16, 22, 24, 31, 32, 34, 38, 42, 47],
        [0, 4, 13, 17, 22, 35, 37, 38, 44, 46, 48, 52, 53],
    ];

    private static readonly string[] _roundNotes = ["First round", "Second round", "Third round"];

    public Prefab CardPrefab = null!;
    public GameObject DeckObject = null!;

    /// <summary>54 new cards in deal order, each with its identity, stacked on the deck.</summary>
    public Card[] GenerateDeck()
    {
        var gamePlayed = DataManager.Inst?.PlayerData.Stats.GamePlayed ?? 0;
        var numbered = Deals.IsValid(SessionDataContainer.Inst?.DealNumber ?? Deals.NONE);
        var ids = IsOpeningGame(gamePlayed) && !numbered ? EasyDeck() : RandomArray();
        var deckPosition = DeckObject.Transform.Position;
        var deck = new Card[CardIdentity.DECK_SIZE];
        for (var i = 0; i < ids.Count; i++)
        {
            var cardObject = CardPrefab.Instantiate(new Vector3(deckPosition.X, deckPosition.Y, i - 27));
            cardObject.Transform.LocalScale = new Vector3(Constants.DECK_CARD_SCALE, Constants.DECK_CARD_SCALE, 1);
            var card = cardObject.GetComponent<Card>()!;
            card.SetSortingOrder(53 - i);
            card.SetIdentity(ids[i]);
            cardObject.Name = CardIdentity.ObjectNameOf(card.CardID);
            deck[i] = card;
        }

        return deck;
    }

    /// <summary>A new player's first game (counted once started): dealt the fixed opening hands unless a number was asked for.</summary>
    public static bool IsOpeningGame(int gamePlayed) => gamePlayed < EASY_GAMES;

    /// <summary>The 54 ids in a uniformly shuffled order.</summary>
    public List<int> RandomArray()
    {
        var ids = Enumerable.Range(0, CardIdentity.DECK_SIZE).ToList();
        Shuffle(ids, 0, ids.Count, EngineRandom.CreateGenerator());
        return ids;
    }

    /// <summary>A new player's order: the fixed opening hands in the first three rounds, then shuffles.</summary>
    public List<int> EasyDeck()
    {
        DebugLog.Log("Easy deck");
        return RoundNumber <= FIXED_ROUNDS ? ManualDeck() : RandomArray();
    }

    /// <summary>The round's fixed opening hand first (in random order), then the other 41 ids shuffled.</summary>
    public List<int> ManualDeck()
    {
        var random = EngineRandom.CreateGenerator();
        var round = Math.Clamp(RoundNumber, 1, FIXED_ROUNDS) - 1;
        DebugLog.Log(_roundNotes[round]);
        var hand = _openingHands[round];
        var ids = new List<int>(CardIdentity.DECK_SIZE);
        ids.AddRange(hand);
        for (var id = 0; id < CardIdentity.DECK_SIZE; id++)
        {
            if (Array.IndexOf(hand, id) < 0)
            {
                ids.Add(id);
            }
        }

        Shuffle(ids, 0, OPENING_HAND_SIZE, random);
        Shuffle(ids, OPENING_HAND_SIZE, ids.Count - OPENING_HAND_SIZE, random);
        return ids;
    }

    private static int RoundNumber => SessionDataContainer.Inst?.ScoreData.RoundNumber ?? 1;

    // Fisher-Yates over ids[start .. start + count).
    private static void Shuffle(List<int> ids, int start, int count, Random random)
    {
        for (var n = count; n >= 2; n--)
        {
            var k = random.Next(0, n);
            (ids[start + n - 1], ids[start + k]) = (ids[start + k], ids[start + n - 1]);
        }
    }
}
