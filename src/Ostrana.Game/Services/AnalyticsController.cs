using System.Globalization;

namespace Ostrana.Game.Services;

/// <summary>
/// The facade of the first analytics service. Every call is fire-and-forget; for now each event is
/// kept in memory as a readable line in <see cref="Records"/>.
/// </summary>
public sealed class AnalyticsController : SingletonMono<AnalyticsController>
{
    /// <summary>The value that means a design event carries no number.</summary>
    public const float NO_VALUE = -1f;

    /// <summary>The score that means a progression event carries none.</summary>
    public const int NO_SCORE = -1;

    private readonly List<string> _records = [];

    public enum GameState
    {
        Start = 0,
        Lose = 1,
        Win = 2,
        Leave = 3,
    }

    public enum UserItemState
    {
        Buy = 0,
        Use = 1,
    }

    /// <summary>The service's progression statuses.</summary>
    public enum ProgressionStatus
    {
        Undefined = 0,
        Start = 1,
        Complete = 2,
        Fail = 3,
    }

    /// <summary>The service's resource flows: gained or spent.</summary>
    public enum ResourceFlow
    {
        Undefined = 0,
        Source = 1,
        Sink = 2,
    }

    public enum ErrorSeverity
    {
        Undefined = 0,
        Debug = 1,
        Info = 2,
        Warning = 3,
        Error = 4,
        Critical = 5,
    }

    /// <summary>The live instance, or null before the first one wakes.</summary>
    public static AnalyticsController? Instance => Inst;

    /// <summary>Every event sent this run, oldest first.</summary>
    public IReadOnlyList<string> Records => _records;

    protected override void InitOnAwake() => SendDesignEvent("Start", NO_VALUE);

    public void SendDesignEvent(string name, float value) =>
        _records.Add(value == NO_VALUE ? "design " + name : $"design {name} {Number(value)}");

    public void SendGameEvent(GameState state)
    {
        var status = state switch
        {
            GameState.Start => ProgressionStatus.Start,
            GameState.Win => ProgressionStatus.Complete,
            GameState.Lose or GameState.Leave => ProgressionStatus.Fail,
            _ => ProgressionStatus.Undefined,
        };
        if (status != ProgressionStatus.Undefined)
        {
            SendProgressionEvent(status, state.ToString(), string.Empty, string.Empty, NO_SCORE);
        }
    }

    public void SendProgressionEvent(ProgressionStatus status, string prog1, string prog2, string prog3, int score)
    {
        var levels = prog3.Length > 0 ? $"{prog1}:{prog2}:{prog3}" : prog2.Length > 0 ? $"{prog1}:{prog2}" : prog1;
        var line = $"progression {Lower(status)} {levels}";
        _records.Add(score == NO_SCORE ? line : line + " " + score.ToString(CultureInfo.InvariantCulture));
    }

    public void SendMoneyEarnEvent(string currency, float amount, string itemType, string id) =>
        SendResourcesEvent(ResourceFlow.Source, currency, amount, itemType, id);

    public void SendMoneySpendEvent(string currency, float amount, string itemType, string id) =>
        SendResourcesEvent(ResourceFlow.Sink, currency, amount, itemType, id);

    public void SendResourcesEvent(ResourceFlow flow, string currency, float amount, string itemType, string id) =>
        _records.Add($"resource {Lower(flow)} {currency} {Number(amount)} {itemType} {id}");

    public void SendErrorEvent(ErrorSeverity severity, string message) => _records.Add($"error {Lower(severity)} {message}");

    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Lower<T>(T value)
        where T : struct, Enum => value.ToString().ToLowerInvariant();
}
