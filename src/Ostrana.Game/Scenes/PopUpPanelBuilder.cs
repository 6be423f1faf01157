/*
 * Assembles the shared pop-up frame and returns it closed, with the window for the caller to fill
 * and the title's text object. The PopUpLite, its animator and its sound sit on the backdrop root,
 * so the whole screen opens and closes as one.
 */
using Ostrana.Engine.Rendering;
using Ostrana.Engine.UI;
using Ostrana.Game.Menus;
using Ostrana.Game.Presentation;
using Ostrana.Game.Services;

namespace Ostrana.Game.Scenes;

/// <summary>A menu pop-up: a dimmed screen, a window with a title and a close button, opening and closing with its animation and sound.</summary>
internal static class PopUpPanelBuilder
{
    private static readonly Color _backdrop = new(0, 0, 0, 0.6f);

    public static (PopUpLite PopUp, Transform Window, Text Title) Build(Transform canvas, string name, string title, Vector2 windowSize)
    {
        var root = Ui.Backdrop(name, canvas, _backdrop);
        root.GameObject.SetActive(false);
        var popUp = root.GameObject.AddComponent<PopUpLite>();
        root.GameObject.AddComponent<CanvasGroup>();
        var animator = root.GameObject.AddComponent<UiAnimator>();
        animator.AddState(UiAnimationClip.Open());
        animator.AddState(UiAnimationClip.Exit());
        animator.DefaultState = "Open";
        popUp._animator = animator;
        root.GameObject.AddComponent<PopUpSound>();

        var window = Ui.Window("Window", root.Transform, Ui.Centre, windowSize, Vector2.Zero).Transform;
        // Leaves 100 free on each side of the centred title; the close button needs 24 + 72 = 96
        // of that on the right.
        var titleText = Ui.Label("Title", window, title, 52, Ui.TopCentre, new Vector2(windowSize.X - 200, 70), new Vector2(0, 30), font: "Black", color: Ui.Gold);
        // Calls ClosePopUp on the component added above, so the pop-up must exist before its
        // button.
        Ui.IconButton("Close", window, SpriteCatalog.CloseIcon, Ui.TopRight, 72, new Vector2(-24, 24), popUp.ClosePopUp);
        return (popUp, window, titleText);
    }
}
