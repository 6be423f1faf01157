/*
 * Checks that a RectMask limits both the drawn area and the pointer hits of what lies beneath it,
 * and that disabling it lifts both limits.
 */
using System.Numerics;
using Ostrana.Engine.UI;

namespace Ostrana.Engine.Tests.UI;

public class RectMaskTests
{
    [Fact]
    public void What_lies_beneath_a_mask_is_clipped_to_it_for_drawing_and_for_the_pointer()
    {
        using var scene = new UiScene();
        var mask = UiScene.Rect(UiScene.Canvas(), 100, 100, 400, 300, "Mask");
        mask.GameObject.AddComponent<RectMask>();
        // Half in, half out: a page sliding out of a pager.
        var page = UiScene.Image(mask, 300, 0, 400, 300, "Page");
        page.RaycastTarget = true;
        scene.Host.Step();

        Assert.Equal(new UiRect(100, 100, 400, 300), scene.Single(UiDrawKind.Image).ClipRect);
        // The page covers x 400 to 800 and the mask ends at 500. So 450 lies in both, while 650
        // lies on the page but outside the mask.
        Assert.Same(page.GameObject, UiEvents.Raycast(new Vector2(450, 200)));
        Assert.Null(UiEvents.Raycast(new Vector2(650, 200)));

        mask.GameObject.GetComponent<RectMask>()!.Enabled = false;
        scene.Host.Step();
        Assert.False(scene.Single(UiDrawKind.Image).HasClip);
        // The same point that missed before now hits, so the mask alone had blocked it.
        Assert.Same(page.GameObject, UiEvents.Raycast(new Vector2(650, 200)));
    }
}
