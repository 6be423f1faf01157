using System.Collections;
using Ostrana.Engine.Routines;
using Ostrana.Engine.Storage;
using Ostrana.Engine.Timing;
using Ostrana.Engine.UI;
using Ostrana.Game.Progress;

namespace Ostrana.Game.Services;

/// <summary>
/// Asks for consent to the privacy policy. Half the time, drawn each time it is shown, it offers no
/// way to decline. Its answer starts the ads and says whether they may be personalised.
/// </summary>
public sealed class PrivacyPopUp : Component
{
    private const float CONTENT_MARGIN = 150f;

    internal GameObject? _declineButton;
    internal RectTransform? _privacyContentTransform;
    internal RectTransform? _mascotTransform;
    internal RectTransform? _privacyWebsiteButtonTransform;
    internal Text? _privacyText;
    internal string _privacyPolicyAddress = string.Empty;

    // Answering again from the settings: a decline then takes back an earlier consent.
    private bool _changing;

    private static PlayerSaveData? Profile => DataManager.Inst?.PlayerData;

    public void ShowPrivacyPolicy()
    {
        _changing = false;
        DecidePolicyType();
        GameObject.SetActive(true);
        StartRoutine(FitContent());
        Report("show", "Privacy:Show");
    }

    public void DecidePolicyType()
    {
        var forced = EngineRandom.Range(0, 2) == 1;
        _declineButton?.SetActive(!forced);
        Profile?.ForcedToAcceptPolicy = forced;
        Report(forced ? "can_not_decline" : "can_decline", forced ? "Privacy:CanNotDecline" : "Privacy:CanDecline");
    }

    public void ReadPolicyButton() => Application.OpenUrl(_privacyPolicyAddress);

    // Each answer is saved at once, so the question does not come back after a crash.
    public void PolicyAcceptedButton()
    {
        var profile = Profile;
        if (profile is null)
        {
            return;
        }

        profile.PrivacyPolicyDecided = true;
        profile.ShowPersonalizedAds = true;
        AdInitializer.Inst?.InitializeAds();
        var forced = profile.ForcedToAcceptPolicy;
        AnalyticsController.Instance?.SendDesignEvent(forced ? "Privacy:AcceptForced" : "Privacy:AcceptNotForced", AnalyticsController.NO_VALUE);
        SendCondition(forced ? "accept_forced" : "accept_not_forced");
        DataManager.Inst?.Save();
    }

    public void PolicyRejectedButton()
    {
        var profile = Profile;
        if (profile is null)
        {
            return;
        }

        profile.PrivacyPolicyDecided = true;
        if (_changing)
        {
            profile.ShowPersonalizedAds = false;
        }

        AdInitializer.Inst?.InitializeAds();
        Report("reject", "Privacy:Reject");
        DataManager.Inst?.Save();
    }

    /// <summary>The settings' way back to the question: the same pop-up, always with both answers.</summary>
    public void ShowToChange()
    {
        _changing = true;
        _declineButton?.SetActive(true);
        Profile?.ForcedToAcceptPolicy = false;
        GameObject.SetActive(true);
        StartRoutine(FitContent());
    }

    public void Close() => GameObject.SetActive(false);

    // The text's height is known once it has been laid out, at the end of the frame.
    private IEnumerator FitContent()
    {
        yield return Wait.EndOfFrame;
        if (_privacyContentTransform is null || _privacyText is null || _mascotTransform is null || _privacyWebsiteButtonTransform is null)
        {
            yield break;
        }

        var height = _privacyText.TextSize.Y + _mascotTransform.Size.Y + _privacyWebsiteButtonTransform.Size.Y + CONTENT_MARGIN;
        _privacyContentTransform.SizeDelta = new Vector2(_privacyContentTransform.SizeDelta.X, height);
    }

    private static void Report(string condition, string designEvent)
    {
        SendCondition(condition);
        AnalyticsController.Instance?.SendDesignEvent(designEvent, AnalyticsController.NO_VALUE);
    }

    private static void SendCondition(string condition) =>
        TelemetryController.Instance?.SendCustomEvent("privacy", "condition", condition, TelemetryController.NO_NUMBER, TelemetryController.NO_INTEGER);
}
