namespace Ostrana.Desktop.CommandLine;

/// <summary>What the command line asks for.</summary>
public enum CommandKind
{
    Run,
    Help,
    Version,
    Error,
}
