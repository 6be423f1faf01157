using System.Numerics;
using Ostrana.Engine.Scenes;

namespace Ostrana.Engine.Rendering;

/// <summary>
/// An orthographic camera that shows a designed area of <see cref="DesignWidth"/> by
/// <see cref="DesignHeight"/> world units centred on its position, letterboxed into the window.
/// Screen coordinates are pixels from the window's top-left corner, y down.
/// </summary>
public sealed class Camera : Component
{
    private static readonly HostLocal<Camera> _main = new();

    public float DesignWidth { get; set; } = 40f;
    public float DesignHeight { get; set; } = 22.5f;
    public Color Background { get; set; } = Color.Black;

    /// <summary>The scene's main camera, or null.</summary>
    public static Camera? Main => _main.Value is { } c && c.GameObject.IsAlive ? c : null;

    protected internal override void Awake() => _main.Value = this;

    protected internal override void OnDestroy()
    {
        if (_main.Value == this)
        {
            _main.Value = null;
        }
    }

    /// <summary>The letterboxed part of the window that shows the designed area: x, y, width, height in pixels.</summary>
    public Vector4 Viewport
    {
        get
        {
            var screen = Host.Screen;
            var aspect = DesignWidth / DesignHeight;
            float w = screen.Width, h = screen.Height;
            if (w / h > aspect)
            {
                w = h * aspect;
            }
            else
            {
                h = w / aspect;
            }

            return new Vector4((screen.Width - w) / 2f, (screen.Height - h) / 2f, w, h);
        }
    }

    /// <summary>Pixels per world unit.</summary>
    public float PixelsPerUnit => Viewport.W / DesignHeight;

    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var v = Viewport;
        var ppu = v.W / DesignHeight;
        var centre = Transform.Position;
        var x = centre.X + ((screen.X - v.X - (v.Z / 2f)) / ppu);
        var y = centre.Y - ((screen.Y - v.Y - (v.W / 2f)) / ppu);
        return new Vector3(x, y, 0);
    }

    public Vector2 WorldToScreen(Vector3 world)
    {
        var v = Viewport;
        var ppu = v.W / DesignHeight;
        var centre = Transform.Position;
        return new Vector2(v.X + (v.Z / 2f) + ((world.X - centre.X) * ppu), v.Y + (v.W / 2f) - ((world.Y - centre.Y) * ppu));
    }

    /// <summary>Whether a world point lies in the visible designed area.</summary>
    public bool IsVisible(Vector3 world)
    {
        var centre = Transform.Position;
        return MathF.Abs(world.X - centre.X) <= DesignWidth / 2f && MathF.Abs(world.Y - centre.Y) <= DesignHeight / 2f;
    }
}
