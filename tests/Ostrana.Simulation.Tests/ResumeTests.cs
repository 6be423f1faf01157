/*
 * Plays a game for each seed, cuts it off at six points and expects every resumed game to match
 * the uncut one. ResumeTrial does the playing and the comparing; the test reads the problem it
 * reports for each cut.
 */
namespace Ostrana.Simulation.Tests;

public class ResumeTests
{
    // Seeds whose games differ: opening hands for a newcomer, jokers, deep takes, several rounds.
    public static TheoryData<int, bool> Games => new()
    {
        { 11, false },
        { 23, false },
        { 37, false },
        { 41, true },
        { 58, false },
        { 64, false },
        { 72, true },
        { 85, false },
        { 93, false },
        { 101, false },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void A_game_cut_off_and_resumed_stands_as_it_was_and_ends_as_the_uncut_game_did(int seed, bool newcomer)
    {
        (int, ResumeCutKind)[] cuts =
        [
            (1, ResumeCutKind.AfterMove),
            (7, ResumeCutKind.AfterMove),
            (12, ResumeCutKind.BotTurn),
            (3, ResumeCutKind.RoundPanel),
            (30, ResumeCutKind.AfterMove),
            (45, ResumeCutKind.BotTurn),
        ];

        var (uncut, results) = new ResumeTrial(seed, newcomer).Run(cuts);

        // More than one round is required, so that play goes on beyond a round's end.
        Assert.True(uncut.Rounds > 1, uncut.ToString());
        for (var i = 0; i < cuts.Length; i++)
        {
            // Results stand in the order of the cuts, so the message can name the cut that failed.
            Assert.True(results[i].Problem is null, $"cut {cuts[i]}: {results[i].Problem}");
        }
    }
}
