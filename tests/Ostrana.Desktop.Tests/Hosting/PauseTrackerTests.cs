/*
 * Plays short scripts of window states through a PauseTracker and checks what it reports after
 * each update. A report comes when the paused state changes; otherwise the answer is null.
 */
using Ostrana.Desktop.Hosting;

namespace Ostrana.Desktop.Tests.Hosting;

public sealed class PauseTrackerTests
{
    // Each step is focused (F/f), minimised (M/m) and what is reported: P paused, R resumed, - nothing.
    [Theory]
    [InlineData("fm- fm- Fm- fmP", "never focused: a bare X server is not a lost focus")]
    [InlineData("Fm- fmP FmR Fm-", "focus lost then regained")]
    [InlineData("fMP fmR Fm- fmP", "minimised before it ever had focus")]
    [InlineData("Fm- FMP fM- fm- FmR", "minimised, restored without focus, then focused")]
    public void The_game_pauses_on_losing_focus_or_minimising_and_resumes_once(string steps, string because)
    {
        // One tracker serves the whole script, since each answer depends on the steps before it.
        var tracker = new PauseTracker();
        foreach (var step in steps.Split(' '))
        {
            var report = tracker.Update(focused: step[0] == 'F', minimised: step[1] == 'M');

            // Maps '-' to null, 'P' to true and 'R' to false; comparing the nullable values treats
            // null as equal to null.
            bool? expected = step[2] == '-' ? null : step[2] == 'P';
            Assert.True(expected == report, $"{because}: step {step} reported {report?.ToString() ?? "nothing"}");
        }
    }
}
