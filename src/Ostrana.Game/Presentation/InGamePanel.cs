using System.Globalization;
using Ostrana.Engine.Rendering;
using Ostrana.Engine.UI;
using Ostrana.Game.Progress;
using Ostrana.Game.Table;

namespace Ostrana.Game.Presentation;

/// <summary>One player's panel on the table: name, level, gold, avatar, round points and cards in hand.</summary>
public sealed class InGamePanel : Component
{
    internal Text _playerName = null!;
    internal Text _goldAmount = null!;
    internal Text _levelAmount = null!;
    internal Text _pointForRound = null!;
    internal Text _remainingCards = null!;
    internal Image _avatar = null!;
    internal Image? _cardsIcon;
    public bool IsBot;

    public string PointText => _pointForRound.Value;
    public string CardsText => _remainingCards.Value;
    public string GoldText => _goldAmount.Value;

    // What it shows is set again in Start; the rest is the overlay's wiring.
    protected override bool IsReusable => true;

    protected override void Start()
    {
        var session = SessionDataContainer.Inst;
        if (IsBot)
        {
            var bot = session?.CurrentBotInfo ?? new BotInfo();
            _playerName.Value = bot.BotName;
            _levelAmount.Value = bot.BotLevel.ToString(CultureInfo.InvariantCulture);
            _goldAmount.Value = "<sprite=0> " + StringHelper.FormatGold(bot.BotGold);
            _avatar.Sprite = bot.BotAvatar ?? _avatar.Sprite;
        }
        else
        {
            var profile = DataManager.Inst?.PlayerData ?? new PlayerSaveData();
            _playerName.Value = profile.PlayerName;
            _levelAmount.Value = profile.Level.ToString(CultureInfo.InvariantCulture);
            ShowPlayerGold();
            _avatar.Sprite = TableAvatars.User();
        }

        UpdatePanel();
    }

    // Gold can change while the table is up (a pot paid, a bonus watched): the player's panel follows it.
    protected override void OnEnable()
    {
        if (!IsBot)
        {
            DataManager.UserGoldChanged += ShowPlayerGold;
        }
    }

    protected override void OnDisable() => DataManager.UserGoldChanged -= ShowPlayerGold;

    private void ShowPlayerGold() =>
        _goldAmount.Value = "<sprite=0> " + StringHelper.FormatGold(DataManager.Inst?.PlayerData.CurrentGold ?? 0);

    /// <summary>The small card beside the hand count shows the table's card back.</summary>
    public void SetCardBack(Sprite cardBack)
    {
        _cardsIcon?.Sprite = cardBack;
    }

    /// <summary>Refreshes the running round points and the number of cards in hand.</summary>
    public void UpdatePanel()
    {
        var score = SessionDataContainer.Inst?.ScoreData;
        var points = score is null ? 0 : (IsBot ? score.BotRoundPoints : score.UserRoundPoints) is { Count: > 0 } list ? list[^1] : 0;
        ShowNumber(_pointForRound, "Point: ", points);
        var main = References.Inst?.MainCont;
        var cards = main is null ? 0 : (IsBot ? main.Bot : main.Hand).Count;
        ShowNumber(_remainingCards, string.Empty, cards);
    }

    // Refreshed at every card the hand gains or loses: a text that already reads so keeps its string.
    private static void ShowNumber(Text text, string prefix, int number)
    {
        Span<char> digits = stackalloc char[11];
        number.TryFormat(digits, out var length, default, CultureInfo.InvariantCulture);
        var shown = text.Value.AsSpan();
        if (shown.Length == prefix.Length + length && shown.StartsWith(prefix, StringComparison.Ordinal) && shown[prefix.Length..].SequenceEqual(digits[..length]))
        {
            return;
        }

        text.Value = string.Concat(prefix, digits[..length]);
    }
}
