using Ostrana.Game.Services;

namespace Ostrana.Desktop.CommandLine;

/// <summary>How the desktop game was asked to run.</summary>
/// <param name="DataDirectory">Absolute folder for the profile and the game's other local files.</param>
/// <param name="Seed">Fixes every random source when set.</param>
/// <param name="ScreenshotPath">Absolute .png path: go straight to a table, save a screenshot there and quit.</param>
/// <param name="ScreenshotAtSeconds">Game seconds after the table scene starts; null waits for the deal to complete.</param>
/// <param name="Analytics">Whether analytics are recorded in the data folder, not at all, or with the second service unavailable.</param>
/// <param name="WindowSize">The window's size in pixels when it opens; null for the default.</param>
public sealed record DesktopOptions(string DataDirectory, int? Seed = null, string? ScreenshotPath = null, double? ScreenshotAtSeconds = null, AnalyticsSetting Analytics = AnalyticsSetting.On, (int Width, int Height)? WindowSize = null);
