/*
 * Feeds pointer presses, moves and releases to a scene and checks how buttons turn them into
 * clicks, tints and the shared state in UiEvents. Input is queued on the host and takes effect at
 * the next step, so a test steps before it reads a result. A click needs press and release on the
 * same reachable, interactable button. PointerProbe records what a component sees from its own
 * Update, which shows that the UI is handled before game code within a frame.
 */
using System.Numerics;
using Ostrana.Engine.Rendering;
using Ostrana.Engine.Scenes;
using Ostrana.Engine.UI;

namespace Ostrana.Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// The centre of a button at (100, 100) sized 200 × 100, the rectangle used throughout these
    /// tests.
    /// </summary>
    private static readonly Vector2 _onButton = new(200, 150);
    /// <summary>
    /// Outside the elements these tests lay out, so it stands for a press on the game world.
    /// </summary>
    private static readonly Vector2 _offUi = new(1500, 900);

    [Fact]
    public void A_press_and_release_on_the_button_clicks_once()
    {
        using var scene = new UiScene();
        var button = UiScene.Button(UiScene.Canvas(), 100, 100, 200, 100);
        var clicks = 0;
        button.OnClick += () => clicks++;

        scene.Host.PointerPress(_onButton);
        scene.Host.Step();
        Assert.Equal(0, clicks);
        scene.Host.PointerRelease(_onButton);
        // Several steps rather than one, so that a click repeated on a later frame would be
        // counted too.
        scene.Host.Step(5);

        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData("button")]
    [InlineData("group")]
    public void A_button_that_is_not_interactable_does_not_click(string disabledBy)
    {
        using var scene = new UiScene();
        var canvas = UiScene.Canvas();
        var button = UiScene.Button(canvas, 100, 100, 200, 100);
        var clicks = 0;
        button.OnClick += () => clicks++;
        if (disabledBy == "button")
        {
            button.Interactable = false;
        }
        else
        {
            // The group sits on the canvas object, above the button in the tree, so the button
            // itself still has Interactable set and must take its parent's state into account.
            canvas.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        }

        scene.Tap(_onButton);

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Pressing_one_button_and_releasing_on_another_clicks_neither()
    {
        using var scene = new UiScene();
        var canvas = UiScene.Canvas();
        var a = UiScene.Button(canvas, 100, 100, 200, 100);
        var b = UiScene.Button(canvas, 400, 100, 200, 100);
        var clicks = 0;
        a.OnClick += () => clicks++;
        b.OnClick += () => clicks++;

        // Goes from the centre of a, which spans x 100 to 300, to the centre of b, which spans 400
        // to 600.
        scene.Drag(_onButton, new Vector2(500, 150));

        Assert.Equal(0, clicks);
        // The pressed state has to be cleared although the release happened outside a; otherwise
        // it would stay drawn as pressed.
        Assert.False(a.IsPressed);
    }

    [Theory]
    [InlineData("covered", false)]
    [InlineData("panel not a raycast target", true)]
    [InlineData("panel hidden", true)]
    [InlineData("panel group lets the pointer through", true)]
    public void A_panel_image_above_a_button_takes_its_clicks(string panelState, bool clicked)
    {
        using var scene = new UiScene();
        var canvas = UiScene.Canvas();
        var button = UiScene.Button(canvas, 100, 100, 200, 100);
        // Added after the button, so it lies above it, and large enough to cover it whole.
        var panel = UiScene.Image(canvas, 0, 0, 1000, 1000, "Panel");
        var clicks = 0;
        button.OnClick += () => clicks++;
        switch (panelState)
        {
            case "panel not a raycast target":
                panel.RaycastTarget = false;
                break;
            case "panel hidden":
                panel.GameObject.SetActive(false);
                break;
            case "panel group lets the pointer through":
                panel.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                break;
        }

        // The UiEvents values are refreshed by a step, so the pointer is moved and one frame run
        // before they are read and before the tap changes anything.
        scene.Host.PointerMove(_onButton);
        scene.Host.Step();
        var overUi = UiEvents.IsPointerOverUi;
        var under = UiEvents.ObjectUnderPointer;
        scene.Tap(_onButton);

        Assert.Equal(clicked ? 1 : 0, clicks);
        // True in all four cases, since the pointer is over the button whenever it is not stopped
        // by the panel.
        Assert.True(overUi);
        Assert.Same(clicked ? button.GameObject : panel.GameObject, under);
    }

    [Fact]
    public void Game_updates_see_the_ui_state_of_their_own_frame()
    {
        using var scene = new UiScene();
        var button = UiScene.Button(UiScene.Canvas(), 100, 100, 200, 100);
        var probe = new GameObject("Probe").AddComponent<PointerProbe>();
        // Stores the frame in which the click ran, for the probe to compare with the frame of its
        // own Update.
        button.OnClick += () => probe.ClickedAt = probe.Host.Clock.FrameCount;
        scene.Host.Step();

        scene.Host.PointerPress(_onButton);
        scene.Host.Step();
        Assert.True(probe.SawOverUi);
        Assert.True(probe.SawCaptured);

        // Moving off the UI while held keeps the pointer captured, up to and including the release frame.
        scene.Host.PointerMove(_offUi);
        scene.Host.Step();
        Assert.False(probe.SawOverUi);
        Assert.True(probe.SawCaptured);
        scene.Host.PointerRelease(_offUi);
        scene.Host.Step();
        // The release frame still counts as captured, so game code does not take the end of a UI
        // press for a click on the world. Only the step after it lets go.
        Assert.True(probe.SawCaptured);
        scene.Host.Step();
        Assert.False(probe.SawCaptured);

        // A press that begins on the world is not captured even when it passes over UI.
        scene.Host.PointerPress(_offUi);
        scene.Host.Step();
        scene.Host.PointerMove(_onButton);
        scene.Host.Step();
        Assert.True(probe.SawOverUi);
        Assert.False(probe.SawCaptured);
        scene.Host.PointerRelease(_onButton);
        scene.Host.Step();
        // Still the starting value of 0: neither the press that slid off the button nor the one
        // that slid onto it has clicked.
        Assert.Equal(0, probe.ClickedAt);

        // The click ran before the game's update of the same frame.
        scene.Tap(_onButton);
        Assert.True(probe.SawClickInItsFrame);
    }

    [Fact]
    public void The_target_graphic_is_tinted_for_hover_press_and_disabled()
    {
        using var scene = new UiScene();
        var button = UiScene.Button(UiScene.Canvas(), 100, 100, 200, 100);
        button.HighlightedColor = new Color(0.9f, 0.9f, 0.9f);
        button.PressedColor = new Color(0.5f, 0.5f, 0.5f);

        // The untinted image draws with R at 1, so the values read below are those of the state
        // colours: 0.9 under the pointer and 0.5 while held.
        Assert.Equal(1f, scene.Single(UiDrawKind.Image).Color.R);
        scene.Host.PointerMove(_onButton);
        scene.Host.Step();
        Assert.Equal(0.9f, scene.Single(UiDrawKind.Image).Color.R);
        scene.Host.PointerPress(_onButton);
        scene.Host.Step();
        Assert.Equal(0.5f, scene.Single(UiDrawKind.Image).Color.R);
        scene.Host.PointerRelease(_onButton);
        scene.Host.Step();
        button.Interactable = false;
        Assert.Equal(button.DisabledColor, scene.Single(UiDrawKind.Image).Color);
    }

    private sealed class PointerProbe : Component
    {
        public bool SawOverUi { get; private set; }
        public bool SawCaptured { get; private set; }
        public bool SawClickInItsFrame { get; private set; }
        public long ClickedAt { get; set; }

        protected internal override void Update()
        {
            // Overwritten at each update, so these two show only the latest frame, and a test must
            // read them before stepping again.
            SawOverUi = UiEvents.IsPointerOverUi;
            SawCaptured = UiEvents.IsPointerCaptured;
            // Kept once true, because on later frames the count has moved past ClickedAt and the
            // comparison fails again. Had the click run after this update, the two counts would
            // not have met.
            SawClickInItsFrame |= ClickedAt == Host.Clock.FrameCount;
        }
    }
}
