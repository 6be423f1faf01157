using System.Numerics;
using Ostrana.Engine.Scenes;

namespace Ostrana.Engine.Rendering;

/// <summary>
/// An orthographic camera that fills the whole window: it shows <see cref="OrthographicSize"/> world
/// units above and below its position, and as much width as the window's shape gives.
/// Screen coordinates are pixels from the window's top-left corner, y down.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Half the visible height of a 40 × 22.5 area.</summary>
    public const float DEFAULT_SIZE = 11.25f;

    private static readonly HostLocal<Camera> _main = new();
    private float _orthographicSize = DEFAULT_SIZE;

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set
        {
            var size = value > 0f && float.IsFinite(value) ? value : DEFAULT_SIZE;
            if (size != _orthographicSize)
            {
                _orthographicSize = size;
                Host.VisualsChanged = true;
            }
        }
    }

    public Color Background { get; set; } = Color.Black;

    /// <summary>The scene's main camera, or null.</summary>
    public static Camera? Main => _main.Value is { } c && c.GameObject.IsAlive ? c : null;

    /// <summary>The window's width over its height.</summary>
    public float Aspect => (float)Host.Screen.Width / Host.Screen.Height;

    /// <summary>Visible world units across and up the window.</summary>
    public Vector2 VisibleSize => new(2f * _orthographicSize * Aspect, 2f * _orthographicSize);

    /// <summary>Pixels per world unit.</summary>
    public float PixelsPerUnit => Host.Screen.Height / (2f * _orthographicSize);

    protected internal override void Awake() => _main.Value = this;

    protected internal override void OnDestroy()
    {
        if (_main.Value == this)
        {
            _main.Value = null;
        }
    }

    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var ppu = PixelsPerUnit;
        var centre = Transform.Position;
        var x = centre.X + ((screen.X - (Host.Screen.Width / 2f)) / ppu);
        var y = centre.Y - ((screen.Y - (Host.Screen.Height / 2f)) / ppu);
        return new Vector3(x, y, 0);
    }

    public Vector2 WorldToScreen(Vector3 world)
    {
        var ppu = PixelsPerUnit;
        var centre = Transform.Position;
        return new Vector2((Host.Screen.Width / 2f) + ((world.X - centre.X) * ppu), (Host.Screen.Height / 2f) - ((world.Y - centre.Y) * ppu));
    }

    /// <summary>Whether a world point lies in the visible area.</summary>
    public bool IsVisible(Vector3 world)
    {
        var centre = Transform.Position;
        var half = VisibleSize / 2f;
        return MathF.Abs(world.X - centre.X) <= half.X && MathF.Abs(world.Y - centre.Y) <= half.Y;
    }
}
