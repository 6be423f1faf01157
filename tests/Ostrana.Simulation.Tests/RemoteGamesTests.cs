/*
 * Compares games played through remote runners with the same games played in this process. Two
 * tests run the simulator both ways and match outcomes or failures. The other two work on the
 * exchange itself: a failure is sent through JSON and back, and a runner is given canned answers
 * in place of a live process.
 */
using System.Text.Json;
using Ostrana.Simulation.Tests.Support;

namespace Ostrana.Simulation.Tests;

/// <summary>Games handed to another process come back as they would have been played here.</summary>
public class RemoteGamesTests
{
    [Fact]
    public void Served_games_report_the_same_outcomes_in_the_same_order()
    {
        var local = Simulator.Run(new SimulationOptions { Games = 6, Jobs = 2, Seed = 5, KeepOutcomes = true });
        using var first = new ServedGames();
        using var second = new ServedGames();
        var served = Simulator.Run(new SimulationOptions { Games = 6, Jobs = 2, Seed = 5, KeepOutcomes = true, Runners = [first.Runner, second.Runner] });

        Assert.True(served.Failure is null, served.Failure?.ToString());
        // Exact adds frames and game seconds, so these must match as well as the play.
        Assert.Equal(local.Outcomes.Select(Exact), served.Outcomes.Select(Exact));
        Assert.Equal(local.Summary().Split('\n')[..5], served.Summary().Split('\n')[..5]);
    }

    [Fact]
    public void A_served_game_that_breaks_a_rule_reads_as_if_it_broke_here()
    {
        // A limit of two turns a round makes the game break a rule on purpose, so there is a
        // failure to carry across.
        var settings = new GameSettings { MaxTurnsPerRound = 2 };
        var local = Simulator.Run(new SimulationOptions { Games = 1, Seed = 8, FirstGame = 3, Settings = settings });
        using var server = new ServedGames();
        var served = Simulator.Run(new SimulationOptions { Games = 1, Seed = 8, FirstGame = 3, Settings = settings, Runners = [server.Runner] });

        Assert.NotNull(local.Failure);
        Assert.Equal(local.Failure.ToString(), served.Failure?.ToString());
        // The error must come back as the same exception type, not merely as matching text.
        Assert.IsType<InvariantViolation>(served.Failure!.Error);
    }

    [Fact]
    public void Any_other_error_keeps_its_type_message_and_stack_in_the_report()
    {
        GameFailure failure;
        try
        {
            // The exception is really thrown, because only then does it hold a stack trace, and
            // the last assertion looks for this method's name in it.
            throw new InvalidOperationException("the pile ran dry");
        }
        catch (InvalidOperationException e)
        {
            failure = new GameFailure(4, 9, GameSeeds.For(4, 9), true, 2, 17, 81.5, "tap the deck", e.Message, e);
        }

        var wire = JsonSerializer.Serialize(new GameReply(null, ReportedFailure.From(failure)));
        var back = JsonSerializer.Deserialize<GameReply>(wire)!.Failure!.ToFailure();

        Assert.Equal(failure.ToString(), back.ToString());
        Assert.Contains("InvalidOperationException: the pile ran dry", back.ToString(), StringComparison.Ordinal);
        Assert.Contains(nameof(Any_other_error_keeps_its_type_message_and_stack_in_the_report), back.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// An empty answer is the end of the stream, so the problem quotes the reason given by the
    /// delegate, "gone". The second answer is no JSON at all, and the third is valid JSON that
    /// holds neither an outcome nor a failure.
    /// </summary>
    [Theory]
    [InlineData("", "stopped (gone)")]
    [InlineData("not a reply\n", "not a game's result")]
    [InlineData("{}\n", "not a game's result")]
    public void A_process_that_stops_or_garbles_its_answer_fails_the_game_it_had(string answer, string problem)
    {
        var runner = new RemoteGames(new StringWriter(), new StringReader(answer), () => "gone");

        var (outcome, failure) = runner.Play(6, 41, new GameSettings { FuzzEvents = 10 });

        Assert.Null(outcome);
        Assert.Contains(problem, failure?.Problem, StringComparison.Ordinal);
        // The hint carries the seed and game number passed to Play, so a game lost with its
        // process can still be replayed.
        Assert.Equal("--fuzz 1 --seed 6 --game 41", failure!.ReplayHint);
    }

    /// <summary>
    /// The R format writes the seconds with enough digits to read back the same number, so rounding
    /// hides no difference.
    /// </summary>
    private static string Exact(GameOutcome outcome) => $"{outcome}, {outcome.Frames} frames, {outcome.GameSeconds:R} s";
}
