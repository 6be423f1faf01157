using System.Collections;
using Ostrana.Engine.Routines;
using Ostrana.Engine.Timing;
using Ostrana.Game.Melds;
using Ostrana.Game.Presentation;
using Ostrana.Game.Table;

namespace Ostrana.Game.Bot;

/// <summary>
/// The computer opponent. Its turn is one routine: draw or take from the pile, lay every meld it
/// finds, at most one meld with a joker, hit, discard, and hand the table back. It sees its own
/// hand, the pile and the melds, never the player's hand or the deck. What to do comes from its
/// <see cref="BotPlanner"/>; this class carries it out on the bot's row: drawing in
/// BotController.Draw.cs, laying in .Laying.cs and .Jokers.cs, hits in .Hits.cs and the discard in .Discard.cs.
/// </summary>
public sealed partial class BotController : Component
{
    private readonly WaitSeconds _thinkingTime = Wait.Seconds(Constants.BOT_THINKING_TIME);
    private readonly WaitSeconds _animationTime = Wait.Seconds(Constants.BOT_ANIMATION_DURATION);
    private List<Card> _botCards = [];
    private List<Vector3> _botCardPos = [];
    private List<MeldGroup> _botMeldList = [];
    private List<MeldGroup> _allMelds = [];
    private List<Card> _drawDeck = [];
    private List<Card> _thrownCards = [];
    private MeldingFieldController? _botMeldAreaCont;
    private GameObject? _botMeldArea;
    private Prefab? _meldPrefab;
    private Random _random = null!;
    internal InGamePanel? _botPanel;
    private MeldGroup? _newMeld;
    private bool _hasMelded;

    /// <summary>The bot's choices, over its own hand; made when the table starts.</summary>
    public BotPlanner Planner { get; private set; } = null!;

    /// <summary>Score of the best run found by the last run search; 0 when none.</summary>
    public int RankPoint => Planner.RankPoint;

    /// <summary>Score of the best set found by the last set search; 0 when none.</summary>
    public int SuitPoint => Planner.SuitPoint;

    /// <summary>True from the start of the turn routine until it has handed the table back.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>The bot has laid a meld of its own this round; only then does it hit.</summary>
    public bool HasMelded
    {
        get => _hasMelded;
        internal set => _hasMelded = value;
    }

    /// <summary>The share of turns, in percent, in which the discard is chosen by evaluating the hand.</summary>
    public int Probability
    {
        get => Planner.Probability;
        internal set => Planner.Probability = value;
    }

    /// <summary>The lowest card taken from the pile this turn, or null.</summary>
    public Card? TakenCard => Planner.TakenCard;

    /// <summary>Why the last discard was chosen, from the bot's own evaluation.</summary>
    public DiscardReason LastDiscardReason => Planner.LastDiscardReason;

    /// <summary>The bot's own generator; tests put a scripted one here.</summary>
    internal Random Random
    {
        get => Planner.Random;
        set => Planner.Random = value;
    }

    protected override void Awake() => _random = EngineRandom.CreateGenerator();

    protected override void Start()
    {
        var refs = References.Inst!;
        var main = refs.MainCont!;
        _botCards = main.Bot;
        _botCardPos = main.BotCardPos;
        _drawDeck = main.DrawDeck;
        _thrownCards = main.ThrownCards;
        _allMelds = refs.HitCont!.AllMelds;
        _botMeldAreaCont = refs.BotMeldField;
        _botMeldArea = _botMeldAreaCont?.GameObject;
        _botMeldList = _botMeldAreaCont?.UserMeldGroups ?? [];
        _meldPrefab = MeldGroupPrefab.Create();
        Planner = new BotPlanner(_botCards, _thrownCards, _allMelds, _random, PlaceInHand)
        {
            Probability = SessionDataContainer.Inst?.DifficultyProbability ?? 0,
        };
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        IsPlaying = false;
    }

    /// <summary>Starts the bot's turn on its own object.</summary>
    public void Play() => StartRoutine(TurnRoutine());

    /// <summary>The bot's turn, for the caller to schedule; <see cref="Play"/> does that on the bot.</summary>
    public IEnumerator TurnRoutine()
    {
        IsPlaying = true;
        yield return _thinkingTime;

        if (CheckThrown())
        {
            UpdatePanel();
            yield return _thinkingTime;
        }
        else
        {
            DrawCard();
            UpdatePanel();
            // The drawn card's flight takes exactly this long.
            yield return _animationTime;
        }

        do
        {
            CheckAllMelds();
            UpdatePanel();
            yield return _thinkingTime;
        }
        while (RankPoint != 0 || SuitPoint != 0);

        // Nothing touches the hand between setting the counter and the next test, so this runs at most once.
        var jokers = 0;
        while (MeldController.GetJokerCount(_botCards) is var held && held != jokers && held > 0)
        {
            Planner.CheckByRankJoker();
            Planner.CheckBySuitJoker();
            MeldWithJoker();
            jokers = MeldController.GetJokerCount(_botCards);
            UpdatePanel();
            yield return _thinkingTime;
        }

        if (_hasMelded)
        {
            while (HitCards())
            {
                UpdatePanel();
                yield return _thinkingTime;
            }
        }

        if (_botCards.Count > 0)
        {
            ThrowCardDecider();
        }

        HandOver();
        IsPlaying = false;
    }

    private void HandOver()
    {
        var refs = References.Inst;
        if (refs?.MainCont is not { } main)
        {
            return;
        }

        main.Turn = true;
        refs.DiscardHighlightCont?.SetAllHighlights();
        refs.DiscardPileCont?.ArrangeDiscardedCards();
        // An empty deck means the round is ending: nothing to invite the player to draw.
        main.ShowDeckLight(_drawDeck.Count > 0);
    }

    private void UpdatePanel() => _botPanel?.UpdatePanel();
}
