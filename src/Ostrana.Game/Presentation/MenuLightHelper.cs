using System.Collections;
using Ostrana.Engine.Timing;

namespace Ostrana.Game.Presentation;

/// <summary>Turns the main menu's light picture about its own centre.</summary>
public sealed class MenuLightHelper : Component
{
    /// <summary>Degrees per second; the sign gives the sense of turning.</summary>
    public float Direction;

    // A routine that yields every frame, rather than an update, so the idle window keeps drawing the turn.
    protected override void OnEnable() => StartRoutine(Turn());

    private IEnumerator Turn()
    {
        while (true)
        {
            yield return null;
            var angles = Transform.LocalEulerAngles;
            Transform.LocalEulerAngles = angles with { Z = (angles.Z + (Direction * Time.DeltaTime)) % 360f };
        }
    }
}
