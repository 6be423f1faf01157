using System.Globalization;
using Ostrana.Engine.UI;
using Ostrana.Game.Scenes;
using Ostrana.Game.Table;

namespace Ostrana.Game.Progress;

/// <summary>The end-of-round panel: the scoreboard so far and the way on to the next round.</summary>
public sealed class EndRoundController : Component
{
    internal Text? _userName;
    internal Text? _botName;
    internal Text? _userTotalPoint;
    internal Text? _botTotalPoint;
    internal Image? _userAvatar;
    internal Image? _botAvatar;
    internal Transform? _scoreboardScrollParent;

    // Its rows must exist before they move to this panel's columns.
    internal ScoreboardController? _scoreboard;

    protected override bool IsReusable => true;

    // Start, not enable: the round's end opens the next round's entries just after showing the panel.
    protected override void Start()
    {
        if (SessionDataContainer.Inst is not { } session)
        {
            return;
        }

        var score = session.ScoreData;
        _userName?.Value = DataManager.Inst?.PlayerData.PlayerName ?? string.Empty;
        _botName?.Value = session.CurrentBotInfo?.BotName ?? string.Empty;
        TableAvatars.Show(_userAvatar, TableAvatars.User());
        TableAvatars.Show(_botAvatar, TableAvatars.Bot());
        _userTotalPoint?.Value = score.UserTotalPoint.ToString(CultureInfo.InvariantCulture);
        _botTotalPoint?.Value = score.BotTotalPoint.ToString(CultureInfo.InvariantCulture);
        _scoreboard?.Show();
        if (_scoreboardScrollParent is not { } rows)
        {
            return;
        }

        for (var i = 0; i < rows.ChildCount; i++)
        {
            rows.GetChild(i).GameObject.GetComponent<RoundRowData>()?.SetEndRoundDataPositions();
        }
    }

    /// <summary>On to the next round: the new table deals it.</summary>
    public void OnPressedContinue() => Host.Scenes.LoadScene(GameBoot.TABLE_SCENE);
}
