/*
 * Starts, stops and queries tweens by forwarding to the tween runner of the host that the
 * transform's game object belongs to, so no state is kept here. The start value read from the
 * transform is provisional: the runner reads it again on the tween's first update, except for
 * value tweens.
 */
using System.Numerics;
using Ostrana.Engine.Scenes;

namespace Ostrana.Engine.Tweens;

/// <summary>Starts tweens on transforms.</summary>
public static class TweenExtensions
{
    /// <summary>
    /// Does not stop an earlier move; both then write the position each update, and the
    /// later-created one wins.
    /// </summary>
    public static Tween TweenMove(this Transform transform, Vector3 to, float duration) =>
        Runner(transform).Create(transform, TweenKind.Move, transform.Position, to, duration);

    public static Tween TweenLocalMove(this Transform transform, Vector3 to, float duration) =>
        Runner(transform).Create(transform, TweenKind.LocalMove, transform.LocalPosition, to, duration);

    public static Tween TweenScale(this Transform transform, Vector3 to, float duration) =>
        Runner(transform).Create(transform, TweenKind.Scale, transform.LocalScale, to, duration);

    /// <summary>
    /// Angles interpolate per component, not by the shortest turn: 350 to 10 goes down through 180.
    /// </summary>
    public static Tween TweenRotate(this Transform transform, Vector3 toEulerAngles, float duration) =>
        Runner(transform).Create(transform, TweenKind.Rotate, transform.LocalEulerAngles, toEulerAngles, duration);

    /// <summary>Animates a float from <paramref name="from"/> to <paramref name="to"/>, tied to <paramref name="owner"/>'s life.</summary>
    public static Tween TweenValue(this Transform owner, float from, float to, float duration, Action<float> setter) =>
        Runner(owner).Create(owner, TweenKind.Value, new Vector3(from, 0, 0), new Vector3(to, 0, 0), duration, setter);

    /// <summary>
    /// Also ends delayed and value tweens tied to this transform.
    /// </summary>
    public static int KillTweens(this Transform transform, bool complete = false) =>
        Runner(transform).Kill(transform, complete);

    /// <summary>Shifts this transform's running world moves by <paramref name="delta"/>.</summary>
    public static int OffsetMoveTweens(this Transform transform, Vector3 delta) =>
        Runner(transform).OffsetMoves(transform, delta);

    /// <summary>
    /// True during a tween's delay too.
    /// </summary>
    public static bool IsTweening(this Transform transform) => Runner(transform).IsTweening(transform);

    private static TweenRunner Runner(Transform transform) => transform.GameObject.Host.Tweens;
}
