/*
 * Plays the real game without its own window to an idle table, then draws it into a Raylib window
 * and taps each hand card in turn. One renderer releases its idle art before the taps and must get
 * through them without a repaint. A second, fresh renderer then draws the same state for
 * comparison.
 */
using Ostrana.Desktop.Rendering;
using Ostrana.Desktop.Tests.Window;
using Ostrana.Engine.Hosting;
using Ostrana.Engine.Scenes;
using Ostrana.Game.Progress;
using Ostrana.Game.Scenes;
using Ostrana.Game.Table;
using Raylib_cs;

namespace Ostrana.Desktop.Tests.Rendering;

/// <summary>A hand card picked up at an idle table is drawn from the levels it was dealt with: the levels let go were ones it never reads.</summary>
[Collection(WindowCollection.NAME)]
public sealed class TappedCardDetailTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ostrana-tapped-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [DisplayTheory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Tapping_each_hand_card_paints_nothing_again_and_draws_as_a_fresh_window_would(int width, int height)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "Ostrana renderer test");
        try
        {
            // The fixed seed makes the deal repeatable, and the data path keeps the player's files
            // in the test's folder.
            using var host = new HeadlessHost(new EngineOptions { Scenes = GameBoot.Scenes, Seed = 1, ScreenWidth = width, ScreenHeight = height, PersistentDataPath = _folder });
            host.Start(GameBoot.SPLASH_SCENE);
            // A player past the first games, whose table has no lessons over it.
            DataManager.Inst!.PlayerData.Stats.GamePlayed = 5;
            SessionDataContainer.Inst!.ResetGameValues();
            // Loaded after the splash scene and the player data, both of which the table depends
            // on here.
            host.Engine.Scenes.LoadScene(GameBoot.TABLE_SCENE);
            host.Step();
            var main = References.Inst!.MainCont!;
            host.RunUntil(() => main.DealtCardCount == MainController.DEALT_CARDS, 60 * 10);
            host.AdvanceSeconds(0.5f);
            // Cards are picked up only once the turn's card is drawn.
            host.TapWorld(main.DrawDeck[0].Transform.Position);
            host.AdvanceSeconds(1f);

            // The warm-up list is empty, so pictures are painted when a draw first needs them.
            var art = new ArtWorkshop(Path.Combine(AppContext.BaseDirectory, "Fonts"), []);
            using var measurer = new SkiaTextMeasurer(() => art.Fonts);
            string tapped = Path.Combine(_folder, "tapped.png"), fresh = Path.Combine(_folder, "fresh.png");
            using (var renderer = new WorldRenderer(art, measurer))
            {
                // Art must have been drawn once before the release can tell which levels the table
                // reads.
                renderer.Draw(host.Engine);
                Assert.True(renderer.ReleaseIdleArt(), "the idle table let go of nothing");
                // Walks a copy, so a tap that changes the hand cannot upset the loop.
                foreach (var card in main.Hand.ToList())
                {
                    host.TapWorld(card.Transform.Position);
                    // Draws during the growth as well as at its end, so a repaint at a size in
                    // between is counted too.
                    for (var frame = 0; frame < 30; frame++)
                    {
                        host.Step();
                        renderer.Draw(host.Engine);
                    }

                    // Proves that the tap took hold; without it, zero repaints could just mean
                    // that no card grew.
                    Assert.Equal(Constants.CLICKED_CARD_SCALE, card.Transform.LocalScale.X, 3);
                    // The count runs over the renderer's whole life, so zero covers the earlier
                    // cards as well.
                    Assert.Equal(0, renderer.DetailRepaints);
                }

                renderer.Draw(host.Engine, tapped);
            }

            using (var renderer = new WorldRenderer(art, measurer))
            {
                renderer.Draw(host.Engine, fresh);
            }

            Assert.Equal(0, MipLevelDropTests.LargestDifference(tapped, fresh));
        }
        finally
        {
            // Runs after the host and the measurer are disposed, as both are declared inside the
            // try block.
            Raylib.CloseWindow();
        }
    }
}
