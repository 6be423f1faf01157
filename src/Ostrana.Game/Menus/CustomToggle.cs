/*
 * Holds one on/off state and keeps two icons in step with it. The owner calls InitializeToggle to
 * set the state and action, which does not invoke the action; each press then flips the state.
 */
namespace Ostrana.Game.Menus;

/// <summary>A two-state switch that shows one of two icons and reports each flip to its action.</summary>
public sealed class CustomToggle : Component
{
    internal GameObject _toggleOnIcon = null!;
    internal GameObject _toggleOffIcon = null!;
    private Action<bool>? _toggleChangeAction;
    private bool _toggleCondition;

    public bool IsOn => _toggleCondition;

    protected override bool IsReusable => true;

    /// <summary>
    /// Drops the action so a reused toggle cannot report to its former owner.
    /// </summary>
    protected override void OnReuse() => (_toggleChangeAction, _toggleCondition) = (null, false);

    public void InitializeToggle(bool initialCondition, Action<bool>? toggleAction)
    {
        _toggleCondition = initialCondition;
        _toggleChangeAction = toggleAction;
        SetToggleIcons();
    }

    public void OnTogglePressed()
    {
        _toggleCondition = !_toggleCondition;
        SetToggleIcons();
        // Runs last, so the action sees the new state and icons.
        _toggleChangeAction?.Invoke(_toggleCondition);
    }

    public void SetToggleIcons()
    {
        _toggleOnIcon.SetActive(_toggleCondition);
        _toggleOffIcon.SetActive(!_toggleCondition);
    }
}
