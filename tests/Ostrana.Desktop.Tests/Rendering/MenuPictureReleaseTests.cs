/*
 * Checks that menu pictures painted ahead but never shown are released when the renderer is idle,
 * and are drawn correctly when asked for later. The test warms up three pictures, draws a scene
 * without them until all are handed over, and releases them. It then switches the scene's one
 * sprite to a released picture and compares that frame with one from a new renderer.
 */
using System.Numerics;
using Ostrana.Desktop.Tests.Window;
using Ostrana.Engine.Rendering;
using Ostrana.Engine.Scenes;

namespace Ostrana.Desktop.Tests.Rendering;

/// <summary>The menu's pictures made ahead for a run that went straight to a table are let go there, and are whole again when the menu shows them.</summary>
[Collection(WindowCollection.NAME)]
public sealed class MenuPictureReleaseTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ostrana-menu-art-").FullName;
    /// <summary>
    /// Set by Build, so that the test can swap the sprite while the scene runs.
    /// </summary>
    private SpriteRenderer? _picture;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [DisplayFact]
    public void Pictures_of_a_menu_never_shown_go_when_the_table_idles_and_come_back_before_the_menu_is_drawn()
    {
        using var window = new RendererWindow(640, 360, Build, ["room_0", "room_1", "icon_lock"]);
        var engine = window.Engine;
        window.Art.StartWarmUp();
        window.Art.WarmUp!.Wait();
        string shown = Path.Combine(_folder, "shown.png"), fresh = Path.Combine(_folder, "fresh.png");
        using (var renderer = window.NewRenderer())
        {
            // The renderer takes the warm images over while drawing, so the loop runs until none
            // is waiting and the texture count below includes them all.
            while (window.Art.HasWarmImages)
            {
                engine.Frame(1f / 60f);
                renderer.Draw(engine);
            }

            var loaded = renderer.SpriteTextureCount;
            Assert.True(renderer.ReleaseIdleArt());
            // Just the three warmed pictures go; the card face that the scene shows keeps its
            // texture.
            Assert.Equal(loaded - 3, renderer.SpriteTextureCount);

            // The menu asks for one: they are all painted again, and its frame is drawn with it.
            _picture!.Sprite = new Sprite("room_1", 512, 512, 100f);
            engine.Frame(1f / 60f);
            renderer.Draw(engine, shown);
            // The requested picture was ready within that same frame, with no later frame needed
            // to fill it in.
            Assert.False(renderer.MissedArt);
        }

        using (var renderer = window.NewRenderer())
        {
            engine.Frame(1f / 60f);
            renderer.Draw(engine, fresh);
        }

        // The scene has not changed between the two renderers, so not even a rounding difference
        // is accepted.
        Assert.Equal(0, MipLevelDropTests.LargestDifference(shown, fresh));
    }

    private void Build(Scene scene)
    {
        var camera = new GameObject("Camera");
        camera.Transform.Position = new Vector3(20, 9.75f, -10);
        camera.AddComponent<Camera>();
        var picture = new GameObject("Picture");
        picture.Transform.Position = new Vector3(20, 9.75f, 0);
        _picture = picture.AddComponent<SpriteRenderer>();
        _picture.Sprite = new Sprite("card_face_0", 250, 350, 250f / 1.7f);
    }
}
