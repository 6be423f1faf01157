using Ostrana.Engine.Tweens;

namespace Ostrana.Engine.UI;

/// <summary>A named state of a <see cref="UiAnimator"/>: tracks played together over a duration.</summary>
public sealed class UiAnimationClip
{
    public UiAnimationClip(string name, float duration, params UiTrack[] tracks)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(tracks);
        Name = name;
        Duration = Math.Max(0f, duration);
        Tracks = tracks;
    }

    public string Name { get; }

    /// <summary>Seconds of engine time.</summary>
    public float Duration { get; }

    public IReadOnlyList<UiTrack> Tracks { get; }

    /// <summary>When the clip finishes, deactivate the object (the values from before the clip come back while it is hidden).</summary>
    public bool DeactivateOnFinish { get; init; }

    /// <summary>The usual pop-up entrance: from 0.8 scale and no alpha to full size and opaque.</summary>
    public static UiAnimationClip Open(float duration = 0.25f) =>
        new("Open", duration, UiTrack.Scale(0.8f, 1f, Ease.OutBack), UiTrack.Alpha(0f, 1f));

    /// <summary>The usual pop-up exit: shrinks to 0.8 and fades out, then hides the object.</summary>
    public static UiAnimationClip Exit(float duration = 0.2f) =>
        new("Exit", duration, UiTrack.Scale(1f, 0.8f, Ease.InQuad), UiTrack.Alpha(1f, 0f, Ease.InQuad)) { DeactivateOnFinish = true };
}
