/*
 * Parses the arguments into one command and ends the process with its exit code. Each kind the
 * switch lists returns from there; any other kind falls through to the desktop host, whose
 * exceptions become exit code 1.
 */
using Ostrana.Desktop.CommandLine;
using Ostrana.Desktop.Hosting;
using Ostrana.Desktop.Install;

var parsed = OptionParser.Parse(args, Environment.GetEnvironmentVariable);
switch (parsed.Kind)
{
    case CommandKind.Help:
        Console.Out.Write(Usage.TEXT);
        return 0;
    case CommandKind.Version:
        Console.Out.WriteLine($"Ostrana {AppVersion.Current}");
        return 0;
    case CommandKind.Install:
        return DesktopInstaller.Install(Environment.GetEnvironmentVariable, DesktopInstaller.ThisProgram(), Console.Out, Console.Error);
    case CommandKind.Uninstall:
        return DesktopInstaller.Uninstall(Environment.GetEnvironmentVariable, Console.Out, Console.Error);
    // Must stay ahead of the unguarded case, which would also match a child process.
    case CommandKind.Simulate when SimulationProcesses.IsChild:
        return SimulationProcesses.Serve();
    case CommandKind.Simulate:
        return SimulationCommand.Run(parsed.Simulation!, Console.Out, terminal: !Console.IsOutputRedirected, args);
    case CommandKind.Error:
        Console.Error.WriteLine($"Ostrana: {parsed.Error}");
        Console.Error.WriteLine();
        Console.Error.Write(Usage.TEXT);
        // 2 marks a bad command line, apart from the 1 of a failed host.
        return 2;
}

try
{
    return DesktopHost.Run(parsed.Options!);
}
catch (HostStartException e)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
catch (Exception e)
{
    // Formatting the whole exception keeps its type and stack trace, unlike the message alone
    // above.
    Console.Error.WriteLine($"Ostrana stopped on an error: {e}");
    return 1;
}
