/*
 * Keeps the button events in a HostLocal slot, filled on first use, so subscribers are held per
 * host; raising an event without subscribers does nothing.
 */
namespace Ostrana.Game.Services;

/// <summary>The controller's button events, kept per host.</summary>
public sealed partial class AdController
{
    private static readonly HostLocal<ButtonEvents> _events = new();

    private static ButtonEvents Events => _events.Value ??= new ButtonEvents();

    private sealed class ButtonEvents
    {
        public event Action? EnableButtons;
        public event Action? DisableButtons;

        public void RaiseEnable() => EnableButtons?.Invoke();

        public void RaiseDisable() => DisableButtons?.Invoke();
    }
}
