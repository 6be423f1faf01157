/*
 * Turns a label's string into positioned runs by parsing once, filling lines one or more times,
 * and emitting once. Build first splits the source into atoms, which hold ranges of the string and
 * no size, so the same atoms serve each font size tried. Flow then measures and places them,
 * overwriting the widths, positions and metrics of the pass before. EmitRuns reads what the last
 * Flow left in the atom and line-width lists, so it must come after it. The results stay in the
 * properties until the next Build replaces them.
 */
using System.Numerics;
using Ostrana.Engine.Rendering;

namespace Ostrana.Engine.UI;

/// <summary>
/// Breaks a text into words, spaces, line breaks and inline sprites, fills lines (wrapping at spaces),
/// shrinks the size if asked until it fits, and keeps the resulting runs. Only rebuilt when something it
/// depends on changed, so the run strings are made once per change.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>
    /// Tolerance in reference pixels, so rounding in summed widths does not wrap or shrink text
    /// that exactly fills its rectangle.
    /// </summary>
    private const float EPSILON = 0.01f;

    /// <summary>
    /// Line and X of an atom can be left over from a larger size tried earlier; they hold for the
    /// current pass only where Placed is true.
    /// </summary>
    private readonly List<TextAtom> _atoms = [];
    private readonly List<float> _lineWidths = [];

    /// <summary>
    /// The same list is cleared and refilled by each Build, so a caller that keeps it sees its
    /// contents change.
    /// </summary>
    public List<TextRun> Runs { get; } = [];
    public float FontSize { get; private set; }
    public float LineHeight { get; private set; }
    public int LineCount { get; private set; }
    public Vector2 Size { get; private set; }

    /// <summary>Where the first line starts, relative to the text's rectangle.</summary>
    public Vector2 FirstLine { get; private set; }

    /// <summary>Lays the text out; no size goes below <paramref name="floor"/>, even if the text then overflows its rectangle.</summary>
    public void Build(Text text, float width, float height, ITextMeasurer measurer, IReadOnlyList<Sprite>? sprites, float floor)
    {
        var source = text.Value;
        Parse(source);
        var size = Math.Max(floor, Math.Max(0f, text.FontSize));
        // Capped at the starting size, so a minimum above the font size never enlarges the text.
        // Font size 20, minimum 12 and floor 15 give a start of 20 and a minimum of 15.
        var minimum = Math.Max(floor, Math.Min(size, Math.Max(0f, text.MinFontSize)));
        while (true)
        {
            var fits = Flow(source, size, width, height, text, measurer, sprites);
            if (!text.AutoShrink || fits || size <= minimum)
            {
                break;
            }

            // The clamp makes the last step land on the minimum: from 13.5 with minimum 12 the
            // sizes tried are 13.5, 12.5 and 12. That last pass is kept even if it does not fit.
            size = Math.Max(minimum, size - 1f);
        }

        EmitRuns(source, width, height, text.Alignment);
    }

    private void Parse(string s)
    {
        _atoms.Clear();
        var i = 0;
        while (i < s.Length)
        {
            var c = s[i];
            // Skips the first half of a CR LF pair, leaving the line feed to make the one line
            // break; a lone carriage return makes its own.
            if (c == '\r' && i + 1 < s.Length && s[i + 1] == '\n')
            {
                i++;
            }
            else if (c is '\n' or '\r')
            {
                Add(TextAtomKind.Newline, i, 1, 0);
                i++;
            }
            else if (c is ' ' or '\t')
            {
                var j = i;
                while (j < s.Length && s[j] is ' ' or '\t')
                {
                    j++;
                }

                Add(TextAtomKind.Space, i, j - i, 0);
                i = j;
            }
            else if (SpriteTag.TryRead(s, i, out var index, out var length))
            {
                Add(TextAtomKind.Sprite, i, length, index);
                i += length;
            }
            else
            {
                // Starts one past i, so a '<' that opens no valid tag is taken as text and the
                // loop still advances. A valid tag ends the word: "hi<sprite=3>" gives a word of
                // length 2 and a sprite of length 10.
                var j = i + 1;
                while (j < s.Length && s[j] is not (' ' or '\t' or '\n' or '\r') && !(s[j] == '<' && SpriteTag.TryRead(s, j, out _, out _)))
                {
                    j++;
                }

                Add(TextAtomKind.Word, i, j - i, 0);
                i = j;
            }
        }
    }

    private void Add(TextAtomKind kind, int start, int length, int sprite) =>
        _atoms.Add(new TextAtom { Kind = kind, Start = start, Length = length, SpriteIndex = sprite });

    /// <summary>Places every atom at one size; returns whether the result fits the rectangle.</summary>
    private bool Flow(string source, float size, float width, float height, Text text, ITextMeasurer measurer, IReadOnlyList<Sprite>? sprites)
    {
        FontSize = size;
        LineHeight = measurer.LineHeight(text.Font, size) * text.LineSpacing;
        _lineWidths.Clear();
        var wrap = text.WordWrap;
        var line = 0;
        var x = 0f;
        var hasContent = false;
        // Spaces wait here until something follows them on the same line, so trailing ones add
        // nothing to the line's width.
        var pendingStart = -1;
        var pendingWidth = 0f;
        for (var i = 0; i < _atoms.Count; i++)
        {
            var atom = _atoms[i];
            atom.Placed = false;
            switch (atom.Kind)
            {
                case TextAtomKind.Newline:
                    _lineWidths.Add(x);
                    line++;
                    x = 0f;
                    hasContent = false;
                    pendingStart = -1;
                    pendingWidth = 0f;
                    break;
                case TextAtomKind.Space:
                    atom.Width = measurer.MeasureWidth(source.AsSpan(atom.Start, atom.Length), text.Font, size);
                    if (pendingStart < 0)
                    {
                        pendingStart = i;
                    }

                    pendingWidth += atom.Width;
                    break;
                default:
                    atom.Width = atom.Kind == TextAtomKind.Sprite
                        ? SpriteWidth(sprites, atom.SpriteIndex, size)
                        : measurer.MeasureWidth(source.AsSpan(atom.Start, atom.Length), text.Font, size);
                    // Needs content on the line, so a word wider than the rectangle stays on its
                    // own line and overflows. At width 100, a word of 60, a space of 5 and a word
                    // of 50 come to 115: the first line closes at 60 and the second word starts at
                    // 0.
                    if (wrap && hasContent && x + pendingWidth + atom.Width > width + EPSILON)
                    {
                        // The spaces at the break are dropped.
                        _lineWidths.Add(x);
                        line++;
                        x = 0f;
                    }
                    else if (pendingStart >= 0)
                    {
                        // Spaces at the start of the text or after a line break are placed too,
                        // which keeps indentation.
                        for (var k = pendingStart; k < i; k++)
                        {
                            var space = _atoms[k];
                            space.Placed = true;
                            space.Line = line;
                            space.X = x;
                            x += space.Width;
                            _atoms[k] = space;
                        }
                    }

                    pendingStart = -1;
                    pendingWidth = 0f;
                    atom.Placed = true;
                    atom.Line = line;
                    atom.X = x;
                    x += atom.Width;
                    hasContent = true;
                    break;
            }

            // The atom is a struct copy, so its changes are lost unless written back.
            _atoms[i] = atom;
        }

        // The last line has no break to close it. Empty text therefore still has one line, and the
        // first width always exists for EmitRuns.
        _lineWidths.Add(x);
        LineCount = line + 1;
        var widest = 0f;
        for (var i = 0; i < _lineWidths.Count; i++)
        {
            widest = MathF.Max(widest, _lineWidths[i]);
        }

        Size = new Vector2(widest, LineCount * LineHeight);
        return widest <= width + EPSILON && Size.Y <= height + EPSILON;
    }

    private void EmitRuns(string source, float width, float height, TextAnchor alignment)
    {
        Runs.Clear();
        var top = VerticalOffset(alignment, height, Size.Y);
        FirstLine = new Vector2(HorizontalOffset(alignment, width, _lineWidths[0]), top);
        var i = 0;
        while (i < _atoms.Count)
        {
            var atom = _atoms[i];
            if (!atom.Placed)
            {
                i++;
                continue;
            }

            // The offset is per line, and goes negative on overflow: a centred line of 120 in a
            // width of 100 starts at -10.
            var x = HorizontalOffset(alignment, width, _lineWidths[atom.Line]) + atom.X;
            var y = top + (atom.Line * LineHeight);
            if (atom.Kind == TextAtomKind.Sprite)
            {
                // Centres the picture in the line: height 24 with font size 20 leaves 2 above.
                Runs.Add(new TextRun(null, atom.SpriteIndex, new UiRect(x, y + ((LineHeight - FontSize) / 2f), atom.Width, FontSize)));
                i++;
                continue;
            }

            // Neighbouring words and spaces on one line are one run.
            var last = i;
            while (last + 1 < _atoms.Count && _atoms[last + 1] is { Placed: true, Kind: TextAtomKind.Word or TextAtomKind.Space } next && next.Line == atom.Line)
            {
                last++;
            }

            var end = _atoms[last];
            // Joined atoms are adjacent in the source, so one substring covers them; a dropped
            // space, sprite or line break ends the run.
            var runText = source.Substring(atom.Start, end.Start + end.Length - atom.Start);
            Runs.Add(new TextRun(runText, -1, new UiRect(x, y, end.X + end.Width - atom.X, LineHeight)));
            i = last + 1;
        }
    }

    /// <summary>
    /// Keeps the picture's proportions at the font's height: 32 by 16 at size 20 is 40 wide. A
    /// missing entry or zero height takes a square, so the text around it still leaves a gap.
    /// </summary>
    private static float SpriteWidth(IReadOnlyList<Sprite>? sprites, int index, float size) =>
        sprites is not null && index < sprites.Count && sprites[index] is { Height: > 0 } sprite ? size * sprite.Width / sprite.Height : size;

    private static float HorizontalOffset(TextAnchor alignment, float width, float lineWidth) => alignment switch
    {
        TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => (width - lineWidth) / 2f,
        TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => width - lineWidth,
        _ => 0f,
    };

    private static float VerticalOffset(TextAnchor alignment, float height, float blockHeight) => alignment switch
    {
        TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => (height - blockHeight) / 2f,
        TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => height - blockHeight,
        _ => 0f,
    };
}
