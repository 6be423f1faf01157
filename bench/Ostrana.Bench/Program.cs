using Ostrana.Bench;

// Plain figures for whole-process costs; BenchmarkDotNet for timed functions.
switch (args.FirstOrDefault())
{
    case "deal-frame":
        DealFrameFigure.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 20);
        break;
    case "frame-build":
        FrameBuildFigure.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 600, args.Contains("one-texture"));
        break;
    case "startup":
        StartupFigure.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 15);
        break;
    default:
        BenchmarkDotNet.Running.BenchmarkSwitcher.FromAssembly(typeof(DealFrameFigure).Assembly).Run(args);
        break;
}
