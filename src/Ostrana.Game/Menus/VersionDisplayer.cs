using Ostrana.Engine.UI;

namespace Ostrana.Game.Menus;

/// <summary>Shows "v" and the game's version in its own text.</summary>
public sealed class VersionDisplayer : Component
{
    private Text? _versionText;

    protected override void Awake()
    {
        _versionText = GetComponent<Text>();
        _versionText?.Value = "v" + Engine.Storage.Application.Version;
    }
}
