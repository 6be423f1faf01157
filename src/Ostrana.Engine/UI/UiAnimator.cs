using System.Numerics;
using Ostrana.Engine.Tweens;

namespace Ostrana.Engine.UI;

/// <summary>
/// Plays named states (<see cref="UiAnimationClip"/>) on its object: scale, alpha, anchored position and
/// rotation, on the engine clock through the host's tweens. <see cref="DefaultState"/> plays whenever
/// the object becomes active. When a state ends, <see cref="StateFinished"/> is raised (after the object
/// is deactivated, for a clip that asks for it). While the object is hidden the animator puts back the
/// values the animated properties had before the first state played since it was shown, so a pop-up
/// that exited shows normally next time.
/// </summary>
public sealed class UiAnimator : UiElement
{
    private readonly List<UiAnimationClip> _states = [];
    private readonly Action<float> _apply;
    private readonly Action _finish;
    private Tween? _tween;
    private UiAnimationClip? _current;
    private CanvasGroup? _group;
    private bool _hasSnapshot;
    private int _animated;
    private Vector3 _restScale;
    private float _restAlpha;
    private Vector2 _restPosition;
    private Vector3 _restRotation;
    private UiAnimationClip[] _builtStates = [];
    private (string? DefaultState, Action<string>? StateFinished, CanvasGroup? Group, Vector3 Scale, float Alpha, Vector2 Position, Vector3 Rotation) _built;

    public UiAnimator()
    {
        _apply = Apply;
        _finish = Finish;
    }

    /// <summary>Raised with the state's name when it has played to its end (not when stopped or replaced).</summary>
    public event Action<string>? StateFinished;

    public IReadOnlyList<UiAnimationClip> States => _states;

    /// <summary>The state played each time the object becomes active, or null.</summary>
    public string? DefaultState { get; set; }

    public string? CurrentState => _current?.Name;

    public bool IsPlaying => _current is not null;

    protected internal override bool IsReusable => true;

    private protected override void KeepBuiltState()
    {
        base.KeepBuiltState();
        _builtStates = [.. _states];
        _built = (DefaultState, StateFinished, _group, _restScale, _restAlpha, _restPosition, _restRotation);
    }

    // Its tween went with the object; nothing plays and nothing is held for the next show.
    private protected override void RestoreBuiltState()
    {
        base.RestoreBuiltState();
        _states.Clear();
        _states.AddRange(_builtStates);
        (DefaultState, StateFinished, _group, _restScale, _restAlpha, _restPosition, _restRotation) = _built;
        (_tween, _current, _hasSnapshot, _animated) = (null, null, false, 0);
    }

    /// <summary>Adds a state, replacing one of the same name.</summary>
    public UiAnimator AddState(UiAnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (HasAlphaTrack(clip))
        {
            // Added now rather than while the object is being activated.
            _ = Group;
        }

        for (var i = 0; i < _states.Count; i++)
        {
            if (_states[i].Name == clip.Name)
            {
                _states[i] = clip;
                return this;
            }
        }

        _states.Add(clip);
        return this;
    }

    public UiAnimationClip? GetState(string name)
    {
        for (var i = 0; i < _states.Count; i++)
        {
            if (_states[i].Name == name)
            {
                return _states[i];
            }
        }

        return null;
    }

    /// <summary>Seconds the named state lasts.</summary>
    public float GetDuration(string name) => (GetState(name) ?? throw Missing(name)).Duration;

    /// <summary>
    /// Starts the named state from its beginning, replacing the one playing. Returns false, doing
    /// nothing, while the object is inactive; an unknown name throws.
    /// </summary>
    public bool Play(string name)
    {
        var clip = GetState(name) ?? throw Missing(name);
        if (!IsActiveAndEnabled)
        {
            return false;
        }

        KillTween();
        if (!_hasSnapshot)
        {
            TakeSnapshot();
        }

        for (var i = 0; i < clip.Tracks.Count; i++)
        {
            _animated |= 1 << (int)clip.Tracks[i].Property;
        }

        _current = clip;
        Apply(0f);
        _tween = Transform.TweenValue(0f, 1f, clip.Duration, _apply).SetEase(Ease.Linear).OnComplete(_finish);
        return true;
    }

    /// <summary>Stops the playing state where it is, without raising <see cref="StateFinished"/>.</summary>
    public void Stop()
    {
        KillTween();
        _current = null;
    }

    protected internal override void OnEnable()
    {
        if (DefaultState is { } state)
        {
            Play(state);
        }
    }

    protected internal override void OnDisable()
    {
        Stop();
        if (_hasSnapshot)
        {
            Restore();
        }
    }

    private void Apply(float progress)
    {
        if (_current is not { } clip)
        {
            return;
        }

        var tracks = clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            var v = track.Evaluate(progress);
            switch (track.Property)
            {
                case UiTrackProperty.Scale:
                    Transform.LocalScale = new Vector3(v.X, v.Y, Transform.LocalScale.Z);
                    break;
                case UiTrackProperty.Alpha:
                    Group.Alpha = v.X;
                    break;
                case UiTrackProperty.AnchoredPosition:
                    RectTransform.AnchoredPosition = v;
                    break;
                case UiTrackProperty.Rotation:
                    Transform.LocalEulerAngles = Transform.LocalEulerAngles with { Z = v.X };
                    break;
            }
        }
    }

    private void Finish()
    {
        _tween = null;
        if (_current is not { } clip)
        {
            return;
        }

        _current = null;
        if (clip.DeactivateOnFinish)
        {
            GameObject.SetActive(false);
        }

        StateFinished?.Invoke(clip.Name);
    }

    private CanvasGroup Group => _group ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    private void KillTween()
    {
        // Tweens are pooled: only kill the one that still drives this animator.
        if (_tween is { IsActive: true } tween && tween.ValueSetter == _apply)
        {
            tween.Kill();
        }

        _tween = null;
    }

    private void TakeSnapshot()
    {
        _hasSnapshot = true;
        _animated = 0;
        _restScale = Transform.LocalScale;
        _restAlpha = GetComponent<CanvasGroup>()?.Alpha ?? 1f;
        _restPosition = RectTransform.AnchoredPosition;
        _restRotation = Transform.LocalEulerAngles;
    }

    private void Restore()
    {
        _hasSnapshot = false;
        if (Has(UiTrackProperty.Scale))
        {
            Transform.LocalScale = _restScale;
        }

        if (Has(UiTrackProperty.Alpha))
        {
            Group.Alpha = _restAlpha;
        }

        if (Has(UiTrackProperty.AnchoredPosition))
        {
            RectTransform.AnchoredPosition = _restPosition;
        }

        if (Has(UiTrackProperty.Rotation))
        {
            Transform.LocalEulerAngles = _restRotation;
        }

        _animated = 0;
    }

    private static bool HasAlphaTrack(UiAnimationClip clip)
    {
        for (var i = 0; i < clip.Tracks.Count; i++)
        {
            if (clip.Tracks[i].Property == UiTrackProperty.Alpha)
            {
                return true;
            }
        }

        return false;
    }

    private bool Has(UiTrackProperty property) => (_animated & (1 << (int)property)) != 0;

    private InvalidOperationException Missing(string name) => new($"The animator on '{GameObject.Name}' has no state named '{name}'.");
}
