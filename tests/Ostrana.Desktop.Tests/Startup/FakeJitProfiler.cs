using Ostrana.Desktop.Startup;

namespace Ostrana.Desktop.Tests.Startup;

/// <summary>Stands in for the runtime: notes what it was handed to play back, and writes a recording when stopped, as the runtime does.</summary>
internal sealed class FakeJitProfiler(byte[] recording) : IJitProfiler
{
    private string? _file;

    /// <summary>The bytes the runtime would have played back, or null when there was no file to play.</summary>
    public byte[]? PlayedBack { get; private set; }

    public int Starts { get; private set; }

    public void Start(string folder, string fileName)
    {
        Starts++;
        _file = Path.Combine(folder, fileName);
        PlayedBack = File.Exists(_file) ? File.ReadAllBytes(_file) : null;
    }

    public void Stop()
    {
        if (_file is not null)
        {
            File.WriteAllBytes(_file, recording);
        }
    }
}
