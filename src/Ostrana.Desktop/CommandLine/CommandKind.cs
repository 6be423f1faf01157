namespace Ostrana.Desktop.CommandLine;

/// <summary>What the command line asks for.</summary>
public enum CommandKind
{
    Run,

    /// <summary>Play games headless (the simulator or the fuzzer) and print their summary.</summary>
    Simulate,
    Help,
    Version,

    /// <summary>Add the game (desktop entry and icon) to the current user's desktop menus.</summary>
    Install,

    /// <summary>Remove what Install added.</summary>
    Uninstall,
    Error,
}
