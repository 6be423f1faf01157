using Ostrana.Game.Progress;
using Ostrana.Game.Table;

namespace Ostrana.Game.Presentation;

/// <summary>The fold-out menu's sound switch: flips the profile's sound setting and shows which way it is.</summary>
public sealed class TableSoundToggle : Component
{
    internal GameObject? _onIcon;
    internal GameObject? _offIcon;

    public static bool SoundsOn => DataManager.Inst?.PlayerData.Sounds ?? true;

    protected override void OnEnable() => ShowState();

    public void Toggle()
    {
        var on = !SoundsOn;
        if (DataManager.Inst is { } data)
        {
            data.PlayerData.Sounds = on;
        }

        References.Inst?.SoundCont?.SetSoundEnabled(on);
        ShowState();
    }

    private void ShowState()
    {
        _onIcon?.SetActive(SoundsOn);
        _offIcon?.SetActive(!SoundsOn);
    }
}
