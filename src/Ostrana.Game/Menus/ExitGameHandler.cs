using Ostrana.Engine.Input;
using Ostrana.Game.Services;

namespace Ostrana.Game.Menus;

/// <summary>
/// The back key in the main menu: closes the panel on top, or else asks whether to quit. The game
/// quits only through the question's confirm button.
/// </summary>
public sealed class ExitGameHandler : Component
{
    public const string EXIT_TITLE = "Quit";
    public const string EXIT_QUESTION = "Do you want to quit the game?";

    public GeneralPopup ExitPopUp = null!;

    // Bottom to top: the last open one is the one the player sees.
    private readonly List<(GameObject Panel, Action Close)> _panels = [];

    /// <summary>Lets Escape close <paramref name="panel"/> with <paramref name="close"/> while it is shown; later panels lie above earlier ones.</summary>
    public void RegisterPanel(GameObject panel, Action close) => _panels.Add((panel, close));

    protected override void Update()
    {
        if (!PointerInput.BackPressed)
        {
            return;
        }

        if (ExitPopUp.GameObject.ActiveSelf)
        {
            ExitPopUp.EnableInformation();
            return;
        }

        for (var i = _panels.Count - 1; i >= 0; i--)
        {
            if (_panels[i].Panel.ActiveInHierarchy)
            {
                _panels[i].Close();
                return;
            }
        }

        ShowExitQuestion();
    }

    public void ShowExitQuestion()
    {
        ExitPopUp.SetTitle(EXIT_TITLE);
        ExitPopUp.SetInfoWithActions(EXIT_QUESTION, false, true, null, OnExitPressed, null, null);
        ExitPopUp.EnableInformation();
    }

    public void OnExitPressed() => Engine.Storage.Application.Quit();
}
