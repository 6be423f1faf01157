namespace Ostrana.Desktop.Startup;

/// <summary>The runtime's multi-core JIT: plays a profile back while it records a new one into the same file.</summary>
internal interface IJitProfiler
{
    /// <summary>Plays back <paramref name="fileName"/> in <paramref name="folder"/> when it is there, and records into it.</summary>
    void Start(string folder, string fileName);

    /// <summary>Ends the recording; the runtime writes what it recorded before this returns.</summary>
    void Stop();
}
