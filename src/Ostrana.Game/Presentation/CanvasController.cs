using System.Globalization;
using Ostrana.Engine.Tweens;
using Ostrana.Engine.UI;
using Ostrana.Game.Progress;
using Ostrana.Game.Table;

namespace Ostrana.Game.Presentation;

/// <summary>The table's overlay: the pot and the stake chips, the sort icons, the discard button, the hit effect.</summary>
public sealed class CanvasController : Component
{
    internal GameObject SortByRank = null!;
    internal GameObject SortBySuit = null!;
    internal GameObject? _discardButton;
    internal Text? _currentBet;
    public bool Color = true;
    internal GameObject? _userBet;
    internal GameObject? _botBet;
    internal GameObject? _totalBet;

    /// <summary>Seconds the stake chips take to reach the pot; the deal waits for them.</summary>
    public float TotalBetAnimationDuration = 1f;

    internal GameObject? _hitAnimation;
    internal InGamePanel[] _panels = [];

    public bool IsDiscardButtonShown => _discardButton?.ActiveSelf ?? false;

    protected override bool IsReusable => true;

    // The sort button starts each round showing the sort by rank.
    protected override void OnReuse() => Color = true;

    protected override void Start()
    {
        var bet = SessionDataContainer.Inst?.CurrentBet ?? 0;
        _currentBet?.Value = "<sprite=0> " + StringHelper.FormatGold(2L * bet);
        var chip = "<sprite=0>" + bet.ToString(CultureInfo.InvariantCulture);
        SetChipText(_userBet, chip);
        SetChipText(_botBet, chip);
    }

    public void UpdateSortButtonSprite()
    {
        SortByRank.SetActive(!Color);
        SortBySuit.SetActive(Color);
        Color = !Color;
    }

    public void SetDiscardButton(bool cond) => _discardButton?.SetActive(cond);

    /// <summary>Round 1: both stakes fly to the pot. Later rounds: the pot is already shown.</summary>
    public void TotalBetAnimation()
    {
        var firstRound = (SessionDataContainer.Inst?.ScoreData.RoundNumber ?? 1) == 1;
        foreach (var chip in new[] { _userBet, _botBet })
        {
            if (chip is null)
            {
                continue;
            }

            if (firstRound && _totalBet is not null)
            {
                var target = PotTarget(chip);
                chip.Transform.TweenLocalMove(target, TotalBetAnimationDuration).SetEase(Ease.InOutQuad).OnComplete(() => GameObject.Destroy(chip));
            }
            else
            {
                GameObject.Destroy(chip);
            }
        }
    }

    /// <summary>Refreshes both players' panels.</summary>
    public void RefreshPanels()
    {
        foreach (var panel in _panels)
        {
            panel.UpdatePanel();
        }
    }

    /// <summary>The short effect of a card laid onto a meld; it hides itself when done.</summary>
    public void PlayHitAnimation() => _hitAnimation?.SetActive(true);

    // The chips and the pot sit at different corners, so the chip's goal is the pot's place on screen.
    private Vector3 PotTarget(GameObject chip)
    {
        if (chip.GetComponent<RectTransform>() is not { } chipRect || _totalBet!.GetComponent<RectTransform>() is not { } pot)
        {
            return _totalBet!.Transform.LocalPosition;
        }

        var at = chipRect.AnchoredPositionAt(pot.GetScreenRect().Center);
        return new Vector3(at.X, at.Y, chip.Transform.LocalPosition.Z);
    }

    private static void SetChipText(GameObject? chip, string text)
    {
        if (chip?.GetComponentInChildren<Text>() is { } label)
        {
            label.Value = text;
        }
    }
}
