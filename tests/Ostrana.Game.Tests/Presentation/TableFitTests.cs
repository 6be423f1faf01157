using Ostrana.Engine.Rendering;
using Ostrana.Engine.Tweens;
using Ostrana.Game.Table;
using Ostrana.Game.Tests.Support;

namespace Ostrana.Game.Tests.Presentation;

public sealed class TableFitTests
{
    private const float DESIGNED_CAMERA_Y = 9.75f;
    private const float DESIGNED_HAND_Y = 1.4f;

    // The hand's height above the view's bottom edge on the designed 16:9 screen.
    private const float HAND_ABOVE_BOTTOM = DESIGNED_HAND_Y - (DESIGNED_CAMERA_Y - 11.25f);

    // The lowest edge of a card in the bot's row.
    private const float BOT_ROW_BOTTOM = Constants.OPPONENT_CARD_Y - (Constants.CARD_HEIGHT * Constants.NORMAL_CARD_SCALE / 2f);

    [Theory]
    // 4:3 shows the designed 40 units across, 30 high; the background grows by 4/3.
    [InlineData(1440, 1080, 30f, 4f / 3f)]
    [InlineData(1024, 768, 30f, 4f / 3f)]
    // 2:1 and 21:9 keep the designed height and grow the background by the width.
    [InlineData(2160, 1080, 22.5f, 9f / 8f)]
    [InlineData(2520, 1080, 22.5f, 2520f / 1080f * 9f / 16f)]
    [InlineData(1920, 1080, 22.5f, 1f)]
    // A square window would show the bot's row above the table: the view is lowered instead.
    [InlineData(1080, 1080, 40f, 16f / 9f)]
    [InlineData(900, 1600, 71.11111f, 16f / 9f * 16f / 9f)]
    public void The_table_fits_the_window_without_bars_and_hides_the_bots_row(int width, int height, float visibleHeight, float backgroundFactor)
    {
        using var game = GameTestHost.Create(width: width, height: height).OpenTable();
        game.RunUntilDealt();

        AssertFitted(game, visibleHeight, backgroundFactor);
    }

    [Fact]
    public void Resizing_mid_deal_refits_at_once_and_every_card_lands_in_its_moved_slot()
    {
        using var game = GameTestHost.Create().OpenTable();
        // Some hand cards have arrived, some are flying, some wait their turn.
        game.Host.AdvanceSeconds(1.3f);
        Assert.Contains(game.Main.Hand, c => c.Transform.IsTweening());

        game.Engine.Screen.Resize(1440, 1080);
        Assert.Equal(15f, Camera.Main!.OrthographicSize, 4);
        game.RunUntilDealt();
        game.Host.AdvanceSeconds(1f);
        AssertFitted(game, 30f, 4f / 3f);

        // Back to the designed shape: the design again, not a second scaling on top of the first.
        game.Engine.Screen.Resize(1920, 1080);
        AssertFitted(game, 22.5f, 1f);
    }

    private static void AssertFitted(GameTestHost game, float visibleHeight, float backgroundFactor)
    {
        var camera = Camera.Main!;
        var centre = camera.Transform.Position;
        var visible = camera.VisibleSize;
        Assert.Equal(visibleHeight, visible.Y, 3);
        Assert.True(visible.X >= 40f - 1e-3f, $"only {visible.X} units across");
        Assert.Equal(20f, centre.X, 4);

        var top = centre.Y + (visible.Y / 2f);
        Assert.True(top < BOT_ROW_BOTTOM, $"the view's top edge at {top} shows the bot's row");
        Assert.All(game.Main.Bot, c => Assert.False(camera.IsVisible(c.Transform.Position - new Vector3(0, Constants.CARD_HEIGHT * Constants.NORMAL_CARD_SCALE / 2f, 0))));
        if (visibleHeight <= 30f)
        {
            Assert.Equal(DESIGNED_CAMERA_Y, centre.Y, 4);
        }

        var background = game.Engine.World.Find("Background")!.GetComponent<SpriteRenderer>()!;
        Assert.Equal(backgroundFactor, background.Transform.LocalScale.X, 3);
        Assert.Equal(backgroundFactor, background.Transform.LocalScale.Y, 3);
        var covered = new Vector2(40f, 22.5f) * backgroundFactor;
        Assert.True(covered.X >= visible.X - 1e-2f && covered.Y >= visible.Y - 1e-2f, $"background {covered} under a view of {visible}");
        Assert.Equal(centre.X, background.Transform.Position.X, 4);
        Assert.Equal(centre.Y, background.Transform.Position.Y, 4);

        // On a taller view the hand keeps its distance from the bottom edge, as designed.
        var hand = game.Main.HandObject.Transform.Position;
        var expectedHandY = visibleHeight > 22.5f ? centre.Y - (visible.Y / 2f) + HAND_ABOVE_BOTTOM : DESIGNED_HAND_Y;
        Assert.Equal(expectedHandY, hand.Y, 3);
        Assert.Equal(20f, hand.X, 3);

        Assert.Equal(13, game.Main.CardPos.Count);
        for (var i = 0; i < game.Main.Hand.Count; i++)
        {
            var card = game.Main.Hand[i].Transform.Position;
            Assert.Equal(expectedHandY, game.Main.CardPos[i].Y, 3);
            Assert.True(Vector3.Distance(game.Main.CardPos[i], card) < 1e-3f, $"card {i} at {card}, its slot at {game.Main.CardPos[i]}");
            Assert.True(camera.IsVisible(card), $"card {i} at {card} is out of sight");
        }
    }
}
