/*
 * Turns what happens in the game into analytics events and crash reports. Each event method tests
 * _telemetryReady first: while it is false the raw arguments go into that event's own queue, or
 * set a flag for the two tutorial events, and once it is true the parameter list is built and
 * passed to Log. Empty text, NO_NUMBER, NO_INTEGER and the enum member none mean that a value is
 * absent, and absent values are left out of the list. Crash reports go through Report instead,
 * which drops them while the service is not ready.
 */
using Ostrana.Game.Services.Local;
using static Ostrana.Game.Services.TelemetryNames;

namespace Ostrana.Game.Services;

/// <summary>The send operations: queued while the service is not ready, sent at once after.</summary>
public sealed partial class TelemetryController
{
    /// <summary>A custom event with at most one parameter; the first value that is present is the parameter's.</summary>
    public void SendCustomEvent(string eventName, string eventParam, string paramValueString, double paramValueDouble, int paramValueInt)
    {
        if (!_telemetryReady)
        {
            Enqueue(_customEventsToSend, new CustomEventParams(eventName, eventParam, paramValueString, paramValueDouble, paramValueInt));
            return;
        }

        // Without a parameter name the event goes out bare, even if a value was passed. Otherwise
        // text wins over number and number over integer: "show" together with 5 sends only "show".
        if (eventParam.Length == 0)
        {
            Log(eventName, []);
        }
        else if (paramValueString.Length > 0)
        {
            Log(eventName, [ServiceParameter.Text(eventParam, paramValueString)]);
        }
        else if (paramValueDouble != NO_NUMBER)
        {
            Log(eventName, [ServiceParameter.Number(eventParam, paramValueDouble)]);
        }
        else if (paramValueInt != NO_INTEGER)
        {
            Log(eventName, [ServiceParameter.Integer(eventParam, paramValueInt)]);
        }
        else
        {
            // A name with no present value is left out too, so the event is sent without
            // parameters.
            Log(eventName, []);
        }
    }

    /// <summary>A custom event with one text parameter per entry of <paramref name="customParams"/>, in list order.</summary>
    public void SendCustomEventParam(string eventName, CustomParams? customParams)
    {
        if (!_telemetryReady)
        {
            Enqueue(_customEventsWithCustomParamsToSend, new CustomEventCustomParams(eventName, customParams));
            return;
        }

        var parameters = new List<ServiceParameter>();
        if (customParams is not null)
        {
            // Names and values are paired by index and the loop stops at the shorter list: three
            // names with two values give two parameters. A null customParams still sends the
            // event, with none.
            for (var i = 0; i < customParams.EventParams.Count && i < customParams.ParamValueStrings.Count; i++)
            {
                parameters.Add(ServiceParameter.Text(customParams.EventParams[i], customParams.ParamValueStrings[i]));
            }
        }

        Log(eventName, parameters);
    }

    public void SendMoneyEarnEvent(int paramCount, CurrencyUsed currencyName, double currencyValue)
    {
        if (!_telemetryReady)
        {
            Enqueue(_moneyEarnEventsToSend, new MoneyEarnEventParams(paramCount, currencyName, currencyValue));
            return;
        }

        var parameters = new List<ServiceParameter>(2);
        // Only zero or not zero matters here: a count of 1 still adds both currency and value when
        // both are present.
        if (paramCount != 0)
        {
            AddCurrency(parameters, currencyName, currencyValue);
        }

        Log(EVENT_EARN_VIRTUAL_CURRENCY, parameters);
    }

    /// <summary>The spend event: item, currency, value, each only when present; with <paramref name="paramCount"/> 0 none of them.</summary>
    public void SendMoneySpendEvent(int paramCount, ItemTypes itemBought, CurrencyUsed currencyName, double currencyValue)
    {
        if (!_telemetryReady)
        {
            Enqueue(_moneySpendEventsToSend, new MoneySpendEventParams(paramCount, itemBought, currencyName, currencyValue));
            return;
        }

        var parameters = new List<ServiceParameter>(3);
        // The count is a switch, not a limit. Item, currency and value are then each tested on
        // their own, so any of them can be missing while the others are sent.
        if (paramCount != 0)
        {
            if (itemBought != ItemTypes.none)
            {
                parameters.Add(ServiceParameter.Text(PARAMETER_ITEM_NAME, itemBought.ToString()));
            }

            AddCurrency(parameters, currencyName, currencyValue);
        }

        Log(EVENT_SPEND_VIRTUAL_CURRENCY, parameters);
    }

    public void SendGameEvent(GameState state)
    {
        // A state outside these four maps to null and sends nothing.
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
            // There is no readiness test here because SendCustomEvent does it, so an early game
            // event waits in the custom event queue. The empty parameter name makes it a bare
            // event.
            SendCustomEvent(name, string.Empty, string.Empty, NO_NUMBER, NO_INTEGER);
        }
    }

    /// <summary>Unlike the other predefined events, a count of 0 does not leave the parameters out.</summary>
    public void SendLevelUpEvent(int paramCount, string characterName, int level)
    {
        if (!_telemetryReady)
        {
            Enqueue(_levelUpEventsToSend, new LevelUpEventParams(paramCount, characterName, level));
            return;
        }

        // paramCount is not read on this path; it only goes into the queue entry. An empty
        // character name or a level of NO_INTEGER is what leaves a parameter out.
        var parameters = new List<ServiceParameter>(2);
        AddText(parameters, PARAMETER_CHARACTER, characterName);
        if (level != NO_INTEGER)
        {
            parameters.Add(ServiceParameter.Integer(PARAMETER_LEVEL, level));
        }

        Log(EVENT_LEVEL_UP, parameters);
    }

    /// <summary>
    /// paramCount does not affect what is logged: the level name is sent whenever it is not empty,
    /// even with a count of 0.
    /// </summary>
    public void SendLevelStartEvent(int paramCount, string levelName)
    {
        if (!_telemetryReady)
        {
            Enqueue(_levelStartEventsToSend, new LevelStartEventParams(paramCount, levelName));
            return;
        }

        var parameters = new List<ServiceParameter>(1);
        AddText(parameters, PARAMETER_LEVEL_NAME, levelName);
        Log(EVENT_LEVEL_START, parameters);
    }

    public void SendLevelEndEvent(int paramCount, string levelName, string levelSuccess)
    {
        if (!_telemetryReady)
        {
            Enqueue(_levelEndEventsToSend, new LevelEndEventParams(paramCount, levelName, levelSuccess));
            return;
        }

        // Name and success are independent: an empty levelSuccess still sends the event with the
        // level name alone.
        var parameters = new List<ServiceParameter>(2);
        AddText(parameters, PARAMETER_LEVEL_NAME, levelName);
        AddText(parameters, PARAMETER_SUCCESS, levelSuccess);
        Log(EVENT_LEVEL_END, parameters);
    }

    public void SendTutorialStartEvent()
    {
        if (!_telemetryReady)
        {
            // A flag, not a queue: several calls before the service is ready are remembered as
            // one, while each call after that logs its own event.
            _sendTutorialStartEvent = true;
            return;
        }

        Log(EVENT_TUTORIAL_BEGIN, []);
    }

    public void SendTutorialEndEvent()
    {
        if (!_telemetryReady)
        {
            // Kept apart from the start flag, so an early start and an early end are both
            // remembered, but not which came first.
            _sendTutorialEndEvent = true;
            return;
        }

        Log(EVENT_TUTORIAL_COMPLETE, []);
    }

    public void SendAdImpressionEvent(int paramCount, string adPlatform, string adFormat, string adSource, string adUnitName, string adCurrency, double adValue)
    {
        if (!_telemetryReady)
        {
            Enqueue(_adImpressionEventsToSend, new AdImpressionEventParams(paramCount, adPlatform, adFormat, adSource, adUnitName, adCurrency, adValue));
            return;
        }

        // Room for all six possible parameters. Each is added only when present, in this fixed
        // order, whatever paramCount says.
        var parameters = new List<ServiceParameter>(6);
        AddText(parameters, PARAMETER_AD_PLATFORM, adPlatform);
        AddText(parameters, PARAMETER_AD_FORMAT, adFormat);
        AddText(parameters, PARAMETER_AD_SOURCE, adSource);
        AddText(parameters, PARAMETER_AD_UNIT_NAME, adUnitName);
        AddText(parameters, PARAMETER_CURRENCY, adCurrency);
        if (adValue != NO_NUMBER)
        {
            parameters.Add(ServiceParameter.Number(PARAMETER_VALUE, adValue));
        }

        Log(EVENT_AD_IMPRESSION, parameters);
    }

    /// <summary>Records a caught exception as a non-fatal report; dropped before the service is ready.</summary>
    public void SendException(Exception e) => Report(crash => crash.RecordException(e));

    /// <summary>Appends to the crash reporter's log; dropped before the service is ready.</summary>
    public void SetCrashLog(string log) => Report(crash => crash.Log(log));

    /// <summary>
    /// Dropped before the service is ready and not kept for later, so a key set too early has to be
    /// set again.
    /// </summary>
    public void SetCrashKeyValue(string key, string value) => Report(crash => crash.SetCustomKey(key, value));

    /// <summary>
    /// The shared path of the three crash methods. It passes the reporter to the given call, and
    /// only when ready, which is why _services is taken as not null below. A failure inside the
    /// call is swallowed, so reporting a caught exception cannot throw a second one at the code
    /// that is handling the first.
    /// </summary>
    private void Report(Action<ICrashReporter> report)
    {
        if (!_telemetryReady)
        {
            return;
        }

        try
        {
            report(_services!.CrashReporter);
        }
        catch (Exception)
        {
        }
    }

    /// <summary>
    /// Appends to the caller's list, currency name before value. The two are tested separately, so
    /// a value can be sent without a currency name.
    /// </summary>
    private static void AddCurrency(List<ServiceParameter> parameters, CurrencyUsed currencyName, double currencyValue)
    {
        if (currencyName != CurrencyUsed.none)
        {
            // The enum member's own name is the text sent, so renaming a member changes the
            // analytics data. The same holds for the item in the spend event.
            parameters.Add(ServiceParameter.Text(PARAMETER_VIRTUAL_CURRENCY_NAME, currencyName.ToString()));
        }

        if (currencyValue != NO_NUMBER)
        {
            parameters.Add(ServiceParameter.Number(PARAMETER_VALUE, currencyValue));
        }
    }

    /// <summary>
    /// Appends the text unless it is empty. The value must not be null, as its length is read
    /// without a check.
    /// </summary>
    private static void AddText(List<ServiceParameter> parameters, string name, string value)
    {
        if (value.Length > 0)
        {
            parameters.Add(ServiceParameter.Text(name, value));
        }
    }
}
