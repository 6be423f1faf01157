namespace Ostrana.Engine.UI;

/// <summary>Reads the inline picture tag <c>&lt;sprite=N&gt;</c>, N one to nine digits; anything else is plain text.</summary>
internal static class SpriteTag
{
    private const string OPEN = "<sprite=";

    /// <summary>Whether a tag starts at <paramref name="start"/>; gives its index and length.</summary>
    public static bool TryRead(string text, int start, out int index, out int length)
    {
        index = 0;
        length = 0;
        if (!text.AsSpan(start).StartsWith(OPEN, StringComparison.Ordinal))
        {
            return false;
        }

        var i = start + OPEN.Length;
        var digits = 0;
        var value = 0;
        while (i < text.Length && char.IsAsciiDigit(text[i]) && digits < 9)
        {
            value = (value * 10) + (text[i] - '0');
            digits++;
            i++;
        }

        if (digits == 0 || i >= text.Length || text[i] != '>')
        {
            return false;
        }

        index = value;
        length = i + 1 - start;
        return true;
    }
}
