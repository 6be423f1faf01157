namespace Ostrana.Engine.UI;

/// <summary>What a <see cref="UiTrack"/> animates.</summary>
public enum UiTrackProperty
{
    /// <summary>The transform's local scale, x and y.</summary>
    Scale,

    /// <summary>The alpha of the object's <see cref="CanvasGroup"/> (added when missing); uses x.</summary>
    Alpha,

    /// <summary>The rectangle's anchored position.</summary>
    AnchoredPosition,

    /// <summary>The z rotation in degrees, clockwise on screen; uses x.</summary>
    Rotation,
}
