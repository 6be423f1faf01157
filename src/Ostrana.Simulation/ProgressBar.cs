/*
 * Draw starts with a carriage return and ends without a newline, so each call overwrites the last;
 * Finish draws once more and moves to a new line.
 */
using System.Globalization;

namespace Ostrana.Simulation;

/// <summary>A one-line bar redrawn in place on a terminal.</summary>
internal sealed class ProgressBar(TextWriter output, int total)
{
    private const int WIDTH = 40;

    public void Draw(int done, TimeSpan elapsed)
    {
        // Widened to long so the product cannot overflow; 30 of 120 fills 10 cells. An empty run
        // shows a full bar, and done must not exceed total, or the dots' count turns negative and
        // throws.
        var filled = total == 0 ? WIDTH : (int)((long)done * WIDTH / total);
        var rate = elapsed.TotalSeconds > 0 ? done / elapsed.TotalSeconds : 0;
        output.Write(string.Create(CultureInfo.InvariantCulture, $"\r[{new string('#', filled)}{new string('.', WIDTH - filled)}] {done}/{total} games, {rate:0} per second "));
        output.Flush();
    }

    public void Finish(int done, TimeSpan elapsed)
    {
        Draw(done, elapsed);
        output.WriteLine();
    }
}
