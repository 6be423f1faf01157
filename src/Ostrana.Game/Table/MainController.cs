using Ostrana.Engine.Rendering;
using Ostrana.Engine.Timing;
using Ostrana.Game.Menus;
using Ostrana.Game.Presentation;
using Ostrana.Game.Progress;
using Ostrana.Game.Scenes;
using Ostrana.Game.Services;

namespace Ostrana.Game.Table;

/// <summary>Drives one round: owns where every card is, deals, hands the first turn over, and scores the round's end.</summary>
public sealed class MainController : Component
{
    /// <summary>Cards dealt to hands and the pile: 13 + 13 + 1.</summary>
    public const int DEALT_CARDS = 27;

    private const int HAND_SIZE = 13;
    private const int VISIBLE_DECK_CARDS = 2;
    private const float DEFAULT_BET_ANIMATION_DURATION = 1f;
    private const float ROUND_END_DELAY = 0.8f;
    private const int AD_CHANCE = 100;
    private const string LEAVE_TITLE = "Leave Table";
    private const string LEAVE_QUESTION = "Leave the game? Your stake will be lost.";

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
    internal DeckStack? _deckStack;
    internal Action<bool>? _setSortButtonInteractable;
    internal GameObject? _background;
    internal GameObject? _endRound;
    internal GameObject? _endGame;

    // The round-end ad's draw; tests replace it to fix the outcome.
    internal Func<int, int, int> _randomRange = EngineRandom.Range;
    private bool _roundOver;
    private float _delay;
    private readonly Vector3 _normalCardScale = new(Constants.NORMAL_CARD_SCALE, Constants.NORMAL_CARD_SCALE, 1);
    private float _totalBetAnimationDuration;

    public int DealtCardCount { get; private set; }

    /// <summary>The round has been scored; the table takes no more moves.</summary>
    public bool IsRoundOver => _roundOver;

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
        TelemetryController.Instance?.SendGameEvent(TelemetryController.GameState.Start);
        AnalyticsController.Instance?.SendGameEvent(AnalyticsController.GameState.Start);
    }

    protected override void OnDisable() => InGamePopUp.OnPopUpStateChanged -= PopUpStateHandler;

    /// <summary>Follows the pop-ups; once the round is over the cards stay blocked until the scene is left.</summary>
    public void PopUpStateHandler(bool state) => OpenPopUp = state || _roundOver;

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
            refs.DiscardHighlightCont?.SetAllHighlights();
        }
        else
        {
            Turn = false;
            ShowDeckLight(false);
            refs.DiscardHighlightCont?.DisableCards();
            refs.BotCont?.Play();
        }

        refs.CanvCont?.RefreshPanels();
        GameBoot.SetDealComplete(true);
    }

    /// <summary>The round ends 0.8 s from now.</summary>
    public void InvokeEnd() => Invoke(End, ROUND_END_DELAY);

    /// <summary>
    /// Scores the round (what is left in each hand counts against its side) and opens the
    /// end-of-round panel, or the end-of-game panel once a total reaches the target score.
    /// </summary>
    public void End()
    {
        // A second end in one round would subtract the hands twice; a left table scores nothing.
        if (_roundOver || !GameObject.IsAlive || SessionDataContainer.Inst is not { } session)
        {
            return;
        }

        References.Inst?.MoveCont?.ReturnHeldCard();
        var score = session.ScoreData;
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
        DataManager.Inst?.RecordRound(score.UserRoundPoints[^1]);
        _roundOver = true;
        _background?.SetActive(true);
        OpenPopUp = true;
        var target = DataManager.Inst?.PlayerData.TargetScore ?? 500;
        IsGameOver = score.BotTotalPoint >= target || score.UserTotalPoint >= target;
        if (IsGameOver)
        {
            // Gone before the panel pays the pot, so a finished game can never be resumed and paid again.
            GameKeeper.Forget(session);
            EndGame(session);
        }
        else
        {
            EndRound(session);
            GameKeeper.RoundEnded(session);
        }

        RoundEnded?.Invoke();
    }

    /// <summary>Set by <see cref="End"/>: a total reached the target score.</summary>
    public bool IsGameOver { get; private set; }

    /// <summary>Raised once the round has been scored and its panel opened.</summary>
    public event Action? RoundEnded;

    /// <summary>A new game against the same opponent: the scoreboard cleared, the table dealt afresh.</summary>
    public void NewGame()
    {
        if (SessionDataContainer.Inst is { } session)
        {
            session.ResetGameValues();
            Deals.Begin(session, LoadGame.IsOpeningGame(DataManager.Inst?.PlayerData.Stats.GamePlayed ?? 0));
            if (DataManager.Inst is { } data)
            {
                GameKeeper.Begin(session, data);
            }
        }

        Host.Scenes.LoadScene(GameBoot.TABLE_SCENE);
    }

    /// <summary>Leaves the table for the main menu. The stake paid at the start stays lost.</summary>
    public void ReturnToMainMenu()
    {
        // A game given up is a game lost, for the statistics as for the stake.
        if (SessionDataContainer.Inst is { } session && DataManager.Inst is { } data)
        {
            data.RecordGame(GameRecord.Of(session, won: false, data.PlayerData.CurrentGold));
            GameKeeper.Forget(session);
        }

        AdController.Inst?.ShowInterstitial(AD_CHANCE, null);
        TelemetryController.Instance?.SendGameEvent(TelemetryController.GameState.Leave);
        AnalyticsController.Instance?.SendGameEvent(AnalyticsController.GameState.Leave);
        Host.Scenes.LoadScene(GameBoot.MAIN_MENU_SCENE);
    }

    /// <summary>The table's leave button: asks before giving the game up.</summary>
    public void OnPressedLeave()
    {
        if (_roundOver || References.Inst?.InfoPopUp is not { } popUp)
        {
            return;
        }

        popUp.SetTitle(LEAVE_TITLE);
        popUp.SetInfoWithActions(LEAVE_QUESTION, true, true, null, ReturnToMainMenu, null, null);
    }

    private void EndRound(SessionDataContainer session)
    {
        References.Inst?.SoundCont?.PlayGameSound(SoundController.SoundClip.Round_End);
        _endRound?.SetActive(true);
        session.ScoreData.NewRound();

        // Sent at every round end that does not end the game, whoever won the round.
        TelemetryController.Instance?.SendCustomEvent("round_end", "user_win", string.Empty, TelemetryController.NO_NUMBER, TelemetryController.NO_INTEGER);
        AnalyticsController.Instance?.SendDesignEvent("RoundEnd:UserWin", AnalyticsController.NO_VALUE);

        // A round end that offered an ad is followed by one that offers none.
        if (!session.ShowRoundEndAds)
        {
            session.ShowRoundEndAds = true;
            return;
        }

        if (_randomRange(0, 100) < session.RoundEndAdsPercentage)
        {
            AdController.Inst?.ShowInterstitial(AD_CHANCE, null);
            session.RoundEndAdsPercentage = Constants.ROUND_END_OTHER_AD_PROB;
            session.ShowRoundEndAds = false;
        }
    }

    private void EndGame(SessionDataContainer session)
    {
        _endGame?.SetActive(true);

        // Equal totals go to the bot, as on the end-of-game panel.
        var won = session.ScoreData.UserTotalPoint > session.ScoreData.BotTotalPoint;
        session.HasWonPreviousGame = won;
        TelemetryController.Instance?.SendGameEvent(won ? TelemetryController.GameState.Win : TelemetryController.GameState.Lose);
        AnalyticsController.Instance?.SendGameEvent(won ? AnalyticsController.GameState.Win : AnalyticsController.GameState.Lose);

        // When the rating prompt starts, the end-of-game panel offers the ad as the player leaves it.
        var ratePromptStarted = References.Inst?.RateUsCont?.CheckRateUsCondition() ?? false;
        if (!ratePromptStarted)
        {
            AdController.Inst?.ShowInterstitial(AD_CHANCE, null);
        }
    }

    /// <summary>Shows or hides the glow that tells the player to draw.</summary>
    public void ShowDeckLight(bool visible) => _deckLight?.SetActive(visible);

    /// <summary>Shows the number of cards left in the draw deck.</summary>
    public void SetDeckCounter()
    {
        if (_remainingDeckCard is not null)
        {
            _remainingDeckCard.Text = DeckCounterText(DrawDeck.Count);
        }

        _deckStack?.Show(DrawDeck.Count);
    }

    private static readonly string[] _counterTexts = [.. Enumerable.Range(0, CardIdentity.DECK_SIZE + 1).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture))];

    private static string DeckCounterText(int count) => count >= 0 && count < _counterTexts.Length ? _counterTexts[count] : count.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static void Place(Card card, string tag, GameObject parent)
    {
        card.GameObject.Tag = tag;
        card.Transform.SetParent(parent.Transform);
    }
}
