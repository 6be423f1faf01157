namespace Ostrana.Game.Services.Local;

/// <summary>One thing a local service was told, as it goes into its log: when, which service, what, with which values in order.</summary>
public sealed record ServiceEvent(DateTime Time, string Service, string Event, IReadOnlyList<ServiceParameter> Parameters)
{
    /// <summary>The parameter's value, or null when the event does not carry it.</summary>
    public object? this[string name] => Parameters.FirstOrDefault(p => p.Name == name).Value;

    /// <summary>The parameter names in the order they were sent.</summary>
    public IEnumerable<string> Names => Parameters.Select(p => p.Name);
}
