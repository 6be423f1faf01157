namespace Ostrana.Game.Services;

/// <summary>
/// The facade of the first analytics service. Every call is fire-and-forget and forwards at once;
/// nothing the service does reaches the caller.
/// </summary>
public sealed class AnalyticsController : SingletonMono<AnalyticsController>
{
    /// <summary>The value that means a design event carries no number.</summary>
    public const float NO_VALUE = -1f;

    /// <summary>The score that means a progression event carries none.</summary>
    public const int NO_SCORE = -1;

    private IAnalyticsService? _service;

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

    /// <summary>The live instance, or null before the first one wakes.</summary>
    public static AnalyticsController? Instance => Inst;

    protected override void InitOnAwake()
    {
        _service = GameServices.Current.Analytics;
        Forward(s => s.Initialize());
        SendDesignEvent("Start", NO_VALUE);
    }

    public void SendDesignEvent(string name, float value) => Forward(s => s.AddDesignEvent(name, value == NO_VALUE ? null : value));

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

    /// <summary>One to three levels: the deepest that is not empty decides how many are sent.</summary>
    public void SendProgressionEvent(ProgressionStatus status, string prog1, string prog2, string prog3, int score)
    {
        int? sent = score == NO_SCORE ? null : score;
        if (prog3.Length > 0)
        {
            Forward(s => s.AddProgressionEvent(status, prog1, prog2, prog3, sent));
        }
        else if (prog2.Length > 0)
        {
            Forward(s => s.AddProgressionEvent(status, prog1, prog2, null, sent));
        }
        else
        {
            Forward(s => s.AddProgressionEvent(status, prog1, null, null, sent));
        }
    }

    public void SendMoneyEarnEvent(string currency, float amount, string itemType, string id) =>
        SendResourcesEvent(ResourceFlow.Source, currency, amount, itemType, id);

    public void SendMoneySpendEvent(string currency, float amount, string itemType, string id) =>
        SendResourcesEvent(ResourceFlow.Sink, currency, amount, itemType, id);

    public void SendResourcesEvent(ResourceFlow flow, string currency, float amount, string itemType, string id) =>
        Forward(s => s.AddResourceEvent(flow, currency, amount, itemType, id));

    public void SendErrorEvent(ErrorSeverity severity, string message) => Forward(s => s.AddErrorEvent(severity, message));

    protected override void OnApplicationQuit() => GameServices.Current.FlushLogs(TimeSpan.FromMilliseconds(500));

    // Analytics never costs the player anything: a failing service loses the event, nothing more.
    private void Forward(Action<IAnalyticsService> send)
    {
        if (_service is null)
        {
            return;
        }

        try
        {
            send(_service);
        }
        catch (Exception)
        {
        }
    }
}
