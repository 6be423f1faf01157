using Ostrana.Engine.Scenes;

namespace Ostrana.Desktop.Hosting;

/// <summary>
/// When the --screenshot run takes its picture: a set game time after the table scene first loads,
/// or as soon as the deal is complete.
/// </summary>
public sealed class ScreenshotPlan(string path, double? atSeconds, int tableScene, Func<bool> dealComplete)
{
    /// <summary>Wall-clock seconds after which a table that never got ready fails the run.</summary>
    public const double TIMEOUT_SECONDS = 120;

    private double? _tableStart;

    public string Path { get; } = path;

    public void OnSceneLoaded(Scene scene, double clockTime)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (scene.BuildIndex == tableScene && _tableStart is null)
        {
            _tableStart = clockTime;
        }
    }

    /// <summary>The game time the picture is due, when that is already known.</summary>
    public double? DueTime => atSeconds is { } at && _tableStart is { } start ? start + at : null;

    public bool IsDue(double clockTime)
    {
        if (_tableStart is null)
        {
            return false;
        }

        return DueTime is { } due ? clockTime >= due - 1e-9 : atSeconds is null && dealComplete();
    }
}
