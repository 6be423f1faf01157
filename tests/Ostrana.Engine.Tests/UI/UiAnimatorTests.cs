/*
 * Checks a UiAnimator playing its Open and Exit states on a popup by stepping the host's clock.
 * The tests follow scale and group opacity through a state, then its end: the finish report, the
 * hidden object and the restored values. They also cover the default state, which starts when the
 * object is shown, and one state interrupting another.
 */
using System.Numerics;
using Ostrana.Engine.Hosting;
using Ostrana.Engine.UI;

namespace Ostrana.Engine.Tests.UI;

public class UiAnimatorTests
{
    private static UiAnimator MakePopup()
    {
        var popup = UiScene.Image(UiScene.Canvas(), 0, 0, 400, 300, "Popup");
        var animator = popup.GameObject.AddComponent<UiAnimator>();
        // AddState returns the animator, so the calls chain. Open lasts 0.25 s and Exit 0.2 s.
        animator.AddState(UiAnimationClip.Open(0.25f)).AddState(UiAnimationClip.Exit(0.2f));
        return animator;
    }

    [Fact]
    public void Exit_shrinks_and_fades_over_its_duration_then_hides_its_object_and_reports()
    {
        using var scene = new UiScene();
        var animator = MakePopup();
        var finished = new List<string>();
        animator.StateFinished += finished.Add;

        Assert.True(animator.Play("Exit"));
        // Six frames are 0.1 s, half of Exit, so both values must lie strictly between their ends.
        scene.Host.Step(6);
        var halfway = animator.Transform.LocalScale.X;
        var group = animator.GameObject.GetComponent<CanvasGroup>()!;
        Assert.InRange(halfway, 0.8f, 0.99f);
        Assert.InRange(group.Alpha, 0.01f, 0.99f);
        Assert.Empty(finished);

        // 12 frames of 1/60 s make the 0.2 s.
        scene.Host.Step(5);
        // Eleven frames in, the object must still be showing; the twelfth ends the state.
        Assert.True(animator.GameObject.ActiveSelf);
        scene.Host.Step();

        Assert.Equal(["Exit"], finished);
        Assert.False(animator.GameObject.ActiveSelf);
        // Scale and opacity return to full once the object is hidden, so it does not come back
        // shrunken or transparent.
        Assert.Equal(Vector3.One, animator.Transform.LocalScale);
        Assert.Equal(1f, group.Alpha);
        // Further frames must not report the end a second time.
        scene.Host.Step(30);
        Assert.Single(finished);
    }

    [Fact]
    public void The_default_state_pops_in_each_time_the_object_is_shown_on_the_engine_clock()
    {
        using var scene = new UiScene();
        var animator = MakePopup();
        animator.DefaultState = "Open";
        // Hidden first, so that activating it below counts as a showing and starts the default
        // state.
        animator.GameObject.SetActive(false);

        // It starts at once, in the frame it is shown: small and fully transparent, so nothing is drawn.
        animator.GameObject.SetActive(true);
        Assert.Equal(0.8f, animator.Transform.LocalScale.X);
        Assert.Empty(scene.Draw());
        scene.Host.Step(3);
        Assert.InRange(scene.Single(UiDrawKind.Image).Color.A, 0.01f, 0.99f);

        // The host knows the tween: jumping to the next due moment lands at its end.
        while (animator.IsPlaying)
        {
            scene.Host.StepToNextDue();
        }

        // The state may end up to one frame after its 0.25 s, because time advances in whole
        // frames; the last term allows for rounding.
        Assert.InRange(scene.Host.Time, 0.25, 0.25 + HeadlessHost.FRAME_TIME + 1e-6);
        var image = scene.Single(UiDrawKind.Image);
        Assert.Equal(1f, image.Color.A);
        Assert.Equal(400, image.Rect.Width, 2);
    }

    [Fact]
    public void A_state_interrupted_by_another_does_not_report_and_hiding_restores_the_values()
    {
        using var scene = new UiScene();
        var animator = MakePopup();
        var finished = new List<string>();
        animator.StateFinished += finished.Add;

        animator.Play("Open");
        scene.Host.Step(3);
        animator.Play("Exit");
        // Longer than Exit's 0.2 s, so it runs to its end and hides the object, while Open, cut
        // off after 3 frames, must never report.
        scene.Host.AdvanceSeconds(0.3f);

        Assert.Equal(["Exit"], finished);
        // No default state is set here, so showing the object starts nothing and the scale read
        // next is the restored one.
        animator.GameObject.SetActive(true);
        Assert.Equal(1f, animator.Transform.LocalScale.X);
        // A state name that was not added throws rather than being ignored.
        Assert.Throws<InvalidOperationException>(() => animator.Play("Bounce"));
    }
}
