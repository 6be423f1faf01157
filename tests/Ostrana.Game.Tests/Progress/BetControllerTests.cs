/*
 * Checks how the stake pop-up turns a room's limits and the player's gold into a stake, and how
 * the table starts from it. A RoomsMenu opened with a given balance supplies the pop-up, which is
 * prepared directly with a made-up room or opened by tapping one of the menu's rooms. The tests
 * then move the slider, send keys or drag the handle, and compare the stake, the scene or the
 * slider's value. Keys and pointer moves are followed by a host step before their result is read.
 */
using Ostrana.Engine.Input;
using Ostrana.Game.Progress;
using Ostrana.Game.Scenes;
using Ostrana.Game.Tests.Support;
using static Ostrana.Game.Progress.BetController;

namespace Ostrana.Game.Tests.Progress;

public class BetControllerTests
{
    /// <summary>
    /// The rows pin the borders: 400 still gives Ten and 500 gives Hundred, 9999 still gives
    /// Hundred and 10 000 gives Thousand.
    /// </summary>
    [Theory]
    [InlineData(10, BetStep.Ten)]
    [InlineData(400, BetStep.Ten)]
    [InlineData(500, BetStep.Hundred)]
    [InlineData(9999, BetStep.Hundred)]
    [InlineData(10_000, BetStep.Thousand)]
    [InlineData(100_000, BetStep.Ten_Thousand)]
    [InlineData(1_000_000, BetStep.Hundred_Thousand)]
    [InlineData(10_000_000, BetStep.Million)]
    public void The_step_follows_the_rooms_smallest_stake(int minBet, BetStep step) =>
        Assert.Equal(step, DetermineBetStep(minBet));

    // (room min, room max, gold, slider fraction) -> the stake offered and the text shown
    [Theory]
    [InlineData(10_000, 50_000, 12_345, 1f, 12_000, "<sprite=0> 12.000")]
    [InlineData(10_000, 50_000, 12_345, 0f, 10_000, "<sprite=0> 10.000")]
    [InlineData(1250, 5000, 5000, 0f, 1200, "<sprite=0> 1.200")]
    [InlineData(1000, 5000, 1_000_000, 1f, 5000, "<sprite=0> 5.000")]
    [InlineData(100_000_000, 500_000_000, 123_456_789, 1f, 123_000_000, "<sprite=0> 123.000.000")]
    [InlineData(100_000, 500_000, 199_999, 1f, 190_000, "<sprite=0> 190.000")]
    public void The_slider_runs_to_what_the_player_can_afford_in_whole_steps(int min, int max, long gold, float at, int bet, string text)
    {
        using var menu = RoomsMenu.Open(gold);
        var room = new RoomInfo { RoomName = "Room", BetMin = min, BetMax = max, LevelRequired = 1 };
        // With 12 345 gold in a room of 10 000 to 50 000 the slider ends at 12 345, and the
        // Thousand step cuts that down to 12 000. The low end is cut as well: 1250 with step
        // Hundred gives 1200, while MinValue stays 1250.
        menu.Bet.PrepareBetPopUp(room);
        menu.Bet._betSlider.NormalizedValue = at;

        Assert.Equal(min, menu.Bet._betSlider.MinValue);
        // Both sides are compared as floats, so 123 456 789 is rounded alike on both and a
        // tolerance of zero holds.
        Assert.Equal(Math.Min(gold, max), menu.Bet._betSlider.MaxValue, 0f);
        Assert.Equal(bet, menu.Bet.CurrentBet);
        Assert.Equal(text, menu.Bet._betText.Value);
        Assert.True(menu.Bet.CurrentBet <= gold);
    }

    [Fact]
    public void A_stake_just_under_a_float_step_never_rounds_above_the_balance()
    {
        // 16 777 219 has no float: the slider's top rounds up to 16 777 220, past the balance.
        using var menu = RoomsMenu.Open(16_777_219);
        var room = new RoomInfo { RoomName = "Room", BetMin = 10, BetMax = 20_000_000, LevelRequired = 1 };
        menu.Bet.PrepareBetPopUp(room);
        menu.Bet._betSlider.NormalizedValue = 1f;

        // With step Ten, 16 777 220 is itself a whole step, so cutting down would leave it one
        // above the balance; the stake has to drop to 16 777 210.
        Assert.Equal(16_777_210, menu.Bet.CurrentBet);
    }

    [Fact]
    public void The_arrow_keys_move_the_stake_a_step_within_the_range_and_Enter_plays()
    {
        using var menu = RoomsMenu.Open(1250, level: 3);
        menu.Game.Host.Tap(menu.Rooms.Items[1].GameObject);
        menu.Settle();
        var bets = new List<int>();
        foreach (var key in new[] { Key.Left, Key.Right, Key.Right, Key.Right, Key.Right })
        {
            // Press and release get a frame each, so the key is seen up again before the next
            // press.
            menu.Game.Engine.Input.KeyPressed(key);
            menu.Game.Host.Step();
            menu.Game.Engine.Input.KeyReleased(key);
            menu.Game.Host.Step();
            bets.Add(menu.Bet.CurrentBet);
        }

        // Left at the bottom stays at 1000. From 1200 another 100 would pass the 1250 in gold, so
        // the stake stays there.
        Assert.Equal([1000, 1100, 1200, 1200, 1200], bets);
        menu.Game.Engine.Input.KeyPressed(Key.Enter);
        menu.Game.Host.Step(2);
        Assert.Equal(GameBoot.TABLE_SCENE, menu.Game.Engine.Scenes.ActiveScene.BuildIndex);
        // Starting the table takes the stake: 1250 - 1200 = 50.
        Assert.Equal(50, RoomsMenu.Profile.CurrentGold);
    }

    [Fact]
    public void A_typed_deal_number_starts_that_deal_and_one_that_cannot_be_dealt_is_told_and_starts_nothing()
    {
        using var menu = RoomsMenu.Open(1250, level: 3);
        menu.Game.Host.Tap(menu.Rooms.Items[1].GameObject);
        menu.Settle();
        var field = menu.Bet._dealField!;
        field.Focus();
        field.Text = "12x";
        menu.Game.Engine.Input.KeyPressed(Key.Right);
        menu.Game.Host.Step();
        // While the deal field has the focus, the arrow key leaves the stake alone.
        Assert.Equal(1000, menu.Bet.CurrentBet);

        menu.Bet.OnPlayPressed();
        menu.Game.Host.Step(2);
        Assert.Equal(BetController.DEAL_PROBLEM, menu.Bet._dealProblem!.Value);
        Assert.Equal(GameBoot.MAIN_MENU_SCENE, menu.Game.Engine.Scenes.ActiveScene.BuildIndex);

        field.Text = "4242";
        menu.Bet.OnPlayPressed();
        menu.Game.Host.Step(2);
        Assert.Equal(GameBoot.TABLE_SCENE, menu.Game.Engine.Scenes.ActiveScene.BuildIndex);
        Assert.Equal(4242, Ostrana.Game.Table.SessionDataContainer.Inst!.DealNumber);
    }

    [Theory]
    [InlineData(0f, 0.25f)]
    [InlineData(1f, 0.75f)]
    public void The_handle_at_either_end_can_be_grabbed_by_its_outer_half_and_dragged(float from, float to)
    {
        using var menu = RoomsMenu.Open(500);
        menu.Game.Host.Tap(menu.Rooms.Items[0].GameObject);
        menu.Settle();
        var slider = menu.Bet._betSlider;
        slider.NormalizedValue = from;
        menu.Game.Host.Step();
        // Read after the step, once the handle has followed the new value.
        var handle = slider.HandleRect!.GetScreenRect();
        var track = slider.RectTransform.GetScreenRect();

        // Beyond the track's end, where half the handle sticks out.
        var grab = new Vector2(from == 0f ? handle.X + (handle.Width / 4f) : handle.Right - (handle.Width / 4f), handle.Center.Y);
        menu.Game.Host.PointerPress(grab);
        menu.Game.Host.Step();
        foreach (var step in new[] { 0.25f, 0.5f, 0.75f, 1f })
        {
            menu.Game.Host.PointerMove(Vector2.Lerp(grab, new Vector2(track.X + (track.Width * to), grab.Y), step));
            menu.Game.Host.Step();
        }

        menu.Game.Host.PointerRelease(new Vector2(track.X + (track.Width * to), grab.Y));
        menu.Game.Host.Step();
        Assert.Equal(to, slider.NormalizedValue, 0.05f);
    }
}
