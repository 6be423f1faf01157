namespace Ostrana.Desktop.CommandLine;

/// <summary>The parsed command line: options to run with, games to simulate, a request for help or the version, or what was wrong.</summary>
public sealed record ParseResult(CommandKind Kind, DesktopOptions? Options = null, string? Error = null, SimulationRequest? Simulation = null)
{
    public static ParseResult Failed(string error) => new(CommandKind.Error, Error: error);
}
