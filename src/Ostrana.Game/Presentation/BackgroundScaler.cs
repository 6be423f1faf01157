using Ostrana.Engine.UI;

namespace Ostrana.Game.Presentation;

/// <summary>Scales the menu's background so that it covers a window of any shape, without bars.</summary>
public sealed class BackgroundScaler : Component
{
    /// <summary>The shape both scenes are laid out for: 16:9.</summary>
    public const float REF_RATIO = 1.7777778f;

    private RectTransform? _backgroundRect;

    /// <summary>How much a 16:9 picture must grow to cover a window of <paramref name="aspect"/> (always 1 or more).</summary>
    public static float CoverFactor(float aspect) => aspect < REF_RATIO ? REF_RATIO / aspect : aspect / REF_RATIO;

    protected override void OnEnable() => Host.Screen.Changed += Scale;

    protected override void OnDisable() => Host.Screen.Changed -= Scale;

    protected override void Start()
    {
        _backgroundRect = GetComponent<RectTransform>();
        Scale();
    }

    private void Scale()
    {
        if (_backgroundRect is null)
        {
            return;
        }

        var factor = CoverFactor((float)Host.Screen.Width / Host.Screen.Height);
        _backgroundRect.Transform.LocalScale = new Vector3(factor, factor, 1);
    }
}
