using Ostrana.Game.Table;

namespace Ostrana.Desktop.Tests.Window;

/// <summary>
/// Where the dealt table's pieces land in a 1280×720 screenshot: the camera shows 40 × 22.5 units
/// centred on (20, 9.75), so 32 pixels per unit, world y up. The hand and deck places are those of
/// the game's table layout (internal to the game, so repeated here).
/// </summary>
internal static class TableShot
{
    public const int WIDTH = 1280;
    public const int HEIGHT = 720;
    public const int HAND_CARDS = 13;
    public const float CAMERA_X = 20f;
    public const float CAMERA_Y = 9.75f;
    public const float PIXELS_PER_UNIT = HEIGHT / 22.5f;
    public const float HAND_Y = 1.4f;
    public const float DECK_X = 3.4f;

    /// <summary>The middle of a card of <paramref name="scale"/> centred on a world point, shrunk by <paramref name="inset"/> of its size on each side.</summary>
    public static PixelBox Card(float x, float y, float scale, float inset = 0.15f)
    {
        var halfW = Constants.CARD_WIDTH * scale * (0.5f - inset) * PIXELS_PER_UNIT;
        var halfH = Constants.CARD_HEIGHT * scale * (0.5f - inset) * PIXELS_PER_UNIT;
        var cx = (WIDTH / 2f) + ((x - CAMERA_X) * PIXELS_PER_UNIT);
        var cy = (HEIGHT / 2f) - ((y - CAMERA_Y) * PIXELS_PER_UNIT);
        return new PixelBox((int)(cx - halfW), (int)(cy - halfH), (int)(cx + halfW), (int)(cy + halfH));
    }

    /// <summary>Hand card <paramref name="index"/> (0 to 12; -1 and 13 are the empty places beside the hand).</summary>
    public static PixelBox HandCard(int index) =>
        Card(CAMERA_X + ((index - ((HAND_CARDS - 1) / 2f)) * Constants.CARD_SPACE), HAND_Y, Constants.NORMAL_CARD_SCALE);

    public static PixelBox Discard => Card(Constants.FIRST_THROWN_X, Constants.THROWN_Y, Constants.THROWN_CARD_SCALE);

    public static PixelBox Deck => Card(DECK_X, Constants.THROWN_Y, Constants.DECK_CARD_SCALE);

    /// <summary>Empty felt between the hand and the piles, as the background reference.</summary>
    public static PixelBox Felt => new((int)(WIDTH * 0.35f), (int)(HEIGHT * 0.62f), (int)(WIDTH * 0.65f), (int)(HEIGHT * 0.7f));

    /// <summary>A card face: light and nearly grey (ivory, cream or white).</summary>
    public static bool IsCardFace((byte R, byte G, byte B) c) =>
        Math.Min(c.R, Math.Min(c.G, c.B)) > 185 && Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B)) < 50;

    public static int Distance((byte R, byte G, byte B) a, (byte R, byte G, byte B) b) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
}
