/*
 * Fixes the text under which events and parameters are reported; TelemetryController's Log hands
 * an event's name to the service as a plain string. A changed value still compiles but reports
 * under another name. Constants are copied into calling assemblies at compile time, so those need
 * rebuilding too.
 */
namespace Ostrana.Game.Services;

/// <summary>The second analytics service's predefined event and parameter names.</summary>
public static class TelemetryNames
{
    public const string EVENT_EARN_VIRTUAL_CURRENCY = "earn_virtual_currency";
    public const string EVENT_SPEND_VIRTUAL_CURRENCY = "spend_virtual_currency";
    public const string EVENT_LEVEL_UP = "level_up";
    public const string EVENT_LEVEL_START = "level_start";
    public const string EVENT_LEVEL_END = "level_end";
    public const string EVENT_TUTORIAL_BEGIN = "tutorial_begin";
    /// <summary>
    /// Ends in "complete", whereas the controller's flag and send method for it say "end".
    /// </summary>
    public const string EVENT_TUTORIAL_COMPLETE = "tutorial_complete";
    public const string EVENT_AD_IMPRESSION = "ad_impression";
    public const string PARAMETER_ITEM_NAME = "item_name";
    public const string PARAMETER_VIRTUAL_CURRENCY_NAME = "virtual_currency_name";
    public const string PARAMETER_VALUE = "value";
    public const string PARAMETER_CHARACTER = "character";
    public const string PARAMETER_LEVEL = "level";
    public const string PARAMETER_LEVEL_NAME = "level_name";
    public const string PARAMETER_SUCCESS = "success";
    public const string PARAMETER_AD_PLATFORM = "ad_platform";
    public const string PARAMETER_AD_FORMAT = "ad_format";
    public const string PARAMETER_AD_SOURCE = "ad_source";
    public const string PARAMETER_AD_UNIT_NAME = "ad_unit_name";
    /// <summary>
    /// A separate key from "virtual_currency_name"; the two are not interchangeable.
    /// </summary>
    public const string PARAMETER_CURRENCY = "currency";
}
