using System.Globalization;
using Ostrana.Engine.UI;
using Ostrana.Game.Table;

namespace Ostrana.Game.Progress;

/// <summary>The list of finished rounds with both sides' points, and the game totals.</summary>
public sealed class ScoreboardController : Component
{
    internal Text? _userTotalPoint;
    internal Text? _botTotalPoint;
    internal Prefab? _prefab;
    internal Transform? _scrollParent;
    internal Image? _userAvatar;
    internal Image? _botAvatar;
    private readonly List<RoundRowData> _rows = [];
    private bool _shown;

    public IReadOnlyList<RoundRowData> Rows => _rows;

    protected override bool IsReusable => true;

    // The rows went with the panel; the next round's are made when it is first shown.
    protected override void OnReuse()
    {
        _rows.Clear();
        _shown = false;
    }

    // Start, not enable: the round's end opens the next round's entries just after showing the panel.
    protected override void Start() => Show();

    /// <summary>Fills the list the first time it is shown.</summary>
    public void Show()
    {
        if (_shown || SessionDataContainer.Inst?.ScoreData is not { } score)
        {
            return;
        }

        _shown = true;
        TableAvatars.Show(_userAvatar, TableAvatars.User());
        TableAvatars.Show(_botAvatar, TableAvatars.Bot());
        _userTotalPoint?.Value = string.Format(CultureInfo.InvariantCulture, "{0}", score.UserTotalPoint);
        _botTotalPoint?.Value = string.Format(CultureInfo.InvariantCulture, "{0}", score.BotTotalPoint);
        if (_prefab is null || _scrollParent is null)
        {
            return;
        }

        // The last entry is the round just opened by the round's end.
        for (var i = 1; i < score.UserRoundPoints.Count; i++)
        {
            var row = _prefab.Instantiate(Vector3.Zero, _scrollParent);
            row.Transform.LocalPosition = Vector3.Zero;
            var data = row.GetComponent<RoundRowData>()!;
            data.SetRowData(i, score.UserRoundPoints[i - 1], score.BotRoundPoints[i - 1]);
            _rows.Add(data);
        }
    }
}
