/*
 * Picks one figure by the first argument and runs it, or hands over to BenchmarkDotNet. The
 * arguments after the name go by position, and most have a default for when they are left out.
 * Numbers are parsed with the invariant culture, and text that is no number ends the run with an
 * exception.
 */
using Ostrana.Bench;

// Plain figures for whole-process costs; BenchmarkDotNet for timed functions.
switch (args.FirstOrDefault())
{
    case "resume":
        ResumeFigure.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 20);
        break;
    case "deal-frame":
        DealFrameFigure.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 20);
        break;
    case "frame-build":
        // The one-texture word is found at any position, but the second argument is always parsed
        // as the frame count, so the count has to be given first.
        FrameBuildFigure.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 600, args.Contains("one-texture"));
        break;
    case "startup":
        StartupFigure.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 15, toMenu: false);
        break;
    case "startup-menu":
        StartupFigure.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 15, toMenu: true);
        break;
    case "simulate-rate":
        SimulationRateFigure.Run(
            args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 200,
            args.Length > 2 ? [.. args[2].Split(',').Select(j => int.Parse(j, System.Globalization.CultureInfo.InvariantCulture))] : [1, 8, Environment.ProcessorCount]);
        break;
    case "simulate-rate-processes":
        // Job counts come as a comma list, so 1,4,8 makes three runs. Keep a 1 in it: the
        // comparison with linear growth is printed only when there is a one-job rate. The default
        // program path climbs five folders from the output folder to the repository root and
        // expects a Release build there.
        ProcessRateFigure.Run(
            args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 200,
            args.Length > 2 ? [.. args[2].Split(',').Select(j => int.Parse(j, System.Globalization.CultureInfo.InvariantCulture))] : [1, 8, Environment.ProcessorCount],
            args.Length > 3 ? args[3] : Path.Combine(AppContext.BaseDirectory, "../../../../../src/Ostrana.Desktop/bin/Release/net10.0/Ostrana.Desktop.dll"));
        break;
    case "bot-decision":
        // The second number is the repeats per hand; the default of 1 times each hand once.
        BotDecisionFigure.Run(
            args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 3000,
            args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 1);
        break;
    case "bot-record":
        // The output path has no default and must be given.
        BotDecisionRecord.Run(args[1], args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 6000);
        break;
    case "simulate-record":
        SimulationRecord.Run(
            args[1],
            args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 2000,
            args.Length > 3 ? int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture) : Environment.ProcessorCount,
            args.Length > 4 ? args[4] : null);
        break;
    case "round-build":
        RoundBuildFigure.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 2000);
        break;
    case "simulate-steps":
        SimulationStepFigure.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 300);
        break;
    case "simulate-cpu":
        SimulationCpuFigure.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 400);
        break;
    case "steady-frame":
        SteadyFrameFigure.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 20);
        break;
    default:
        // The type serves only to name the assembly to search for benchmarks. The arguments are
        // passed on whole, so BenchmarkDotNet's own options work here.
        BenchmarkDotNet.Running.BenchmarkSwitcher.FromAssembly(typeof(DealFrameFigure).Assembly).Run(args);
        break;
}
