using System.Collections;
using Ostrana.Engine.Diagnostics;
using Ostrana.Engine.Routines;
using Ostrana.Game.Services.Local;

namespace Ostrana.Game.Services;

/// <summary>
/// The wrapper of the second analytics service and of the crash reporter. Until the service's
/// dependency check reports it available, events wait in a queue of their kind and crash reports are
/// dropped; the check answers on a thread of its own and is applied here, on the main thread, by a
/// routine that polls it once a frame. Every call is fire-and-forget.
/// </summary>
public sealed partial class TelemetryController : SingletonMono<TelemetryController>
{
    /// <summary>Passed for a number parameter that has no value.</summary>
    public const double NO_NUMBER = double.MaxValue;

    /// <summary>Passed for an integer parameter that has no value.</summary>
    public const int NO_INTEGER = int.MaxValue;

    private const int NO_ANSWER = -1;

    private bool _telemetryReady;
    private ITelemetryService? _telemetryApp;
    private bool _sendTutorialStartEvent;
    private bool _sendTutorialEndEvent;
    private readonly List<CustomEventParams> _customEventsToSend = [];
    private readonly List<CustomEventCustomParams> _customEventsWithCustomParamsToSend = [];
    private readonly List<LevelUpEventParams> _levelUpEventsToSend = [];
    private readonly List<LevelStartEventParams> _levelStartEventsToSend = [];
    private readonly List<LevelEndEventParams> _levelEndEventsToSend = [];
    private readonly List<MoneyEarnEventParams> _moneyEarnEventsToSend = [];
    private readonly List<MoneySpendEventParams> _moneySpendEventsToSend = [];
    private readonly List<AdImpressionEventParams> _adImpressionEventsToSend = [];

    private GameServices? _services;

    // Written by the service's thread, read by the main thread's update.
    private int _checkAnswer = NO_ANSWER;

    public enum ItemTypes
    {
        none = 0,
        bet = 1,
        background = 2,
        card_back = 3,
        card_design = 4,
    }

    public enum CurrencyUsed
    {
        none = 0,
        gold = 1,
        gem = 2,
    }

    public enum GameState
    {
        Start = 0,
        Lose = 1,
        Win = 2,
        Leave = 3,
    }

    /// <summary>The live instance, or null before the first one wakes.</summary>
    public static TelemetryController? Instance => Inst;

    /// <summary>Whether the second service has reported ready.</summary>
    public bool IsReady => _telemetryReady;

    protected override void InitOnAwake()
    {
        _services = GameServices.Current;
        _telemetryReady = false;
        CheckTelemetry();
    }

    private void CheckTelemetry()
    {
        try
        {
            _services!.Telemetry.CheckAndFixDependencies(status => Volatile.Write(ref _checkAnswer, (int)status));
        }
        catch (Exception e)
        {
            DebugLog.LogError("Telemetry dependency check could not start: " + e.Message);
        }

        // A service that answered before returning is taken at once: this is the main thread.
        if (!TakeAnswer())
        {
            StartRoutine(AwaitAnswer());
        }
    }

    // Polled once a frame; waiting keeps the frames coming while the host would otherwise sleep.
    private IEnumerator AwaitAnswer()
    {
        yield return Wait.Until(TakeAnswer);
    }

    private bool TakeAnswer()
    {
        var answer = Interlocked.Exchange(ref _checkAnswer, NO_ANSWER);
        if (answer == NO_ANSWER)
        {
            return false;
        }

        ApplyCheck((DependencyStatus)answer);
        return true;
    }

    protected override void OnApplicationQuit() => _services?.FlushLogs(TimeSpan.FromMilliseconds(500));

    private void ApplyCheck(DependencyStatus status)
    {
        if (_telemetryReady)
        {
            return;
        }

        if (status != DependencyStatus.Available)
        {
            DebugLog.LogError("Could not resolve all telemetry dependencies: " + status);
            return;
        }

        _telemetryApp = _services!.Telemetry;
        _telemetryReady = true;
        Flush(_customEventsToSend, e => SendCustomEvent(e.EventName, e.EventParam, e.ParamValueString, e.ParamValueDouble, e.ParamValueInt));
        Flush(_customEventsWithCustomParamsToSend, e => SendCustomEventParam(e.EventName, e.CustomParams));
        Flush(_levelUpEventsToSend, e => SendLevelUpEvent(e.ParamCount, e.CharacterName, e.Level));
        Flush(_levelStartEventsToSend, e => SendLevelStartEvent(e.ParamCount, e.LevelName));
        Flush(_levelEndEventsToSend, e => SendLevelEndEvent(e.ParamCount, e.LevelName, e.LevelSuccess));
        Flush(_moneyEarnEventsToSend, e => SendMoneyEarnEvent(e.ParamCount, e.CurrencyName, e.CurrencyValue));
        Flush(_moneySpendEventsToSend, e => SendMoneySpendEvent(e.ParamCount, e.ItemBought, e.CurrencyName, e.CurrencyValue));
        Flush(_adImpressionEventsToSend, e => SendAdImpressionEvent(e.ParamCount, e.AdPlatform, e.AdFormat, e.AdSource, e.AdUnitName, e.AdCurrency, e.AdValue));
        if (_sendTutorialStartEvent)
        {
            _sendTutorialStartEvent = false;
            SendTutorialStartEvent();
        }

        if (_sendTutorialEndEvent)
        {
            _sendTutorialEndEvent = false;
            SendTutorialEndEvent();
        }
    }

    private static void Flush<T>(List<T> queue, Action<T> send)
    {
        foreach (var entry in queue)
        {
            send(entry);
        }

        queue.Clear();
    }

    // Everything reaches the service through here: a failure loses the event and nothing else.
    private void Log(string name, IReadOnlyList<ServiceParameter> parameters)
    {
        try
        {
            _telemetryApp!.LogEvent(name, parameters);
        }
        catch (Exception)
        {
        }
    }

    private static void Enqueue<T>(List<T> queue, T entry)
    {
        try
        {
            queue.Add(entry);
        }
        catch (Exception)
        {
        }
    }
}
