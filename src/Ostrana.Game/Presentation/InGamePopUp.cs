namespace Ostrana.Game.Presentation;

/// <summary>Marks a pop-up that stops card input while it is open.</summary>
public sealed class InGamePopUp : Component
{
    private static readonly HostLocal<Action<bool>> _onPopUpStateChanged = new();

    public bool SendEvents = true;

    protected override bool IsReusable => true;

    // A joker question holds the table by turning the events off; a kept pop-up starts with them on.
    protected override void OnReuse() => SendEvents = true;

    /// <summary>Raised with true when a marked pop-up opens and false when it closes.</summary>
    public static event Action<bool>? OnPopUpStateChanged
    {
        add => _onPopUpStateChanged.Value += value;
        remove => _onPopUpStateChanged.Value -= value;
    }

    protected override void OnEnable()
    {
        if (SendEvents)
        {
            _onPopUpStateChanged.Value?.Invoke(true);
        }
    }

    protected override void OnDisable()
    {
        if (SendEvents)
        {
            _onPopUpStateChanged.Value?.Invoke(false);
        }
    }
}
