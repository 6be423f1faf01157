using Ostrana.Engine.Scenes;
using Ostrana.Simulation;

namespace Ostrana.Bench;

/// <summary>
/// What each step of a simulated game is for: every jump to the next due moment by what made it due,
/// and the rest, the 60 Hz frames of the automatic player's presses, moves and releases (and of "Play Again").
/// </summary>
internal static class SimulationStepFigure
{
    public static void Run(int games)
    {
        var causes = Enum.GetValues<StepCause>();
        var counts = new long[causes.Length];
        long frames = 0;
        for (var g = 0; g < games; g++)
        {
            using var run = new GameRun(1, g) { BeforeStep = engine => counts[(int)engine.NextObservedStepCause()]++ };
            if (run.Play().Failure is { } failure)
            {
                Console.WriteLine($"game {g} failed: {failure.Problem}");
                return;
            }

            frames += run.Frames;
        }

        Console.WriteLine($"{(double)frames / games:0.0} frames a game ({games} games of seed 1)");
        Print("the player's own frames", frames - counts.Sum());
        foreach (var cause in causes)
        {
            Print(cause.ToString(), counts[(int)cause]);
        }

        void Print(string what, long count) => Console.WriteLine($"  {what,-24} {(double)count / games,8:0.0} {100.0 * count / frames,6:0.0} %");
    }
}
