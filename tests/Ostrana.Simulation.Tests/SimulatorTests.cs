/*
 * Runs batches of whole games through the simulator and judges them by the reports. Some batches
 * only have to finish without a failure and with the right number of games. Others are run twice
 * with one seed while the threads, the clock's stepping or the animation speed change, and the
 * outcomes are compared pair by pair. Those comparisons need KeepOutcomes, and the zipped lists
 * rely on outcomes standing in game order.
 */
using Ostrana.Game.Progress;

namespace Ostrana.Simulation.Tests;

/// <summary>Whole games through the real scenes, bot and pointer: a short run of each kind, as part of every test run.</summary>
public class SimulatorTests
{
    /// <summary>
    /// One thread for each processor, but at most eight.
    /// </summary>
    private static readonly int _jobs = Math.Clamp(Environment.ProcessorCount, 1, 8);

    [Fact]
    public void Two_hundred_games_break_no_rule()
    {
        var report = Simulator.Run(new SimulationOptions { Games = 200, Jobs = _jobs, Seed = 20_261_223 });

        Assert.True(report.Failure is null, report.Failure?.ToString());
        Assert.Equal(200, report.Games);
        // Every game has exactly one winner, so the two counts add up to the number of games.
        Assert.Equal(200, report.UserWins + report.BotWins);
        Assert.True(report.UserWins > 0 && report.BotWins > 0, report.Summary());
        // The total can only reach this if games last two rounds or more on average.
        Assert.True(report.Rounds >= 2 * report.Games, report.Summary());
    }

    [Fact]
    public void Fifty_fuzzed_games_break_no_rule_and_never_stick()
    {
        var report = Simulator.Run(new SimulationOptions { Games = 50, Jobs = _jobs, Seed = 31, Settings = new GameSettings { FuzzEvents = 1500 } });

        Assert.True(report.Failure is null, report.Failure?.ToString());
        Assert.Equal(50, report.Games);
    }

    [Fact]
    public void Whole_games_by_keyboard_alone_break_no_rule()
    {
        var report = Simulator.Run(new SimulationOptions { Games = 24, Jobs = _jobs, Seed = 14, Settings = new GameSettings { Keyboard = true } });

        Assert.True(report.Failure is null, report.Failure?.ToString());
        Assert.Equal(24, report.Games);
        Assert.True(report.UserWins > 0, report.Summary());
    }

    [Fact]
    public void A_seed_replays_the_same_games_on_any_number_of_threads()
    {
        var one = Simulator.Run(new SimulationOptions { Games = 16, Jobs = 1, Seed = 5, KeepOutcomes = true });
        var many = Simulator.Run(new SimulationOptions { Games = 16, Jobs = 4, Seed = 5, KeepOutcomes = true });
        // Plays game 11 without the ten and more before it, which shows that a game depends on the
        // seed and its own number, not on earlier games.
        var alone = Simulator.Run(new SimulationOptions { Games = 1, Seed = 5, FirstGame = 11, KeepOutcomes = true });

        // The count is checked first because Zip stops at the shorter list and would pass over
        // missing games.
        Assert.Equal(16, one.Outcomes.Count);
        Assert.All(one.Outcomes.Zip(many.Outcomes), pair => Assert.True(pair.First.SamePlay(pair.Second), $"{pair.First}\n{pair.Second}"));
        Assert.True(one.Outcomes[11].SamePlay(alone.Outcomes[0]));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_run_that_ends_on_the_last_game_number_plays_each_game_once(int jobs)
    {
        // The two games are numbered 2147483646 and 2147483647. The number after them does not fit
        // an int, so a counter that steps past the last game would wrap to a negative number.
        var report = Simulator.Run(new SimulationOptions { Games = 2, Jobs = jobs, Seed = 3, FirstGame = int.MaxValue - 1 });

        Assert.True(report.Failure is null, report.Failure?.ToString());
        Assert.Equal(2, report.Games);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Jumping_to_what_is_due_plays_exactly_as_sixty_frames_a_second(int seed)
    {
        var jumps = Simulator.Run(new SimulationOptions { Games = 4, Jobs = 4, Seed = seed, KeepOutcomes = true });
        // Same seed and games, but the clock runs frame by frame instead of jumping to the next
        // due moment.
        var frames = Simulator.Run(new SimulationOptions { Games = 4, Jobs = 4, Seed = seed, KeepOutcomes = true, Settings = new GameSettings { FrameByFrame = true } });

        Assert.True(jumps.Failure is null && frames.Failure is null, $"{jumps.Failure}{frames.Failure}");
        Assert.Equal(4, frames.Outcomes.Count);
        Assert.All(jumps.Outcomes.Zip(frames.Outcomes), pair => Assert.True(pair.First.SamePlay(pair.Second), $"jumping: {pair.First}\nframes:  {pair.Second}"));
        // The game's clock too: every wait and move ends at the same moment, within the rounding of float steps.
        Assert.All(jumps.Outcomes.Zip(frames.Outcomes), pair => Assert.Equal(pair.Second.GameSeconds, pair.First.GameSeconds, 0.001));
        // Guards the comparison itself: if jumping saved no frames, both runs would be stepping
        // the same way and prove nothing.
        Assert.True(frames.Frames > 3 * jumps.Frames, $"{frames.Frames} frames at 60 Hz against {jumps.Frames} jumping");
    }

    [Theory]
    [InlineData(AnimationSpeed.Fast)]
    [InlineData(AnimationSpeed.Instant)]
    public void The_animation_speed_changes_no_game_s_outcome(AnimationSpeed speed)
    {
        // Both runs go frame by frame, so the frame count measures how long the animations take
        // and can be compared at the end.
        var normal = Simulator.Run(new SimulationOptions { Games = 6, Jobs = 3, Seed = 17, KeepOutcomes = true, Settings = new GameSettings { FrameByFrame = true } });
        var other = Simulator.Run(new SimulationOptions { Games = 6, Jobs = 3, Seed = 17, KeepOutcomes = true, Settings = new GameSettings { FrameByFrame = true, Speed = speed } });

        Assert.True(normal.Failure is null && other.Failure is null, $"{normal.Failure}{other.Failure}");
        Assert.Equal(6, other.Outcomes.Count);
        Assert.All(normal.Outcomes.Zip(other.Outcomes), pair => Assert.True(pair.First.SamePlay(pair.Second), $"normal: {pair.First}\n{speed}: {pair.Second}"));
        // The faster speed must save over 40 percent of the frames, or the setting would have had
        // too little effect to test.
        Assert.True(other.Frames < normal.Frames * 0.6, $"{other.Frames} frames at {speed} against {normal.Frames} at normal speed");
    }
}
