using System.Globalization;
using Ostrana.Engine.UI;

namespace Ostrana.Game.Progress;

/// <summary>One row of the scoreboard: the round number and both sides' points of that round.</summary>
public sealed class RoundRowData : Component
{
    public const float END_ROUND_ROUND_NO_X = -446f;
    public const float END_ROUND_USER_POINT_X = -56f;
    public const float END_ROUND_BOT_POINT_X = 352f;

    internal Text _roundNo = null!;
    internal Text _userPoint = null!;
    internal Text _botPoint = null!;

    public void SetRowData(int roundNo, int userPoint, int botPoint)
    {
        _roundNo.Value = string.Format(CultureInfo.InvariantCulture, "# {0}", roundNo);
        _userPoint.Value = string.Format(CultureInfo.InvariantCulture, "{0}", userPoint);
        _botPoint.Value = string.Format(CultureInfo.InvariantCulture, "{0}", botPoint);
    }

    /// <summary>Moves the texts to the end-of-round panel's columns, each keeping its height.</summary>
    public void SetEndRoundDataPositions()
    {
        MoveTo(_roundNo, END_ROUND_ROUND_NO_X);
        MoveTo(_userPoint, END_ROUND_USER_POINT_X);
        MoveTo(_botPoint, END_ROUND_BOT_POINT_X);
    }

    private static void MoveTo(Text text, float x)
    {
        var rect = text.RectTransform;
        rect.AnchoredPosition = rect.AnchoredPosition with { X = x };
    }
}
