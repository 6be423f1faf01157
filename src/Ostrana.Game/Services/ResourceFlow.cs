namespace Ostrana.Game.Services;

/// <summary>The first analytics service's resource flows: gained (source) or spent (sink).</summary>
public enum ResourceFlow
{
    Undefined = 0,
    Source = 1,
    Sink = 2,
}
