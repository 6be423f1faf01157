using Ostrana.Engine.Rendering;
using Ostrana.Engine.UI;
using Ostrana.Game.Menus;
using Ostrana.Game.Presentation;
using Ostrana.Game.Services;

namespace Ostrana.Game.Scenes;

/// <summary>The message pop-ups: a scene's notice and question pop-up, and the run-long informer canvas.</summary>
internal static class InformerBuilder
{
    private const int SCENE_INFO_ORDER = 30;
    private const int INFORM_CANVAS_ORDER = 40;
    private static readonly Vector2 _windowSize = new(900, 480);
    private static readonly Vector2 _answerSize = new(300, 96);
    private static readonly Vector2 _notificationSize = new(820, 170);
    private static readonly Color _backdrop = new(0, 0, 0, 0.55f);
    private static readonly Color _yesTint = Color.FromHex("#8EF0A8");
    private static readonly Color _noTint = Color.FromHex("#E8E2D0");

    /// <summary>The scene's own pop-up on a canvas above everything else. On the table it stops card input while it is open.</summary>
    public static GeneralPopup SceneInfoPopUp(bool blocksCards)
    {
        var canvas = Ui.Canvas("InfoCanvas", SCENE_INFO_ORDER);
        var popUp = Popup(canvas.Transform, "InfoPopUp", blocksCards);
        popUp.GameObject.AddComponent<PopUpSound>();
        return popUp;
    }

    /// <summary>The four shared informers, built once per run, and the teller of profile problems on the first.</summary>
    public static void InformCanvas()
    {
        if (Services.InformCanvas.Inst is not null)
        {
            return;
        }

        var canvas = Ui.Canvas("InformCanvas", INFORM_CANVAS_ORDER);
        var holder = canvas.GameObject.AddComponent<InformCanvas>();
        holder.InfoPopup = Popup(canvas.Transform, "InfoPopup", blocksCards: false);
        holder.ConfirmPopup = Popup(canvas.Transform, "ConfirmPopup", blocksCards: false);
        holder.InfoNotification = Notification(canvas.Transform, "InfoNotification");
        holder.ConfirmNotification = Notification(canvas.Transform, "ConfirmNotification");
        canvas.GameObject.AddComponent<ProfileNoticeTeller>()._popup = holder.InfoPopup;
    }

    /// <summary>A dimmed full-screen pop-up with a titled window and either "OK" or "Yes" and "No" (or the answers given).</summary>
    public static GeneralPopup Popup(Transform canvas, string name, bool blocksCards, string yes = "Yes", string no = "No")
    {
        var root = Ui.Backdrop(name, canvas, _backdrop);
        root.GameObject.SetActive(false);
        if (blocksCards)
        {
            root.GameObject.AddComponent<InGamePopUp>();
        }

        var popUp = root.GameObject.AddComponent<GeneralPopup>();
        popUp.InformerAnimator = Animator(root.GameObject);
        var window = Ui.Window("Window", root.Transform, Ui.Centre, _windowSize, Vector2.Zero).Transform;
        popUp.PopupTitle = Ui.Label("Title", window, string.Empty, 46, Ui.TopCentre, new Vector2(800, 60), new Vector2(0, 34), font: "Black", color: Ui.Gold);
        popUp.Info = Ui.Label("Info", window, string.Empty, 34, Ui.TopCentre, new Vector2(800, 200), new Vector2(0, 108), font: "Regular");

        var question = Ui.Node("QuestionButtons", window, Ui.BottomCentre, new Vector2(720, _answerSize.Y), new Vector2(0, -40));
        Ui.Button("No", question.Transform, no, Ui.Centre, _answerSize, new Vector2(-180, 0), popUp.OnNegativeResponse, _noTint);
        Ui.Button("Yes", question.Transform, yes, Ui.Centre, _answerSize, new Vector2(180, 0), popUp.OnPositiveResponse, _yesTint);
        var notice = Ui.Node("NoticeButtons", window, Ui.BottomCentre, new Vector2(720, _answerSize.Y), new Vector2(0, -40));
        Ui.Button("Ok", notice.Transform, "OK", Ui.Centre, _answerSize, Vector2.Zero, popUp.OnPositiveResponse);
        question.GameObject.SetActive(false);
        popUp._questionButtons = question.GameObject;
        popUp._noticeButtons = notice.GameObject;
        return popUp;
    }

    /// <summary>A message strip at the top of the screen that closes itself, or with its close button.</summary>
    public static GeneralNotification Notification(Transform canvas, string name)
    {
        var window = Ui.Panel(name, canvas, Ui.TopCentre, _notificationSize, new Vector2(0, 40));
        window.GameObject.SetActive(false);
        var notification = window.GameObject.AddComponent<GeneralNotification>();
        notification.InformerAnimator = Animator(window.GameObject);
        var t = window.Transform;
        notification.Info = Ui.Label("Info", t, string.Empty, 32, Ui.Centre, new Vector2(660, 130), new Vector2(-20, 0), font: "Regular");
        Ui.IconButton("Close", t, SpriteCatalog.CloseIcon, Ui.TopRight, 56, new Vector2(-14, 14), notification.OnPositiveResponse);
        return notification;
    }

    // "Exit" hides the object on its last frame.
    private static UiAnimator Animator(GameObject gameObject)
    {
        gameObject.AddComponent<CanvasGroup>();
        var animator = gameObject.AddComponent<UiAnimator>();
        animator.AddState(UiAnimationClip.Open());
        animator.AddState(UiAnimationClip.Exit());
        animator.DefaultState = "Open";
        return animator;
    }
}
