using System.Numerics;
using Ostrana.Engine.Rendering;

namespace Ostrana.Engine.UI;

/// <summary>
/// A text label laid out in its rectangle: font size in reference pixels, word wrap at spaces,
/// optional shrinking down to <see cref="MinFontSize"/> until it fits, and inline pictures written
/// <c>&lt;sprite=N&gt;</c> that show entry N of <see cref="Sprites"/> (or of
/// <see cref="UiSettings.TextSprites"/>) at the font's size. A malformed tag stays text. Text does not
/// block the pointer unless <see cref="Graphic.RaycastTarget"/> is set. The layout is kept and redone
/// only when the text, its settings, the rectangle's size, the measurer or the sprite table change.
/// </summary>
public sealed class Text : Graphic
{
    private readonly TextLayout _layout = new();
    private string _value = string.Empty;
    private float _fontSize = 36f;
    private string _font = "Regular";
    private TextAnchor _alignment = TextAnchor.MiddleCenter;
    private bool _wordWrap = true;
    private bool _autoShrink;
    private float _minFontSize = 12f;
    private float _lineSpacing = 1f;
    private IReadOnlyList<Sprite>? _sprites;
    private bool _dirty = true;
    private float _laidWidth;
    private float _laidHeight;
    private ITextMeasurer? _laidMeasurer;
    private IReadOnlyList<Sprite>? _laidSprites;
    private float _laidFloor;
    private (string Value, float FontSize, string Font, TextAnchor Alignment, bool WordWrap, bool AutoShrink, float MinFontSize, float LineSpacing,
        IReadOnlyList<Sprite>? Sprites, InputField? Editor) _built;

    public Text() => RaycastTarget = false;

    protected internal override bool IsReusable => true;

    /// <summary>The text shown.</summary>
    public string Value
    {
        get => _value;
        set => Set(ref _value, value ?? string.Empty);
    }

    /// <summary>Font size in reference pixels.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => Set(ref _fontSize, value);
    }

    /// <summary>Font name the host resolves: "Regular", "Bold" or "Black".</summary>
    public string Font
    {
        get => _font;
        set => Set(ref _font, value ?? "Regular");
    }

    public TextAnchor Alignment
    {
        get => _alignment;
        set => Set(ref _alignment, value);
    }

    public bool WordWrap
    {
        get => _wordWrap;
        set => Set(ref _wordWrap, value);
    }

    /// <summary>Shrink the size a pixel at a time, down to <see cref="MinFontSize"/>, until the text fits its rectangle.</summary>
    public bool AutoShrink
    {
        get => _autoShrink;
        set => Set(ref _autoShrink, value);
    }

    public float MinFontSize
    {
        get => _minFontSize;
        set => Set(ref _minFontSize, value);
    }

    /// <summary>Multiplies the measurer's line height.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => Set(ref _lineSpacing, value);
    }

    /// <summary>The pictures <c>&lt;sprite=N&gt;</c> refers to; null uses <see cref="UiSettings.TextSprites"/>. Assign a new list to change it.</summary>
    public IReadOnlyList<Sprite>? Sprites
    {
        get => _sprites;
        set
        {
            _sprites = value;
            _dirty = true;
            MarkChanged();
        }
    }

    /// <summary>The size used after shrinking, in reference pixels.</summary>
    public float ResolvedFontSize => CurrentLayout().FontSize;

    /// <summary>The laid-out text's width and height in reference pixels.</summary>
    public Vector2 TextSize => CurrentLayout().Size;

    public int LineCount => CurrentLayout().LineCount;

    /// <summary>The input field this text shows, which draws its caret here.</summary>
    internal InputField? Editor { get; set; }

    /// <summary>How many times the layout has been built (the cache's witness).</summary>
    internal int LayoutCount { get; private set; }

    private protected override void KeepBuiltState()
    {
        base.KeepBuiltState();
        _built = (_value, _fontSize, _font, _alignment, _wordWrap, _autoShrink, _minFontSize, _lineSpacing, _sprites, Editor);
    }

    // Laid out again when first asked, as a new label is.
    private protected override void RestoreBuiltState()
    {
        base.RestoreBuiltState();
        (_value, _fontSize, _font, _alignment, _wordWrap, _autoShrink, _minFontSize, _lineSpacing, _sprites, Editor) = _built;
        (_dirty, _laidWidth, _laidHeight, _laidMeasurer, _laidSprites, _laidFloor) = (true, 0f, 0f, null, null, 0f);
        LayoutCount = 0;
    }

    internal TextLayout EnsureLayout(float width, float height)
    {
        var system = UiSystem.Of(Host);
        var measurer = system.Measurer;
        var sprites = _sprites ?? system.TextSprites;
        // The smallest size readable on this screen, in reference pixels: small windows raise it.
        var scale = UiViewport.Scale(Host.Screen);
        var floor = scale > 0f ? system.MinScreenFontSize / scale : 0f;
        if (_dirty || width != _laidWidth || height != _laidHeight || measurer != _laidMeasurer || sprites != _laidSprites || floor != _laidFloor)
        {
            _layout.Build(this, width, height, measurer, sprites, floor);
            _laidFloor = floor;
            _dirty = false;
            _laidWidth = width;
            _laidHeight = height;
            _laidMeasurer = measurer;
            _laidSprites = sprites;
            LayoutCount++;
        }

        return _layout;
    }

    internal override void Emit(List<UiDrawCommand> output, in UiDrawContext context)
    {
        var color = DrawColor(context.Alpha);
        if (color.A <= 0f)
        {
            return;
        }

        var rect = context.Rect;
        var layout = EnsureLayout(rect.Width, rect.Height);
        var scale = UiGeometry.ScaleY(context.ToScreen);
        var sprites = _laidSprites;
        var runAlignment = RunAlignment(_alignment);
        var runs = layout.Runs;
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var local = new UiRect(rect.X + run.Rect.X, rect.Y + run.Rect.Y, run.Rect.Width, run.Rect.Height);
            var screen = UiGeometry.Map(local, context.ToScreen, out var rotation);
            if (run.Text is not null)
            {
                output.Add(new UiDrawCommand
                {
                    Kind = UiDrawKind.Text,
                    Rect = screen,
                    Rotation = rotation,
                    Color = color,
                    Text = run.Text,
                    Font = _font,
                    FontSize = layout.FontSize * scale,
                    Alignment = runAlignment,
                    HasClip = context.HasClip,
                    ClipRect = context.Clip,
                });
            }
            else if (sprites is not null && run.SpriteIndex < sprites.Count && sprites[run.SpriteIndex] is { } sprite)
            {
                // Pictures keep their own colours; only the alpha follows the text.
                output.Add(new UiDrawCommand
                {
                    Kind = UiDrawKind.Image,
                    Rect = screen,
                    Rotation = rotation,
                    Color = Color.White with { A = color.A },
                    Sprite = sprite,
                    FillAmount = 1f,
                    BorderScale = scale,
                    HasClip = context.HasClip,
                    ClipRect = context.Clip,
                });
            }
        }

        if (Editor is { CaretVisible: true } editor && editor.TextComponent == this)
        {
            EmitCaret(output, context, layout, editor, color);
        }
    }

    private void EmitCaret(List<UiDrawCommand> output, in UiDrawContext context, TextLayout layout, InputField editor, Color color)
    {
        var caret = Math.Min(editor.CaretPosition, _value.Length);
        var measurer = _laidMeasurer ?? ApproximateTextMeasurer.Instance;
        var x = context.Rect.X + layout.FirstLine.X + measurer.MeasureWidth(_value.AsSpan(0, caret), _font, layout.FontSize);
        var local = new UiRect(x, context.Rect.Y + layout.FirstLine.Y, editor.CaretWidth, layout.LineHeight);
        output.Add(new UiDrawCommand
        {
            Kind = UiDrawKind.Image,
            Rect = UiGeometry.Map(local, context.ToScreen, out var rotation),
            Rotation = rotation,
            Color = color,
            FillAmount = 1f,
            HasClip = context.HasClip,
            ClipRect = context.Clip,
        });
    }

    private TextLayout CurrentLayout()
    {
        var size = RectTransform.LocalRect.Size;
        return EnsureLayout(size.X, size.Y);
    }

    private static TextAnchor RunAlignment(TextAnchor alignment) => alignment switch
    {
        TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => TextAnchor.MiddleCenter,
        TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => TextAnchor.MiddleRight,
        _ => TextAnchor.MiddleLeft,
    };

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            _dirty = true;
            MarkChanged();
        }
    }
}
