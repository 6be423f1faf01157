using Ostrana.Game.Progress;

namespace Ostrana.Game.Presentation;

/// <summary>
/// Sets the engine clock to the chosen animation speed while the table is up, so every card move and
/// every pause of both sides follows one factor; the menus keep their own pace.
/// </summary>
public sealed class AnimationSpeedApplier : Component
{
    public const float FAST_TIME_SCALE = 2f;

    protected override void OnEnable()
    {
        GamePreferences.Current.Changed += Apply;
        Apply();
    }

    protected override void OnDisable()
    {
        GamePreferences.Current.Changed -= Apply;
        Set(AnimationSpeed.Normal);
    }

    private void Apply() => Set(GamePreferences.Current.Speed);

    private void Set(AnimationSpeed speed)
    {
        // Instant moves keep Fast's pauses, so the bot's turn can still be followed.
        Host.Clock.TimeScale = speed == AnimationSpeed.Normal ? 1f : FAST_TIME_SCALE;
        Host.Tweens.InstantMoves = speed == AnimationSpeed.Instant;
    }
}
