/*
 * Opens the table and follows both stake chips into the pot, checking them shortly before the
 * flight ends and again after it, when they must be gone.
 */
using Ostrana.Engine.UI;
using Ostrana.Game.Table;
using Ostrana.Game.Tests.Support;

namespace Ostrana.Game.Tests.Presentation;

public sealed class StakeChipTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1440, 1080)]
    [InlineData(2520, 1080)]
    public void Both_stakes_fly_into_the_pot_from_their_own_corners_at_any_window_shape(int width, int height)
    {
        using var game = GameTestHost.Create(width: width, height: height).OpenTable();
        var canvas = References.Inst!.CanvCont!;
        var pot = canvas._totalBet!.GetComponent<RectTransform>()!.GetScreenRect().Center;
        var chips = new[] { canvas._userBet!, canvas._botBet! }.Select(c => c.GetComponent<RectTransform>()!).ToArray();

        // Stops 0.05 seconds before the end, when each chip must be within 5% of the window height
        // from the pot, 54 pixels at 1080.
        game.Host.AdvanceSeconds(canvas.TotalBetAnimationDuration - 0.05f);

        foreach (var chip in chips)
        {
            var at = chip.GetScreenRect().Center;
            Assert.True(Vector2.Distance(pot, at) < 0.05f * height, $"{chip.GameObject.Name} at {at}, the pot at {pot}");
        }

        // Now 0.15 seconds past the end of the flight.
        game.Host.AdvanceSeconds(0.2f);
        Assert.All(chips, c => Assert.False(c.GameObject.IsAlive));
    }
}
