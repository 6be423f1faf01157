using Ostrana.Engine.Rendering;
using Ostrana.Engine.Tweens;

namespace Ostrana.Game.Presentation;

/// <summary>An overlay that flashes when shown, fades out and hides its own object.</summary>
public sealed class FlashAndHide : Component
{
    public float HoldTime = 0.5f;
    public float FadeTime = 0.7f;
    private SpriteRenderer? _renderer;
    private Color _baseColor;

    // Made once: every meld laid flashes its cards, and a method group would be a new delegate each time.
    private readonly Action<float> _setAlpha;
    private readonly Action _hide;

    public FlashAndHide()
    {
        _setAlpha = SetAlpha;
        _hide = Hide;
    }

    protected override bool IsReusable => true;

    // Awake reads them again once the overlay is first shown.
    protected override void OnReuse()
    {
        _renderer = null;
        _baseColor = default;
    }

    protected override void Awake()
    {
        _renderer = GetComponent<SpriteRenderer>();
        _baseColor = _renderer?.Color ?? Color.White;
    }

    protected override void OnEnable()
    {
        if (_renderer is null)
        {
            return;
        }

        _renderer.Color = _baseColor;
        Transform.TweenValue(1f, 0f, FadeTime, _setAlpha).SetDelay(HoldTime).SetEase(Ease.InQuad).OnComplete(_hide);
    }

    protected override void OnDisable() => Transform.KillTweens();

    private void SetAlpha(float alpha) => _renderer!.Color = _baseColor.WithAlpha(_baseColor.A * alpha);

    private void Hide() => GameObject.SetActive(false);
}
