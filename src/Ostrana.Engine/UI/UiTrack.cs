using System.Numerics;
using Ostrana.Engine.Tweens;

namespace Ostrana.Engine.UI;

/// <summary>One property of a clip, animated from <see cref="From"/> to <see cref="To"/> over the clip's duration with its own easing.</summary>
public readonly record struct UiTrack(UiTrackProperty Property, Vector2 From, Vector2 To, Ease Ease = Ease.OutQuad)
{
    public static UiTrack Scale(float from, float to, Ease ease = Ease.OutQuad) => new(UiTrackProperty.Scale, new Vector2(from), new Vector2(to), ease);

    public static UiTrack Alpha(float from, float to, Ease ease = Ease.OutQuad) => new(UiTrackProperty.Alpha, new Vector2(from, 0), new Vector2(to, 0), ease);

    public static UiTrack Move(Vector2 from, Vector2 to, Ease ease = Ease.OutQuad) => new(UiTrackProperty.AnchoredPosition, from, to, ease);

    public static UiTrack Rotate(float from, float to, Ease ease = Ease.OutQuad) => new(UiTrackProperty.Rotation, new Vector2(from, 0), new Vector2(to, 0), ease);

    internal Vector2 Evaluate(float progress) => Vector2.Lerp(From, To, progress >= 1f ? 1f : Easing.Evaluate(Ease, progress));
}
