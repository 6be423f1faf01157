using Ostrana.Engine.UI;

namespace Ostrana.Game.Services;

/// <summary>
/// A message panel with optional actions for a positive and a negative answer. An answer runs its
/// single action, or else its list, then clears every stored action and closes.
/// </summary>
public class UserInformer : Component
{
    private const string EXIT_STATE = "Exit";

    public UiAnimator? InformerAnimator;
    public Text? Info;

    /// <summary>Close by playing "Exit" (whose last frame hides the panel) rather than hiding at once.</summary>
    protected internal bool _closeWithAnimation = true;

    private Action? _onClosedNegative;
    private Action? _onClosedPositive;
    private IReadOnlyList<Action?>? _onClosedActionsNegative;
    private IReadOnlyList<Action?>? _onClosedActionsPositive;

    // A question shows its "Yes" and "No" buttons, a plain notice its "OK".
    internal GameObject? _questionButtons;
    internal GameObject? _noticeButtons;

    // A kept panel's next use starts with no answer waiting and its closing animation on.
    protected override void OnReuse()
    {
        _closeWithAnimation = true;
        ResetStateAfterDisable();
    }

    public virtual void DisableInformation() => GameObject.SetActive(false);

    public virtual void EnableInformation() => GameObject.SetActive(true);

    /// <summary>Sets the message; shows the panel only when <paramref name="enableInformation"/> is set.</summary>
    public void SetInfo(string infoMessage, bool enableInformation, bool closeWithAnim)
    {
        Info?.Value = infoMessage;
        _closeWithAnimation = closeWithAnim;
        ShowAnswers(HasActions);
        if (enableInformation)
        {
            EnableInformation();
        }
    }

    public void SetInfoWithActions(string infoMessage, bool enableInformation, bool closeWithAnim,
        Action? actionNegative, Action? actionPositive,
        IReadOnlyList<Action?>? actionsListNegative, IReadOnlyList<Action?>? actionsListPositive)
    {
        _onClosedNegative = actionNegative;
        _onClosedPositive = actionPositive;
        _onClosedActionsNegative = actionsListNegative;
        _onClosedActionsPositive = actionsListPositive;
        SetInfo(infoMessage, enableInformation, closeWithAnim);
    }

    public void OnPositiveResponse()
    {
        Answer(_onClosedPositive, _onClosedActionsPositive);
        OnInformationClosed();
    }

    public void OnNegativeResponse()
    {
        Answer(_onClosedNegative, _onClosedActionsNegative);
        OnInformationClosed();
    }

    /// <summary>The back key: a question is answered "No", a notice "OK".</summary>
    public void Dismiss()
    {
        if (_questionButtons is { ActiveSelf: true })
        {
            OnNegativeResponse();
        }
        else
        {
            OnPositiveResponse();
        }
    }

    public void OnInformationClosed()
    {
        ResetStateAfterDisable();
        if (_closeWithAnimation && InformerAnimator is not null && GameObject.ActiveInHierarchy)
        {
            InformerAnimator.Play(EXIT_STATE);
        }
        else
        {
            DisableInformation();
        }
    }

    public void ResetStateAfterDisable()
    {
        _onClosedNegative = null;
        _onClosedPositive = null;
        _onClosedActionsNegative = null;
        _onClosedActionsPositive = null;
    }

    private bool HasActions =>
        _onClosedNegative is not null || _onClosedPositive is not null || _onClosedActionsNegative is not null || _onClosedActionsPositive is not null;

    private static void Answer(Action? single, IReadOnlyList<Action?>? list)
    {
        if (single is not null)
        {
            single();
            return;
        }

        if (list is null)
        {
            return;
        }

        for (var i = 0; i < list.Count; i++)
        {
            list[i]?.Invoke();
        }
    }

    private void ShowAnswers(bool question)
    {
        _questionButtons?.SetActive(question);
        _noticeButtons?.SetActive(!question);
    }
}
