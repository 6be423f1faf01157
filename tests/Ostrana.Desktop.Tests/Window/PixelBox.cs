namespace Ostrana.Desktop.Tests.Window;

/// <summary>A box of screenshot pixels, right and bottom exclusive.</summary>
internal readonly record struct PixelBox(int Left, int Top, int Right, int Bottom)
{
    public override string ToString() => $"x {Left}..{Right}, y {Top}..{Bottom}";
}
