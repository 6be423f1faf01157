using Ostrana.Desktop.Audio;
using Ostrana.Desktop.Rendering;
using Ostrana.Engine.Scenes;

namespace Ostrana.Desktop.Hosting;

/// <summary>What a worker builds while the window opens: the art, the audio, the text measurer and the engine with its first scene.</summary>
internal sealed class StartedGame : IDisposable
{
    public required ArtWorkshop Art { get; init; }
    public required RaylibAudioBackend Audio { get; init; }
    public required SkiaTextMeasurer Measurer { get; init; }
    public required EngineHost Engine { get; init; }
    public required ScreenshotPlan? Screenshot { get; init; }

    public void Dispose()
    {
        Measurer.Dispose();
        Audio.Dispose();
    }
}
