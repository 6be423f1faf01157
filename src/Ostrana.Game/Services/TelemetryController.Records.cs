/*
 * Holds the arguments of events raised before the analytics service is available, one record per
 * call in the list of its kind. Once the check succeeds, ApplyCheck replays each list in insertion
 * order and clears it; lists go out kind by kind, so order between kinds is not kept.
 */
namespace Ostrana.Game.Services;

/// <summary>The arguments of one queued call each, kept until the service is ready.</summary>
public sealed partial class TelemetryController
{
    /// <summary>
    /// NO_NUMBER and NO_INTEGER mark a missing number, which keeps 0 usable as a real value.
    /// </summary>
    public sealed record CustomEventParams(string EventName, string EventParam, string ParamValueString, double ParamValueDouble, int ParamValueInt);

    /// <summary>
    /// Stores a reference: lists changed before the flush are replayed as changed.
    /// </summary>
    public sealed record CustomEventCustomParams(string EventName, CustomParams? CustomParams);

    public sealed record LevelUpEventParams(int ParamCount, string CharacterName, int Level);

    public sealed record LevelStartEventParams(int ParamCount, string LevelName);

    public sealed record LevelEndEventParams(int ParamCount, string LevelName, string LevelSuccess);

    public sealed record MoneyEarnEventParams(int ParamCount, CurrencyUsed CurrencyName, double CurrencyValue);

    public sealed record MoneySpendEventParams(int ParamCount, ItemTypes ItemBought, CurrencyUsed CurrencyName, double CurrencyValue);

    public sealed record AdImpressionEventParams(int ParamCount, string AdPlatform, string AdFormat, string AdSource, string AdUnitName, string AdCurrency, double AdValue);

    /// <summary>Parameter names and their text values, parallel by index.</summary>
    public sealed class CustomParams
    {
        public List<string> EventParams { get; } = [];

        /// <summary>
        /// Add one entry per name; nothing here checks that the lengths match.
        /// </summary>
        public List<string> ParamValueStrings { get; } = [];
    }
}
