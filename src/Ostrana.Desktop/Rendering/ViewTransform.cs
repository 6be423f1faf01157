using System.Numerics;
using Ostrana.Engine.Rendering;

namespace Ostrana.Desktop.Rendering;

/// <summary>The camera's world-to-window mapping: world y up, window y down, the camera's position at the window's centre.</summary>
public readonly record struct ViewTransform(float PixelsPerUnit, float OffsetX, float OffsetY)
{
    public static ViewTransform From(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var ppu = camera.PixelsPerUnit;
        var screen = camera.Host.Screen;
        var centre = camera.Transform.Position;
        return new ViewTransform(ppu, (screen.Width / 2f) - (centre.X * ppu), (screen.Height / 2f) + (centre.Y * ppu));
    }

    public Vector2 WorldToScreen(float x, float y) => new(OffsetX + (x * PixelsPerUnit), OffsetY - (y * PixelsPerUnit));

    /// <summary>Maps an object's local plane through its world matrix (row vectors, as System.Numerics composes them).</summary>
    public ScreenAffine Map(in Matrix4x4 localToWorld)
    {
        var ppu = PixelsPerUnit;
        return new ScreenAffine(
            WorldToScreen(localToWorld.M41, localToWorld.M42),
            new Vector2(localToWorld.M11 * ppu, -localToWorld.M12 * ppu),
            new Vector2(localToWorld.M21 * ppu, -localToWorld.M22 * ppu));
    }
}
