using Ostrana.Engine.Rendering;
using Ostrana.Game.Menus;
using Ostrana.Game.Presentation;
using Ostrana.Game.Progress;
using Ostrana.Game.Scenes;

namespace Ostrana.Game.Table;

/// <summary>Drives one round: owns where every card is, deals, and hands the first turn over.</summary>
public sealed class MainController : Component
{
    /// <summary>Cards dealt to hands and the pile: 13 + 13 + 1.</summary>
    public const int DEALT_CARDS = 27;

    private const int HAND_SIZE = 13;
    private const int VISIBLE_DECK_CARDS = 2;
    private const float DEFAULT_BET_ANIMATION_DURATION = 1f;
    private const float ROUND_END_DELAY = 0.8f;

    public Card[] Deck = [];
    public List<Card> Hand = null!;
    public List<Card> Bot = null!;
    public List<Card> DrawDeck = null!;
    public List<Card> ThrownCards = null!;
    public List<Vector3> CardPos = null!;
    public List<Vector3> BotCardPos = null!;
    public GameObject HandObject = null!;
    public GameObject OpponentObject = null!;
    public GameObject DeckObject = null!;
    public GameObject ThrownObject = null!;
    public bool Turn;
    public bool OpenPopUp;
    internal GameObject? _deckLight;
    internal WorldText? _remainingDeckCard;
    internal Action<bool>? _setSortButtonInteractable;
    private float _delay;
    private readonly Vector3 _normalCardScale = new(Constants.NORMAL_CARD_SCALE, Constants.NORMAL_CARD_SCALE, 1);
    private float _totalBetAnimationDuration;

    public int DealtCardCount { get; private set; }

    protected override void Awake()
    {
        Hand = [];
        Bot = [];
        DrawDeck = [];
        ThrownCards = [];
        CardPos = [];
        BotCardPos = [];
    }

    protected override void Start()
    {
        GameBoot.SetDealComplete(false);
        _totalBetAnimationDuration = References.Inst?.CanvCont?.TotalBetAnimationDuration ?? DEFAULT_BET_ANIMATION_DURATION;
        _delay = _totalBetAnimationDuration + Constants.DEAL_STEP;
        Turn = true;
        DealCards();
        InGamePopUp.OnPopUpStateChanged += PopUpStateHandler;
        References.Inst?.ThemeCont?.SetInitialThemes();
    }

    protected override void OnDisable() => InGamePopUp.OnPopUpStateChanged -= PopUpStateHandler;

    public void PopUpStateHandler(bool state) => OpenPopUp = state;

    /// <summary>Builds the round's deck and deals 13 cards to each hand and one to the pile.</summary>
    public void DealCards()
    {
        var refs = References.Inst!;
        Deck = refs.LoadGameCont!.GenerateDeck();
        for (var i = 0; i < Deck.Length; i++)
        {
            var card = Deck[i];
            if (i < HAND_SIZE)
            {
                var hand = HandObject.Transform.Position;
                Hand.Add(card);
                CardPos.Add(new Vector3(hand.X + ((i - 6) * Constants.CARD_SPACE), hand.Y, hand.Z - i));
                Place(card, "MyCard", HandObject);
            }
            else if (i < 2 * HAND_SIZE)
            {
                Bot.Add(card);
                BotCardPos.Add(new Vector3(((i - 19) * Constants.CARD_SPACE) + Constants.OPPONENT_CARD_X, Constants.OPPONENT_CARD_Y, 0));
                Place(card, "OpponentCard", OpponentObject);
            }
            else if (i == 2 * HAND_SIZE)
            {
                ThrownCards.Add(card);
                Place(card, "ThrownCard", ThrownObject);
            }
            else
            {
                DrawDeck.Add(card);
                Place(card, "DeckCard", DeckObject);
                if (i >= DEALT_CARDS + VISIBLE_DECK_CARDS)
                {
                    card.GameObject.SetActive(false);
                }
            }

            SetDeckCounter();
        }

        refs.CanvCont?.TotalBetAnimation();
        refs.MoveCont?.OtherColliders(false);
        _setSortButtonInteractable?.Invoke(false);
        if (refs.SoundCont is { } sound)
        {
            StartRoutine(sound.PlayDelayedSound(SoundController.SoundClip.Deal_Cards, _totalBetAnimationDuration));
            StartRoutine(sound.PlayDelayedSound(
                SoundController.SoundClip.Deal_Cards,
                _totalBetAnimationDuration + sound.ClipLength(SoundController.SoundClip.Deal_Cards)));
        }

        for (var j = 0; j < HAND_SIZE; j++)
        {
            Deck[j].DealCard(CardPos[j], _normalCardScale, j, _delay);
            _delay += Constants.DEAL_STEP;
        }

        for (var j = 0; j < HAND_SIZE; j++)
        {
            Deck[HAND_SIZE + j].DealCard(BotCardPos[j], _normalCardScale, j, _delay);
            _delay += Constants.DEAL_STEP;
        }

        var n = ThrownCards.Count;
        var thrownPlace = new Vector3(
            Constants.FIRST_THROWN_X + ((n - 1) * Constants.DEAL_THROWN_SPACE),
            Constants.THROWN_Y,
            Constants.FIRST_THROWN_Z - n + 1);
        Deck[2 * HAND_SIZE].DealCard(thrownPlace, new Vector3(Constants.THROWN_CARD_SCALE, Constants.THROWN_CARD_SCALE, 1), 0, _delay);
        refs.HandCont?.InvokeArrangeColorFrames(_delay);
    }

    /// <summary>Counts a dealt card's arrival; the 27th hands the table to the side that moves first.</summary>
    public void IncreaseCount()
    {
        DealtCardCount++;
        if (DealtCardCount != DEALT_CARDS)
        {
            return;
        }

        var refs = References.Inst!;
        refs.MoveCont?.OtherColliders(true);
        _setSortButtonInteractable?.Invoke(true);
        var round = SessionDataContainer.Inst?.ScoreData.RoundNumber ?? 1;
        if (round % 2 == 1)
        {
            ShowDeckLight(true);
        }
        else
        {
            Turn = false;
            ShowDeckLight(false);
            refs.BotCont?.Play();
        }

        GameBoot.SetDealComplete(true);
    }

    /// <summary>The round ends 0.8 s from now.</summary>
    public void InvokeEnd() => Invoke(End, ROUND_END_DELAY);

    /// <summary>Scores the round: what is left in each hand counts against its side.</summary>
    public void End()
    {
        var score = SessionDataContainer.Inst!.ScoreData;
        foreach (var card in Hand)
        {
            score.UserRoundPoints[^1] -= card.Point;
        }

        foreach (var card in Bot)
        {
            score.BotRoundPoints[^1] -= card.Point;
        }

        score.UserTotalPoint += score.UserRoundPoints[^1];
        score.BotTotalPoint += score.BotRoundPoints[^1];
        OpenPopUp = true;
        var target = DataManager.Inst?.PlayerData.TargetScore ?? 500;
        IsGameOver = score.BotTotalPoint >= target || score.UserTotalPoint >= target;
        if (!IsGameOver)
        {
            References.Inst?.SoundCont?.PlayGameSound(SoundController.SoundClip.Round_End);
            score.NewRound();
        }

        RoundEnded?.Invoke();
    }

    /// <summary>Set by <see cref="End"/>: a total reached the target score.</summary>
    public bool IsGameOver { get; private set; }

    /// <summary>Raised when the round has been scored; the end panels listen.</summary>
    public event Action? RoundEnded;

    /// <summary>Shows or hides the glow that tells the player to draw.</summary>
    public void ShowDeckLight(bool visible) => _deckLight?.SetActive(visible);

    /// <summary>Shows the number of cards left in the draw deck.</summary>
    public void SetDeckCounter()
    {
        if (_remainingDeckCard is not null)
        {
            _remainingDeckCard.Text = DeckCounterText(DrawDeck.Count);
        }
    }

    private static readonly string[] _counterTexts = [.. Enumerable.Range(0, CardIdentity.DECK_SIZE + 1).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture))];

    private static string DeckCounterText(int count) => count >= 0 && count < _counterTexts.Length ? _counterTexts[count] : count.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static void Place(Card card, string tag, GameObject parent)
    {
        card.GameObject.Tag = tag;
        card.Transform.SetParent(parent.Transform);
    }
}
