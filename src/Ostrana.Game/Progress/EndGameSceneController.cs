using System.Collections;
using System.Globalization;
using Ostrana.Engine.Routines;
using Ostrana.Engine.Tweens;
using Ostrana.Engine.UI;
using Ostrana.Game.Menus;
using Ostrana.Game.Scenes;
using Ostrana.Game.Services;
using Ostrana.Game.Table;

namespace Ostrana.Game.Progress;

/// <summary>
/// The end-of-game panel: announces the result, pays the pot, awards experience, runs the level bar
/// from before to after, then offers a replay for the same stake or the way back to the menu.
/// </summary>
public sealed class EndGameSceneController : Component
{
    private const float BAR_ANIMATION_TIME = 2f;
    private const int AD_CHANCE = 100;
    private const int DIFFICULTY_STEP = 5;
    internal const int SPEND_PARAMETERS = 3;
    private const int EARN_PARAMETERS = 2;

    internal Text? _userName;
    internal Text? _botName;
    internal Text? _userTotalPoint;
    internal Text? _botTotalPoint;
    internal Text? _gold;
    internal Text? _level;
    internal Image? _userAvatar;
    internal Image? _botAvatar;
    internal Image? _progress;
    internal GameObject? _winSprite;
    internal GameObject? _loseSprite;
    internal GameObject? _playAgain;
    internal GameObject? _returnMainMenu;
    internal float _fillAmount;
    private readonly WaitSeconds _waitingTime = Wait.Seconds(1f);
    private readonly Action<float> _setFill;
    private readonly Action _showButtons;
    private readonly Action _placeButtons;
    private float _returnMenuX;
    private bool _buttonsShown;

    public EndGameSceneController()
    {
        _setFill = SetFill;
        _showButtons = ShowButtons;
        _placeButtons = PlaceButtons;
    }

    protected override bool IsReusable => true;

    protected override void OnReuse() => (_fillAmount, _returnMenuX, _buttonsShown) = (0f, 0f, false);

    // Gold earned while the panel is up (a bonus video) can make the same stake affordable again.
    protected override void OnEnable() => DataManager.UserGoldChanged += _placeButtons;

    protected override void OnDisable() => DataManager.UserGoldChanged -= _placeButtons;

    // Start: the round's end finishes its bookkeeping before the panel pays out.
    protected override void Start()
    {
        _returnMenuX = _returnMainMenu?.GetComponent<RectTransform>()?.AnchoredPosition.X ?? 0f;
        if (SessionDataContainer.Inst is { } session && DataManager.Inst is { } data)
        {
            Show(session, data);
        }
    }

    /// <summary>A replay against the same opponent for the same stake.</summary>
    public void OnPressedPlayAgain()
    {
        if (SessionDataContainer.Inst is not { } session || DataManager.Inst is not { } data)
        {
            return;
        }

        var bet = session.CurrentBet;
        data.DecreaseGold(bet);
        data.PlayerData.Stats.GamePlayed++;
        data.Save();
        TelemetryController.Instance?.SendMoneySpendEvent(SPEND_PARAMETERS, TelemetryController.ItemTypes.bet, TelemetryController.CurrencyUsed.gold, bet);
        AnalyticsController.Instance?.SendMoneySpendEvent("Gold", bet, "Bet", "Game_Retry");
        OfferDeferredAd(session);
        References.Inst?.MainCont?.NewGame();
    }

    public void OnPressedReturnMenu()
    {
        if (SessionDataContainer.Inst is { } session)
        {
            OfferDeferredAd(session);
        }

        Host.Scenes.LoadScene(GameBoot.MAIN_MENU_SCENE);
    }

    private void Show(SessionDataContainer session, DataManager data)
    {
        var profile = data.PlayerData;
        var score = session.ScoreData;
        _userName?.Value = profile.PlayerName;
        _botName?.Value = session.CurrentBotInfo?.BotName ?? string.Empty;
        TableAvatars.Show(_userAvatar, TableAvatars.User());
        TableAvatars.Show(_botAvatar, TableAvatars.Bot());
        _userTotalPoint?.Value = score.UserTotalPoint.ToString(CultureInfo.InvariantCulture);
        _botTotalPoint?.Value = score.BotTotalPoint.ToString(CultureInfo.InvariantCulture);
        SetFill(Fraction(profile));

        // Equal totals go to the bot.
        var won = score.UserTotalPoint > score.BotTotalPoint;
        _winSprite?.SetActive(won);
        _loseSprite?.SetActive(!won);
        if (won)
        {
            References.Inst?.SoundCont?.PlayGameSound(SoundController.SoundClip.Game_Win);

            // In 64 bits: twice a stake above 2^30 would overflow an int.
            var payout = 2L * session.CurrentBet;
            data.IncreaseGold(payout);
            data.IncreaseExperience(GameDynamics.GameWonExp);
            _gold?.Value = "<sprite=0>  +" + StringHelper.FormatGold(payout);
            profile.Stats.GameWin++;
            profile.Stats.TotalGoldEarned += payout;
            TelemetryController.Instance?.SendMoneyEarnEvent(EARN_PARAMETERS, TelemetryController.CurrencyUsed.gold, payout);
            AnalyticsController.Instance?.SendMoneyEarnEvent("Gold", payout, "Bet", "Game_Win");
            if (session.DifficultyProbability < Constants.MAX_DIFFICULTY_PROBABILITY)
            {
                session.DifficultyProbability += DIFFICULTY_STEP;
            }
        }
        else
        {
            References.Inst?.SoundCont?.PlayGameSound(SoundController.SoundClip.Game_Lose);
            data.IncreaseExperience(GameDynamics.GameLostExp);
            _gold?.Value = "<sprite=0>  +0";
            if (session.DifficultyProbability > Constants.MIN_DIFFICULTY_PROBABILITY)
            {
                session.DifficultyProbability -= DIFFICULTY_STEP;
            }
        }

        // The pot, the experience and the counts are kept at once, not at the next focus change.
        data.Save();
        data.RecordGame(GameRecord.Of(session, won, profile.CurrentGold));
        _level?.Value = profile.Level.ToString(CultureInfo.InvariantCulture);
        _fillAmount = Fraction(profile);
        _playAgain?.SetActive(false);
        _returnMainMenu?.SetActive(false);
        StartRoutine(AnimateBar());
    }

    // After a level-up the target is below the start and the bar runs backwards.
    private IEnumerator AnimateBar()
    {
        yield return _waitingTime;
        var from = _progress?.FillAmount ?? 0f;
        Transform.TweenValue(from, _fillAmount, BAR_ANIMATION_TIME, _setFill).SetEase(Ease.InOutQuad).OnComplete(_showButtons);
    }

    private void ShowButtons()
    {
        _buttonsShown = true;
        _returnMainMenu?.SetActive(true);
        PlaceButtons();
    }

    private void PlaceButtons()
    {
        if (!_buttonsShown)
        {
            return;
        }

        var canPay = SessionDataContainer.Inst is { } session && DataManager.Inst is { } data && data.PlayerData.CurrentGold >= session.CurrentBet;
        _playAgain?.SetActive(canPay);
        if (_returnMainMenu?.GetComponent<RectTransform>() is { } menu)
        {
            // Alone, it stands in the middle.
            menu.AnchoredPosition = menu.AnchoredPosition with { X = canPay ? _returnMenuX : 0f };
        }
    }

    private void SetFill(float value) => _progress?.FillAmount = value;

    private static float Fraction(PlayerSaveData profile) =>
        profile.MaxExpThisLevel > 0 ? profile.CurrentExperience / (float)profile.MaxExpThisLevel : 0f;

    // The ad held back while the rating prompt was up is offered as the player leaves.
    private static void OfferDeferredAd(SessionDataContainer session)
    {
        if (session.HasSeenRateUsRecently)
        {
            session.HasSeenRateUsRecently = false;
            AdController.Inst?.ShowInterstitial(AD_CHANCE, null);
        }
    }
}
