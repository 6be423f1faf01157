using Ostrana.Engine.Input;
using Ostrana.Engine.UI;
using Ostrana.Game.Presentation;
using Ostrana.Game.Table;

namespace Ostrana.Game.Turn;

/// <summary>
/// The turn log: both sides' last turns in plain words, opened with its button or the L key. Each turn
/// is read off the table when the move passes to the other side.
/// </summary>
public sealed class TurnLog : Component
{
    public const int SHOWN_TURNS = 5;

    internal GameObject? _panel;
    internal Text[] _lines = [];
    private readonly List<string> _turns = [];
    private TurnSnapshot? _current;
    private readonly TurnSnapshot _snapshot = new();
    private bool? _playerMoving;

    /// <summary>Finished turns of this round, oldest first.</summary>
    public IReadOnlyList<string> Turns => _turns;

    /// <summary>The turn being played, in words so far; null before the deal is complete.</summary>
    public string? CurrentTurn => _current is null || References.Inst?.MainCont is not { } main ? null : Describe(_current, main);

    public bool IsOpen => _panel?.ActiveSelf ?? false;

    /// <summary>The pop-up the log is shown in.</summary>
    public GameObject? Panel => _panel;

    public void Toggle()
    {
        if (IsOpen)
        {
            Close();
        }
        else
        {
            Open();
        }
    }

    public void Open()
    {
        if (References.Inst?.MainCont is { OpenPopUp: true })
        {
            return;
        }

        Refresh();
        _panel?.SetActive(true);
    }

    public void Close() => _panel?.SetActive(false);

    protected override void Update()
    {
        if (PointerInput.GetKeyDown(Key.L))
        {
            Toggle();
        }
    }

    // After the frame's moves, so a turn handed over in this frame is read complete.
    protected override void LateUpdate()
    {
        if (References.Inst?.MainCont is not { } main || main.DealtCardCount < MainController.DEALT_CARDS)
        {
            return;
        }

        var playerMoving = main.Turn;
        if (_playerMoving == playerMoving)
        {
            return;
        }

        if (_current is not null)
        {
            _turns.Add(Describe(_current, main));
        }

        _snapshot.Take(bot: !playerMoving, main, Melds);
        _current = _snapshot;
        _playerMoving = playerMoving;
        if (IsOpen)
        {
            Refresh();
        }
    }

    private static IReadOnlyList<Melds.MeldGroup> Melds => References.Inst?.HitCont?.AllMelds ?? [];

    private static string Describe(TurnSnapshot turn, MainController main)
    {
        var refs = References.Inst;
        var reason = turn.IsBot ? refs?.BotCont?.LastDiscardReason : null;
        var record = turn.Compare(main, Melds, reason);
        var botName = SessionDataContainer.Inst?.CurrentBotInfo?.BotName is { Length: > 0 } name ? name : "The bot";
        return TurnWords.Describe(record, botName, meld => meld.MeldArea == refs?.BotMeldField);
    }

    private void Refresh()
    {
        var lines = new List<string>(_turns.Skip(Math.Max(0, _turns.Count - SHOWN_TURNS)));
        if (CurrentTurn is { } now)
        {
            lines.Add(now);
        }

        // The newest turns, the one being played last.
        var first = Math.Max(0, lines.Count - _lines.Length);
        var sprites = CardWords.CurrentSprites();
        for (var i = 0; i < _lines.Length; i++)
        {
            var index = first + i;
            _lines[i].Sprites = sprites;
            _lines[i].Value = index < lines.Count ? lines[index] : string.Empty;
        }
    }
}
