namespace Ostrana.Game.Presentation;

/// <summary>The table's overlay: buttons, the pot and the short effects.</summary>
public sealed class CanvasController : Component
{
    internal GameObject? _discardButton;

    /// <summary>Seconds the stake chips take to reach the pot; the deal waits for them.</summary>
    public float TotalBetAnimationDuration = 1f;

    public bool IsDiscardButtonShown => _discardButton?.ActiveSelf ?? false;

    public void SetDiscardButton(bool cond) => _discardButton?.SetActive(cond);
}
