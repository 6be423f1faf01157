using Ostrana.Game.Table;

namespace Ostrana.Game.Scenes;

/// <summary>Where the table's pieces stand, in table units (the camera shows 40 × 22.5 around its centre).</summary>
internal static class TableLayout
{
    public static readonly Vector3 CameraCentre = new(20f, 9.75f, -10f);

    /// <summary>Half the designed visible height.</summary>
    public const float CAMERA_SIZE = 11.25f;

    /// <summary>The view's top edge never rises past this, so the bot's row at y 30 stays out of sight.</summary>
    public const float VIEW_TOP_LIMIT = Constants.OPPONENT_CARD_Y - (Constants.CARD_HEIGHT * Constants.NORMAL_CARD_SCALE / 2f) - 0.5f;

    /// <summary>Overlay reference pixels per table unit at the designed size (1080 rows for 22.5 units).</summary>
    public const float OVERLAY_PIXELS_PER_UNIT = 1080f / (2f * CAMERA_SIZE);

    /// <summary>Where the hand sits on the overlay: its centre this far above the bottom edge, 13 cards wide.</summary>
    public static readonly Vector2 HandReferenceSize = new(27.6f * OVERLAY_PIXELS_PER_UNIT, Constants.CARD_HEIGHT * Constants.NORMAL_CARD_SCALE * OVERLAY_PIXELS_PER_UNIT);
    public static float HandAboveBottom => (HandCentre.Y - (CameraCentre.Y - CAMERA_SIZE)) * OVERLAY_PIXELS_PER_UNIT;
    public static readonly Vector3 HandCentre = new(20f, 1.4f, 0f);
    public static readonly Vector3 OpponentCentre = new(19.5f, 30f, 0f);
    public static readonly Vector3 DeckPlace = new(3.4f, 9f, 0f);
    public static readonly Vector3 ThrownPlace = new(7f, 9f, 0f);
    public static readonly Vector3 DeckStackPlace = new(3.4f, 9f, 30f);
    public static readonly Vector3 DeckCounterPlace = new(3.4f, 7.35f, -40f);
    public const float DECK_COUNTER_HEIGHT = 0.55f;
    public static readonly Vector3 DiscardAreaCentre = new(19.6f, 9f, 40f);
    public static readonly Vector2 DiscardAreaSize = new(28.6f, 2.7f);
    public static readonly Vector3 DeckLightPlace = new(3.4f, 9f, 41f);
    public const float DECK_LIGHT_SCALE = 0.95f;
    public const string THROW_LIGHT_COLOR = "#FFE7A0";
    public const string KEY_FOCUS_COLOR = "#5FD4FF";
    // Above a card being dragged.
    public const int KEY_FOCUS_ORDER = 200;
    public const float KEY_FOCUS_MELD_SCALE = 0.45f;
    public const float USER_MELD_AREA_Y = 12.9f;
    public const float BOT_MELD_AREA_Y = 17.3f;
    public const float MELD_AREA_WIDTH = 26f;
    public const float SINGLE_ROW_AREA_HEIGHT = 2.1f;
    public const float DOUBLE_ROW_AREA_HEIGHT = 3.5f;

    /// <summary>
    /// Colour frames of runs and sets in the hand: clearly distinct on green felt and on card white.
    /// Gold comes last, so the first groups never look like the gold frame of a selected card.
    /// </summary>
    public static readonly string[] ColorFrameColors =
    [
        "#3DDC97", "#4EA8FF", "#FF6B9A", "#B388FF", "#FF8A3D", "#3EE6E6", "#E8F05A", "#FFC93C",
    ];
}
