namespace Ostrana.Engine.Rendering;

/// <summary>Text drawn in the world, centred on its object; <see cref="Height"/> is the line height in world units.</summary>
public sealed class WorldText : Renderable
{
    private string _text = string.Empty;

    public string Text
    {
        get => _text;
        set
        {
            if (_text != value)
            {
                _text = value ?? string.Empty;
                Host.VisualsChanged = true;
            }
        }
    }

    public float Height { get; set; } = 1f;

    /// <summary>Font name the host resolves, e.g. "Bold".</summary>
    public string Font { get; set; } = "Bold";
}
