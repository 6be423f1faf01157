/*
 * Builds the screens for ads, rating and privacy, and connects their buttons to the components
 * that act on them. RunLong makes the house ad and the rating panel on one canvas of their own,
 * with their components on that canvas rather than on the roots that get hidden. The other entry
 * points build under a parent that the caller supplies and return the object or controller the
 * caller needs. The full-screen roots are left inactive at the end of their build, so something
 * else has to show them.
 */
using Ostrana.Engine.Rendering;
using Ostrana.Engine.UI;
using Ostrana.Game.Presentation;
using Ostrana.Game.Services;

namespace Ostrana.Game.Scenes;

/// <summary>The services' own screens: house ads and the rating panel (run-long), the privacy question, the rate-us pop-up and the rewarded-ad button.</summary>
internal static class ServicesBuilder
{
    /// <summary>
    /// The value of referrer is itself a small query string, so its inner signs are
    /// percent-encoded: %3D stands for = and %26 for &amp;. Unencoded, the &amp; would end the
    /// referrer value and turn utm_campaign into a separate parameter of the page.
    /// </summary>
    public const string STORE_PAGE = "https://ostrana.example/store?referrer=utm_source%3DIn_Game_Rate%26utm_campaign%3DRate_Us";
    public const string INTERSTITIAL_UNIT = "house-interstitial";
    public const string REWARDED_UNIT = "house-rewarded";

    // Above the informers: an ad covers everything until it is closed.
    private const int OVERLAY_ORDER = 60;

    private static readonly Color _dim = new(0, 0, 0, 0.88f);
    private static readonly Color _darkInk = Color.FromHex("#2B1A08");
    private static readonly Color _yesTint = Color.FromHex("#8EF0A8");
    private static readonly Color _noTint = Color.FromHex("#E8E2D0");
    private static readonly Vector2 _answerSize = new(320, 100);

    private const string PRIVACY_TEXT =
        "Ostrana keeps everything on your computer. Your profile, your settings and a record of what happens "
        + "in your games (games started, won, lost or left, stakes and winnings, levels) are stored in the game's "
        + "data folder and never sent anywhere.\n\nThe game shows its own promotions between games. If you accept, "
        + "they are chosen with your play in mind; if you decline, they are not. You can change your answer at any "
        + "time in the settings.";

    /// <summary>The run-long ad and rating screens, built once.</summary>
    public static void RunLong()
    {
        new GameObject("NotificationController").AddComponent<NotificationController>();
        // The overlay, the rating panel and their canvas are made together below, so an existing
        // overlay means that they are already there. A later call, for instance from another
        // scene, stops here instead of stacking a second set on top.
        if (HouseAdOverlay.Inst is not null)
        {
            return;
        }

        // The screens live on the canvas object, which is always active and survives scene loads.
        var canvas = Ui.Canvas("ServiceCanvas", OVERLAY_ORDER);
        HouseAd(canvas.Transform, canvas.GameObject.AddComponent<HouseAdOverlay>());
        Rating(canvas.Transform, canvas.GameObject.AddComponent<RatingPanel>());
    }

    /// <summary>
    /// Lays out the ad under a root of its own and gives the overlay references to the parts that
    /// change: art, card back, caption, countdown, progress and close button. The title stays
    /// fixed, so no reference to it is kept.
    /// </summary>
    private static void HouseAd(Transform canvas, HouseAdOverlay overlay)
    {
        var root = Ui.Backdrop("HouseAd", canvas, Color.Black);
        overlay._root = root.GameObject;
        var art = Ui.Fill("Art", root.Transform);
        overlay._background = art.GameObject.AddComponent<Image>();
        // The art fills the whole root, so it is taken out of hit testing and does not catch
        // presses itself.
        overlay._background.RaycastTarget = false;
        overlay._cardBack = Ui.Image("CardBack", root.Transform, null, Ui.Centre, new Vector2(300, 420), new Vector2(0, -40));
        Ui.Label("Title", root.Transform, "Ostrana Theme Shop", 90, Ui.TopCentre, new Vector2(1400, 130), new Vector2(0, 70), font: "Black", color: Ui.Gold);
        overlay._caption = Ui.Label("Caption", root.Transform, string.Empty, 48, Ui.BottomCentre, new Vector2(1400, 80), new Vector2(0, -170));
        overlay._countdown = Ui.Label("Countdown", root.Transform, string.Empty, 36, Ui.TopRight, new Vector2(300, 60), new Vector2(-40, 40), font: "Regular");
        var track = Ui.Image("Progress", root.Transform, SpriteCatalog.White, Ui.BottomCentre, new Vector2(1000, 24), new Vector2(0, -110), new Color(1, 1, 1, 0.25f));
        // The fill is a child of the track and has its size, so deactivating the track object,
        // which the overlay also receives, hides both together.
        overlay._progress = Ui.Image("Fill", track.Transform, SpriteCatalog.White, Ui.Centre, new Vector2(1000, 24), Vector2.Zero, Ui.Gold);
        overlay._progress.FillMethod = ImageFillMethod.Horizontal;
        overlay._progressTrack = track.GameObject;
        // Has the same corner and offset as the countdown, so the two would overlap if both were
        // visible. The overlay gets the button's object and can switch it on and off.
        overlay._closeButton = Ui.IconButton("Close", root.Transform, SpriteCatalog.CloseIcon, Ui.TopRight, 90, new Vector2(-40, 40), overlay.Close).GameObject;
        root.GameObject.SetActive(false);
    }

    private static void Rating(Transform canvas, RatingPanel panel)
    {
        var root = Ui.Backdrop("RatingPanel", canvas, _dim);
        panel._root = root.GameObject;
        var window = Ui.Panel("Window", root.Transform, Ui.Centre, new Vector2(1000, 520), Vector2.Zero).Transform;
        Ui.Label("Title", window, "Enjoying Ostrana?", 56, Ui.TopCentre, new Vector2(900, 80), new Vector2(0, 40), font: "Black", color: Ui.Gold);
        Ui.Label("Info", window, "How many stars would you give it?", 38, Ui.TopCentre, new Vector2(900, 60), new Vector2(0, 130), font: "Regular");
        for (var stars = 1; stars <= 5; stars++)
        {
            // A for loop has one variable that its lambdas share. Without this copy, a press on
            // any star would pass 6, the value that ends the loop.
            var given = stars;
            // Counting from the middle star puts the centres at -320, -160, 0, 160 and 320; with a
            // width of 130 that leaves gaps of 30.
            var button = Ui.Button("Star" + stars, window, string.Empty, Ui.Centre, new Vector2(130, 130), new Vector2((stars - 3) * 160, 40), () => panel.Rate(given), Ui.Gold);
            Ui.Label("Count", button.Transform, given.ToString(System.Globalization.CultureInfo.InvariantCulture), 64, Ui.Centre, new Vector2(120, 120), Vector2.Zero, font: "Black", color: _darkInk);
        }

        Ui.Button("NotNow", window, "Not now", Ui.BottomCentre, _answerSize, new Vector2(0, -40), panel.NotNow, _noTint);
        root.GameObject.SetActive(false);
    }

    /// <summary>The main menu's privacy question, shown by its controller until answered; the buttons close it after answering.</summary>
    public static PrivacyController Privacy(Transform canvas, string policyAddress)
    {
        var root = Ui.Backdrop("PrivacyPopUp", canvas, _dim);
        var popUp = root.GameObject.AddComponent<PrivacyPopUp>();
        popUp._privacyPolicyAddress = policyAddress;
        var window = Ui.Panel("Window", root.Transform, Ui.Centre, new Vector2(1300, 980), Vector2.Zero).Transform;
        Ui.Label("Title", window, "Your privacy", 58, Ui.TopCentre, new Vector2(1100, 84), new Vector2(0, 30), font: "Black", color: Ui.Gold);

        var viewport = Ui.Image("Viewport", window, SpriteCatalog.White, Ui.TopCentre, new Vector2(1160, 700), new Vector2(0, 115), new Color(0, 0, 0, 0.18f), raycast: true);
        var content = Ui.Node("Content", viewport.Transform, Ui.TopLeft, new Vector2(1160, 700), Vector2.Zero);
        // The scroll list sits on the viewport and is given the content node. Whatever should
        // scroll must therefore be a child of content, while the title and the two answers belong
        // to the window and stay in place.
        viewport.GameObject.AddComponent<ScrollList>().Content = content;
        popUp._privacyContentTransform = content;
        popUp._mascotTransform = Ui.Image("Mascot", content.Transform, SpriteCatalog.CardBack(0), Ui.TopCentre, new Vector2(100, 140), new Vector2(0, 24)).GetComponent<RectTransform>();
        popUp._privacyText = Ui.Label("PrivacyText", content.Transform, PRIVACY_TEXT, 30, Ui.TopCentre, new Vector2(1080, 320), new Vector2(0, 190), TextAnchor.UpperLeft, "Regular");
        // Wrapping on and shrinking off keep the text at size 30 and break it into lines within
        // its width of 1080, instead of scaling it down to fit.
        popUp._privacyText.WordWrap = true;
        popUp._privacyText.AutoShrink = false;
        popUp._privacyWebsiteButtonTransform = Ui.Button("ReadPolicy", content.Transform, "Read the privacy policy", Ui.BottomCentre, new Vector2(560, 84), new Vector2(0, -20), popUp.ReadPolicyButton, fontSize: 34)
            .GetComponent<RectTransform>();

        Ui.Button("Accept", window, "Accept", Ui.BottomCentre, _answerSize, new Vector2(200, -40), () =>
        {
            popUp.PolicyAcceptedButton();
            popUp.Close();
        }, _yesTint);
        // The object is kept because this button is shown separately from the rest of the window.
        // With centres at -200 and 200 and a width of 320, the two answers stand 80 apart.
        popUp._declineButton = Ui.Button("Decline", window, "Decline", Ui.BottomCentre, _answerSize, new Vector2(-200, -40), () =>
        {
            popUp.PolicyRejectedButton();
            popUp.Close();
        }, _noTint).GameObject;
        // This is the button's own active state, separate from the root's. Showing the root brings
        // up the window without Decline until this object is activated too.
        popUp._declineButton.SetActive(false);
        root.GameObject.SetActive(false);

        // The controller has its own object outside the pop-up. The root has just been
        // deactivated, and a controller on it would be inactive as well and could not show the
        // question.
        var controller = new GameObject("PrivacyController").AddComponent<PrivacyController>();
        controller.PrivacyPopup = popUp;
        new GameObject("AdInitializer").AddComponent<AdInitializer>();
        return controller;
    }

    /// <summary>The main menu's "Free 50": a button that plays a rewarded ad for gold, greyed while none is loaded.</summary>
    public static AdRewardController RewardButton(Transform parent, Vector2 anchor, Vector2 size, Vector2 position) =>
        RewardButton("FreeGoldButton", "Free", AdRewardController.WATCH_EARN_REWARD, r => r.RewardedWatchEarn, parent, anchor, size, position);

    /// <summary>
    /// The in-game bonus: the same kind of button, paying the smaller in-game reward. Its controller goes under the
    /// button's canvas, so the end panels are one tree and are kept with it.
    /// </summary>
    public static AdRewardController InGameBonusButton(Transform parent, Vector2 anchor, Vector2 size, Vector2 position) =>
        RewardButton("BonusButton", "Bonus", AdRewardController.IN_GAME_REWARD, r => r.RewardedInGameBonus, parent, anchor, size, position, parent.Root);

    /// <summary>
    /// Shared by both reward buttons. The controller is created in here, so the caller cannot pass
    /// one of its methods directly; it passes a function that picks the method once the controller
    /// exists. Without a holder the controller's object gets no parent, as for the main menu
    /// button, while the in-game button passes the root of its parent's tree.
    /// </summary>
    private static AdRewardController RewardButton(string name, string caption, long reward, Func<AdRewardController, Action> watch, Transform parent, Vector2 anchor, Vector2 size, Vector2 position,
        Transform? holder = null)
    {
        var rewards = new GameObject("AdRewardController", holder).AddComponent<AdRewardController>();
        var button = Ui.Button(name, parent, string.Empty, anchor, size, position, watch(rewards), _yesTint);
        // With the caption "Free" and a reward of 50, the button shows Free, the inline sprite and
        // 50. The invariant culture keeps the number's format the same on every computer.
        var text = $"{caption} <sprite=0> {reward.ToString(System.Globalization.CultureInfo.InvariantCulture)}";
        var loaded = Ui.Label("Loaded", button.Transform, text, 30, Ui.Centre, size - new Vector2(24, 8), Vector2.Zero, color: _darkInk);
        // Takes the same space as the loaded text, so only one of the two should be active at a
        // time. Both are handed to the AdButton below for that switch.
        var waiting = Ui.Label("Waiting", button.Transform, "No video yet", 26, Ui.Centre, size - new Vector2(24, 8), Vector2.Zero, font: "Regular", color: _darkInk);
        var adButton = button.GameObject.AddComponent<AdButton>();
        adButton.AdsButton = button;
        adButton.AdsLoadedObjects = loaded.GameObject;
        adButton.AdsDisabledObjects = waiting.GameObject;
        rewards.RewardedAdButtons = [adButton];
        return rewards;
    }

    /// <summary>The rate-us pop-up: the rate button opens the store page, later asks no more this run; both close it.</summary>
    public static GameObject RateUsPopUp(Transform canvas)
    {
        // The component is added to the root itself, so it goes inactive together with the pop-up.
        var root = Ui.Backdrop("RateUsPopUp", canvas, _dim);
        var popUp = root.GameObject.AddComponent<RateUsPopUp>();
        popUp._storePage = STORE_PAGE;
        var window = Ui.Panel("Window", root.Transform, Ui.Centre, new Vector2(900, 440), Vector2.Zero).Transform;
        Ui.Label("Title", window, "Rate Ostrana", 56, Ui.TopCentre, new Vector2(800, 80), new Vector2(0, 40), font: "Black", color: Ui.Gold);
        Ui.Label("Info", window, "If you enjoy the game, a rating helps a lot.", 36, Ui.TopCentre, new Vector2(800, 120), new Vector2(0, 130), font: "Regular");
        // Both handlers tell the component first and then only deactivate the root. Nothing is
        // destroyed, so the same object can be shown again.
        Ui.Button("Later", window, "Later", Ui.BottomCentre, _answerSize, new Vector2(-190, -40), () =>
        {
            popUp.OnLaterPressed();
            root.GameObject.SetActive(false);
        }, _noTint);
        Ui.Button("Rate", window, "Rate", Ui.BottomCentre, _answerSize, new Vector2(190, -40), () =>
        {
            popUp.OnRateUsPressed();
            root.GameObject.SetActive(false);
        }, _yesTint);
        root.GameObject.SetActive(false);
        // The caller receives the inactive root and has to activate it to show the pop-up.
        return root.GameObject;
    }
}
