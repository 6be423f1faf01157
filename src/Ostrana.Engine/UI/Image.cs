using Ostrana.Engine.Rendering;

namespace Ostrana.Engine.UI;

/// <summary>
/// Draws a sprite over its rectangle (a solid rectangle of <see cref="Graphic.Color"/> when the sprite
/// is null). A sprite with a border is nine-sliced. A fill method other than None shows only
/// <see cref="FillAmount"/> of it.
/// </summary>
public sealed class Image : Graphic
{
    private Sprite? _sprite;
    private ImageFillMethod _fillMethod;
    private float _fillAmount = 1f;
    private bool _preserveAspect;
    private (Sprite? Sprite, ImageFillMethod FillMethod, float FillAmount, bool PreserveAspect) _built;

    protected internal override bool IsReusable => true;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (_sprite != value)
            {
                _sprite = value;
                MarkChanged();
            }
        }
    }

    public ImageFillMethod FillMethod
    {
        get => _fillMethod;
        set
        {
            _fillMethod = value;
            MarkChanged();
        }
    }

    /// <summary>0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            if (_fillAmount != v)
            {
                _fillAmount = v;
                MarkChanged();
            }
        }
    }

    /// <summary>Fit the sprite inside the rectangle at its own aspect ratio, centred (not for nine-sliced sprites).</summary>
    public bool PreserveAspect
    {
        get => _preserveAspect;
        set
        {
            _preserveAspect = value;
            MarkChanged();
        }
    }

    private protected override void KeepBuiltState()
    {
        base.KeepBuiltState();
        _built = (_sprite, _fillMethod, _fillAmount, _preserveAspect);
    }

    private protected override void RestoreBuiltState()
    {
        base.RestoreBuiltState();
        (_sprite, _fillMethod, _fillAmount, _preserveAspect) = _built;
    }

    /// <summary>Whether the sprite is drawn nine-sliced: it has a border.</summary>
    public bool IsNineSliced => _sprite is not null && _sprite.Border != default;

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (_sprite is not null)
        {
            RectTransform.SizeDelta = new System.Numerics.Vector2(_sprite.Width, _sprite.Height);
        }
    }

    internal override void Emit(List<UiDrawCommand> output, in UiDrawContext context)
    {
        var color = DrawColor(context.Alpha);
        if (color.A <= 0f)
        {
            return;
        }

        var rect = context.Rect;
        var nineSlice = IsNineSliced;
        if (_preserveAspect && !nineSlice && _sprite is { Width: > 0, Height: > 0 })
        {
            rect = FitAspect(rect, _sprite.Width / (float)_sprite.Height);
        }

        var screen = UiGeometry.Map(rect, context.ToScreen, out var rotation);
        output.Add(new UiDrawCommand
        {
            Kind = UiDrawKind.Image,
            Rect = screen,
            Rotation = rotation,
            Color = color,
            Sprite = _sprite,
            NineSlice = nineSlice,
            BorderScale = UiGeometry.ScaleY(context.ToScreen),
            FillMethod = _fillMethod,
            FillAmount = _fillMethod == ImageFillMethod.None ? 1f : _fillAmount,
            HasClip = context.HasClip,
            ClipRect = context.Clip,
        });
    }

    private static UiRect FitAspect(in UiRect rect, float aspect)
    {
        if (rect.Height <= 0f || rect.Width <= 0f)
        {
            return rect;
        }

        if (rect.Width / rect.Height > aspect)
        {
            var w = rect.Height * aspect;
            return new UiRect(rect.X + ((rect.Width - w) / 2f), rect.Y, w, rect.Height);
        }

        var h = rect.Width / aspect;
        return new UiRect(rect.X, rect.Y + ((rect.Height - h) / 2f), rect.Width, h);
    }
}
