/*
 * Checks what AnalyticsController turns its calls into. A test boots its own game host, calls the
 * shared controller, then compares the texts the host recorded in sending order. The events of the
 * boot are in that list too, so the tests look at its first or last entries.
 */
using Ostrana.Game.Services;
using Ostrana.Game.Tests.Support;

namespace Ostrana.Game.Tests.Services;

public class AnalyticsControllerTests
{
    private static AnalyticsController Analytics => AnalyticsController.Instance!;

    [Fact]
    public void The_facade_starts_the_service_and_says_Start()
    {
        using var game = GameTestHost.Create().Boot();

        Assert.Equal(["initialize", "design Start"], game.Analytics.Take(2));
    }

    /// <summary>
    /// 0 must not be taken for a missing value: it goes out as "design D 0".
    /// </summary>
    [Theory]
    [InlineData(-1f, "design D")]
    [InlineData(0f, "design D 0")]
    [InlineData(2.5f, "design D 2.5")]
    public void Only_minus_one_means_a_design_event_without_a_value(float value, string sent)
    {
        using var game = GameTestHost.Create().Boot();

        Analytics.SendDesignEvent("D", value);

        Assert.Equal(sent, game.Analytics[^1]);
    }

    /// <summary>
    /// An empty middle name keeps its place when a deeper one is given, so a and c become a::c,
    /// while trailing empty names are cut. A score of -1 is left out and 0 is sent.
    /// </summary>
    [Theory]
    [InlineData("a", "", "", -1, "progression start a")]
    [InlineData("a", "b", "", 30, "progression start a:b 30")]
    [InlineData("a", "", "c", 0, "progression start a::c 0")]
    [InlineData("a", "b", "c", -1, "progression start a:b:c")]
    public void A_progression_event_has_as_many_levels_as_its_deepest_name(string prog1, string prog2, string prog3, int score, string sent)
    {
        using var game = GameTestHost.Create().Boot();

        Analytics.SendProgressionEvent(ProgressionStatus.Start, prog1, prog2, prog3, score);

        Assert.Equal(sent, game.Analytics[^1]);
    }

    [Fact]
    public void Game_states_map_to_progression_statuses()
    {
        using var game = GameTestHost.Create().Boot();

        foreach (var state in Enum.GetValues<AnalyticsController.GameState>())
        {
            Analytics.SendGameEvent(state);
        }

        // 9 is no declared state and must send nothing. An event from it would push Start out of
        // the last four.
        Analytics.SendGameEvent((AnalyticsController.GameState)9);
        Assert.Equal(["progression start Start", "progression fail Lose", "progression complete Win", "progression fail Leave"], game.Analytics.TakeLast(4));
    }
}
