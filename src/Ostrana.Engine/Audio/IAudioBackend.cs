namespace Ostrana.Engine.Audio;

/// <summary>Plays clips for audio sources. Must never fail the game: no device means silence.</summary>
public interface IAudioBackend
{
    void PlayOneShot(AudioSource source, AudioClip clip, float volume);

    void Stop(AudioSource source);
}
