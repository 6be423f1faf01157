using Ostrana.Engine.Input;
using Ostrana.Engine.UI;
using Ostrana.Game.Services;
using Ostrana.Game.Table;

namespace Ostrana.Game.Progress;

/// <summary>The stake pop-up: a slider from the room's minimum to what the player can afford, in whole steps.</summary>
public sealed class BetController : Component
{
    public enum BetStep
    {
        Ten = 0,
        Hundred = 1,
        Thousand = 2,
        Ten_Thousand = 3,
        Hundred_Thousand = 4,
        Million = 5,
    }

    /// <summary>Shown under the deal field when what was typed cannot be dealt.</summary>
    public const string DEAL_PROBLEM = "A deal number is a whole number from 1 to 999999999.";

    internal Slider _betSlider = null!;
    internal Text _betText = null!;
    internal Text? _roomNameText;
    internal Text? _minText;
    internal Text? _maxText;
    internal PopUpLite _popUp = null!;
    internal MainMenuController _mainMenuController = null!;
    internal BetStep _currentBetStep;
    internal int _currentBet;
    internal InputField? _dealField;
    internal KeyNavigator? _keys;
    internal Text? _dealProblem;

    // The slider holds a float, which cannot hold every stake above 2^24 exactly; the stake is kept
    // inside these whole bounds so it never exceeds the balance or the room.
    private int _lowestBet;
    private int _highestBet;

    // The pop-up's group says whether it takes answers; read every frame, so looked up once.
    private CanvasGroup? _popUpGroup;

    public int CurrentBet => _currentBet;

    public BetStep CurrentBetStep => _currentBetStep;

    public static BetStep DetermineBetStep(int minBet) => minBet switch
    {
        >= 10_000_000 => BetStep.Million,
        >= 1_000_000 => BetStep.Hundred_Thousand,
        >= 100_000 => BetStep.Ten_Thousand,
        >= 10_000 => BetStep.Thousand,
        >= 500 => BetStep.Hundred,
        _ => BetStep.Ten,
    };

    public void PrepareBetPopUp(RoomInfo roomInfo)
    {
        _currentBetStep = DetermineBetStep(roomInfo.BetMin);
        var gold = DataManager.Inst?.PlayerData.CurrentGold ?? 0;
        _lowestBet = roomInfo.BetMin;
        _highestBet = (int)Math.Min(gold, roomInfo.BetMax);
        _betSlider.MinValue = _lowestBet;
        _betSlider.MaxValue = _highestBet;
        _betSlider.Value = _lowestBet;
        _roomNameText?.Value = roomInfo.RoomName;
        _minText?.Value = StringHelper.FormatGold(_lowestBet);
        _maxText?.Value = StringHelper.FormatGold(_highestBet);
        _dealField?.SetTextWithoutNotify(string.Empty);
        _dealProblem?.Value = string.Empty;
        OnSliderValueChanged();
        _popUp.ShowPopUp();
    }

    protected override void Awake() => _popUpGroup = _popUp.GetComponent<CanvasGroup>();

    // On the desktop the arrow keys move the stake a step and Enter plays, while the pop-up is open.
    protected override void Update()
    {
        // Once Tab has put the focus on a control, the arrows and Enter are the focus's.
        if (_popUpGroup is { Interactable: false } || _keys?.Focused is not null)
        {
            return;
        }

        // While a deal number is typed, the arrows move its caret, not the stake.
        var typing = _dealField is { IsFocused: true };
        if (!typing && (PointerInput.GetKeyDown(Key.Right) || PointerInput.GetKeyDown(Key.Left)))
        {
            StepBet(PointerInput.GetKeyDown(Key.Right) ? 1 : -1);
        }
        else if (PointerInput.GetKeyDown(Key.Enter))
        {
            OnPlayPressed();
        }
    }

    /// <summary>One step of the stake up or down.</summary>
    public void StepBet(int direction)
    {
        var step = StepOf(_currentBetStep) * direction;
        _betSlider.Value = Math.Clamp((long)_currentBet + step, _lowestBet, _highestBet);
    }

    /// <summary>Whether the pop-up is up and takes input.</summary>
    public bool IsOpen => _popUp.GameObject.ActiveInHierarchy && _popUpGroup is not { Interactable: false };

    public void OnSliderValueChanged()
    {
        var v = (int)Math.Clamp((long)_betSlider.Value, _lowestBet, _highestBet);
        _currentBet = GetCurrentBet(v);
        _betText.Value = "<sprite=0> " + StringHelper.FormatGold(_currentBet);
    }

    /// <summary>The slider's place rounded down to a whole step.</summary>
    public int GetCurrentBet(int sliderBetValue)
    {
        var step = StepOf(_currentBetStep);
        return sliderBetValue / step * step;
    }

    public void OnPlayPressed()
    {
        // An empty field deals a fresh game; anything else must be a number the game can deal.
        var typed = _dealField?.Text ?? string.Empty;
        int? deal = null;
        if (typed.Trim().Length > 0)
        {
            if (!Deals.TryParse(typed, out var asked))
            {
                _dealProblem?.Value = DEAL_PROBLEM;
                return;
            }

            deal = asked;
        }

        if (SessionDataContainer.Inst is { } session)
        {
            session.CurrentBet = _currentBet;
            session.RequestedDeal = deal;
        }

        _mainMenuController.StartGame(_currentBet);
    }

    private static int StepOf(BetStep betStep) => betStep switch
    {
        BetStep.Hundred => 100,
        BetStep.Thousand => 1_000,
        BetStep.Ten_Thousand => 10_000,
        BetStep.Hundred_Thousand => 100_000,
        BetStep.Million => 1_000_000,
        _ => 10,
    };
}
