/*
 * Supplies the factor that Tween.Apply uses to interpolate between a tween's start and end values.
 * Back and elastic curves leave the 0 to 1 range on the way, so values can overshoot.
 */
namespace Ostrana.Engine.Tweens;

/// <summary>Maps linear progress 0..1 to eased progress.</summary>
public static class Easing
{
    /// <summary>
    /// Sets the overshoot depth: InBack at t = 0.5 gives about 0.338 - 0.425 = -0.088.
    /// </summary>
    private const float BACK = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        // OutElastic returns 1 directly because its formula would end near 1.0005.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2 - t),
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : -1 + ((4 - (2 * t)) * t),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
            Ease.InOutCubic => t < 0.5f ? 4 * t * t * t : 1 - (MathF.Pow((-2 * t) + 2, 3) / 2),
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1) / 2,
            Ease.InBack => ((BACK + 1) * t * t * t) - (BACK * t * t),
            Ease.OutBack => 1 + ((BACK + 1) * MathF.Pow(t - 1, 3)) + (BACK * MathF.Pow(t - 1, 2)),
            Ease.OutElastic => t is 0 or 1 ? t : (MathF.Pow(2, -10 * t) * MathF.Sin(((t * 10) - 0.75f) * (2 * MathF.PI / 3))) + 1,
            _ => t,
        };
    }
}
