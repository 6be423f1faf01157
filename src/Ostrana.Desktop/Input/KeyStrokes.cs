using Ostrana.Engine.Input;
using Raylib_cs;

namespace Ostrana.Desktop.Input;

/// <summary>The key strokes of one poll, in the order they came, as presses and releases for the engine.</summary>
internal static class KeyStrokes
{
    /// <summary>Feeds <paramref name="strokes"/> to <paramref name="input"/>; true when one of them is a key the game reads.</summary>
    public static bool Feed(ReadOnlySpan<KeyboardKey> strokes, Func<KeyboardKey, bool> isDown, InputState input)
    {
        var arrived = false;
        for (var i = 0; i < strokes.Length; i++)
        {
            if (Map(strokes[i]) is not { } key)
            {
                continue;
            }

            input.KeyPressed(key);
            arrived = true;
            // A later stroke of the same key in this poll means it was let go in between: the engine
            // counts a press only from a released key, so without this release the second stroke is lost.
            if (!isDown(strokes[i]) || strokes[(i + 1)..].Contains(strokes[i]))
            {
                input.KeyReleased(key);
            }
        }

        return arrived;
    }

    private static Key? Map(KeyboardKey raylibKey)
    {
        foreach (var (candidate, key) in KeyMap.KEYS)
        {
            if (candidate == raylibKey)
            {
                return key;
            }
        }

        return null;
    }
}
