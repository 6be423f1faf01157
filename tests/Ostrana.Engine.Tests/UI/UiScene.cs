/*
 * Runs a headless engine host with one scene, so that UI tests can build canvases, feed input and
 * read back what would be drawn. The constructor starts the host and steps it once, so a scene
 * exists before a test adds objects with the static builders. The input helpers drive the host and
 * step it themselves where a frame has to pass, and the draw helpers collect from the same engine
 * into one shared list. Disposing the scene disposes the host.
 */
using System.Numerics;
using Ostrana.Engine.Hosting;
using Ostrana.Engine.Input;
using Ostrana.Engine.Rendering;
using Ostrana.Engine.Scenes;
using Ostrana.Engine.UI;

namespace Ostrana.Engine.Tests.UI;

/// <summary>A headless host with an empty scene to build UI in, and small builders for UI objects.</summary>
internal sealed class UiScene : IDisposable
{
    /// <summary>
    /// Cleared of no meaning between calls: a result from Draw shows the latest collection, so a
    /// test that compares two frames has to copy the first.
    /// </summary>
    private readonly List<UiDrawCommand> _commands = [];

    /// <param name="build">Builds UI inside the scene's construction, the way the game's scene builders do; tests may also build afterwards.</param>
    public UiScene(int width = 1920, int height = 1080, Action? build = null)
    {
        // The single scene builder ignores its argument and runs the callback, or does nothing
        // when the callback is null.
        Host = new HeadlessHost(new EngineOptions { Scenes = [_ => build?.Invoke()], ScreenWidth = width, ScreenHeight = height });
        Host.Start(0);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public static Canvas Canvas(int sortingOrder = 0)
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A rectangle anchored and pivoted at its parent's top-left corner.</summary>
    public static RectTransform Rect(Component parent, float x, float y, float width, float height, string name = "Rect")
    {
        var rect = new GameObject(name, parent.Transform).AddComponent<RectTransform>();
        rect.Place(Vector2.Zero, new Vector2(width, height), new Vector2(x, y));
        return rect;
    }

    public static Image Image(Component parent, float x, float y, float width, float height, string name = "Image") =>
        Rect(parent, x, y, width, height, name).GameObject.AddComponent<Image>();

    public static Button Button(Component parent, float x, float y, float width, float height, string name = "Button")
    {
        // The button is added to the image's own object, so both share one rectangle.
        var image = Image(parent, x, y, width, height, name);
        return image.GameObject.AddComponent<Button>();
    }

    public static Sprite Sprite(string name, int width, int height) => new(name, width, height);

    /// <summary>The UI draw list of this frame (the list is reused between calls).</summary>
    public List<UiDrawCommand> Draw()
    {
        UiRenderer.Collect(Host.Engine, _commands);
        return _commands;
    }

    /// <summary>
    /// Collects anew, then fails when no command matches as well as when several do.
    /// </summary>
    public UiDrawCommand Single(UiDrawKind kind, Func<UiDrawCommand, bool>? where = null) =>
        Assert.Single(Draw(), c => c.Kind == kind && (where is null || where(c)));

    public void Tap(Vector2 screen) => Host.TapScreen(screen);

    public void Drag(Vector2 from, Vector2 to, int steps = 5, bool release = true)
    {
        Host.PointerPress(from);
        Host.Step();
        // The cast keeps the division from truncating to 0. With 5 steps the fractions are 0.2,
        // 0.4, 0.6, 0.8 and 1, so the last move lands on the target; each move gets its own frame.
        for (var i = 1; i <= steps; i++)
        {
            Host.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            Host.Step();
        }

        // Without the release the pointer stays down, which lets a test look at the state in
        // mid-drag.
        if (release)
        {
            Host.PointerRelease(to);
            Host.Step();
        }
    }

    public void Type(string text)
    {
        // The whole text is entered before the one step, so a single frame receives it.
        foreach (var c in text)
        {
            Host.Engine.Input.CharTyped(c);
        }

        Host.Step();
    }

    public void PressKey(Key key)
    {
        // The step between press and release gives the UI a frame in which the key is down.
        Host.Engine.Input.KeyPressed(key);
        Host.Step();
        Host.Engine.Input.KeyReleased(key);
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
