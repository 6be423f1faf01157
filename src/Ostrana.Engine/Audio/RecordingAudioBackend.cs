namespace Ostrana.Engine.Audio;

/// <summary>A silent backend that remembers what was played and stopped (headless runs and tests).</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<string> _played = [];

    public IReadOnlyList<string> Played => _played;
    public int StopCount { get; private set; }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _played.Add(clip.Name);
    }

    public void Stop(AudioSource source) => StopCount++;

    public void Clear()
    {
        _played.Clear();
        StopCount = 0;
    }
}
