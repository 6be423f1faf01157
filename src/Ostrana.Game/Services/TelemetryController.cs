using System.Globalization;

namespace Ostrana.Game.Services;

/// <summary>
/// The wrapper of the second analytics service and of the crash reporter. Every call is
/// fire-and-forget; for now each event is kept in memory as a readable line in <see cref="Records"/>,
/// in the form the service would receive it.
/// </summary>
public sealed class TelemetryController : SingletonMono<TelemetryController>
{
    /// <summary>Passed for a number parameter that has no value.</summary>
    public const double NO_NUMBER = double.MaxValue;

    /// <summary>Passed for an integer parameter that has no value.</summary>
    public const int NO_INTEGER = int.MaxValue;

    private readonly List<string> _records = [];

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

    /// <summary>Every event sent this run, oldest first.</summary>
    public IReadOnlyList<string> Records => _records;

    /// <summary>A custom event with at most one parameter; the first value that is present is the parameter's.</summary>
    public void SendCustomEvent(string eventName, string eventParam, string paramValueString, double paramValueDouble, int paramValueInt)
    {
        var line = "custom " + eventName;
        if (eventParam.Length == 0)
        {
            _records.Add(line);
        }
        else if (paramValueString.Length > 0)
        {
            _records.Add($"{line} {eventParam}={paramValueString}");
        }
        else if (paramValueDouble != NO_NUMBER)
        {
            _records.Add($"{line} {eventParam}={paramValueDouble.ToString(CultureInfo.InvariantCulture)}");
        }
        else if (paramValueInt != NO_INTEGER)
        {
            _records.Add($"{line} {eventParam}={paramValueInt.ToString(CultureInfo.InvariantCulture)}");
        }
        else
        {
            _records.Add(line);
        }
    }

    public void SendMoneyEarnEvent(int paramCount, CurrencyUsed currencyName, double currencyValue)
    {
        var line = "earn";
        if (paramCount != 0)
        {
            line += Parameter(currencyName != CurrencyUsed.none, currencyName.ToString()) + Value(currencyValue);
        }

        _records.Add(line);
    }

    public void SendMoneySpendEvent(int paramCount, ItemTypes itemBought, CurrencyUsed currencyName, double currencyValue)
    {
        var line = "spend";
        if (paramCount != 0)
        {
            line += Parameter(itemBought != ItemTypes.none, itemBought.ToString())
                + Parameter(currencyName != CurrencyUsed.none, currencyName.ToString())
                + Value(currencyValue);
        }

        _records.Add(line);
    }

    public void SendGameEvent(GameState state)
    {
        var name = state switch
        {
            GameState.Start => "game_start",
            GameState.Lose => "game_lose",
            GameState.Win => "game_win",
            GameState.Leave => "game_leave",
            _ => null,
        };
        if (name is not null)
        {
            SendCustomEvent(name, string.Empty, string.Empty, NO_NUMBER, NO_INTEGER);
        }
    }

    private static string Parameter(bool present, string value) => present ? " " + value : string.Empty;

    private static string Value(double value) => value == NO_NUMBER ? string.Empty : " " + value.ToString(CultureInfo.InvariantCulture);
}
