using Ostrana.Engine.Rendering;
using Ostrana.Engine.Scenes;

namespace Ostrana.Engine.UI;

/// <summary>UI settings of the current host (each host keeps its own).</summary>
public static class UiSettings
{
    /// <summary>Measures text for layout; <see cref="ApproximateTextMeasurer"/> until the host sets a real one.</summary>
    public static ITextMeasurer TextMeasurer
    {
        get => UiSystem.Of(EngineHost.Current).Measurer;
        set => SetTextMeasurer(EngineHost.Current, value);
    }

    /// <summary>
    /// The sprite table of every <see cref="Text"/> that has none of its own: <c>&lt;sprite=N&gt;</c>
    /// shows entry N (entry 0 is the gold coin by the game's convention).
    /// </summary>
    public static IReadOnlyList<Sprite>? TextSprites
    {
        get => UiSystem.Of(EngineHost.Current).TextSprites;
        set
        {
            var system = UiSystem.Of(EngineHost.Current);
            system.TextSprites = value;
            system.Host.VisualsChanged = true;
        }
    }

    /// <summary>Screen pixels the pointer must travel before a press turns into a drag of a scroll list.</summary>
    public static float DragThreshold
    {
        get => UiSystem.Of(EngineHost.Current).DragThreshold;
        set => UiSystem.Of(EngineHost.Current).DragThreshold = Math.Max(0f, value);
    }

    /// <summary>
    /// The smallest text size, in screen pixels, any text is laid out at: in a small window text
    /// stays readable and may overflow its box instead. 0 (the default) sets no minimum.
    /// </summary>
    public static float MinScreenFontSize
    {
        get => UiSystem.Of(EngineHost.Current).MinScreenFontSize;
        set
        {
            var system = UiSystem.Of(EngineHost.Current);
            system.MinScreenFontSize = Math.Max(0f, value);
            system.Host.VisualsChanged = true;
        }
    }

    public static void SetTextMeasurer(EngineHost host, ITextMeasurer measurer)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(measurer);
        UiSystem.Of(host).Measurer = measurer;
        host.VisualsChanged = true;
    }
}
