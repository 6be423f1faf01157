namespace Ostrana.Game.Table;

/// <summary>The table's layout and tuning values, in table units and seconds.</summary>
public static class Constants
{
    public const float CARD_SPACE = 2.1209524f;
    public const float DISCARD_CARD_SPACE = 1.3f;
    public const int FIRST_CARD_Z = 52;
    public const float OPPONENT_CARD_X = 19.5f;
    public const float OPPONENT_CARD_Y = 30;
    public const float FIRST_THROWN_X = 7;
    public const int FIRST_THROWN_Z = -10;
    public const float THROWN_Y = 9;
    public const float NORMAL_CARD_SCALE = 1.247619f;
    public const float CLICKED_CARD_SCALE = 1.4971429f;
    public const float DECK_CARD_SCALE = 0.65f;
    public const float THROWN_CARD_SCALE = 0.8f;
    public const float HIT_BUTTON_OFFSET = -0.8f;
    public const float MOVEMENT_THRESHOLD = 0.5f;
    public const float DOUBLE_ROW_MELD_Y_OFFSET = 1.1f;
    public const float SINGLE_ROW_MELDED_CARD_SCALE = 0.7f;
    public const float DOUBLE_ROW_MELDED_CARD_SCALE = 0.5f;
    public const float SINGLE_ROW_VISIBLE_CARD_SCALE = 1.0f;
    public const float DOUBLE_ROW_VISIBLE_CARD_SCALE = 0.7f;
    public const float SINGLE_ROW_MELD_SPACE = 2.0f;
    public const float DOUBLE_ROW_MELD_SPACE = 1.42f;
    public const float MELD_START_X = 20;
    public const float BOT_ANIMATION_DURATION = 1.2f;
    public const float BOT_THINKING_TIME = 0.6f;
    public const int ROUND_END_FIRST_AD_PROB = 100;
    public const int ROUND_END_OTHER_AD_PROB = 75;
    public const int MIN_DIFFICULTY_PROBABILITY = 65;
    public const int MAX_DIFFICULTY_PROBABILITY = 85;

    /// <summary>Width and height of a card at scale 1.</summary>
    public const float CARD_WIDTH = 1.7f;
    public const float CARD_HEIGHT = 2.38f;

    /// <summary>The deal's step between two cards leaving the deck.</summary>
    public const float DEAL_STEP = 0.1f;

    /// <summary>Spacing of the first discard's slot formula.</summary>
    public const float DEAL_THROWN_SPACE = 1.6159638f;
}
