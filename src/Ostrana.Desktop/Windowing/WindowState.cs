namespace Ostrana.Desktop.Windowing;

/// <summary>Where the window was left: its bounds when neither maximised nor fullscreen, and whether it was either.</summary>
public sealed record WindowState(int X, int Y, int Width, int Height, bool Maximised, bool Fullscreen);
