namespace Ostrana.Engine.Tweens;

/// <summary>What a tween animates on its transform.</summary>
public enum TweenKind
{
    Move,
    LocalMove,
    Scale,
    Rotate,
    Value,
}
