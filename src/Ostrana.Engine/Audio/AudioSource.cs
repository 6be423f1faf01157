using Ostrana.Engine.Scenes;

namespace Ostrana.Engine.Audio;

/// <summary>Plays overlapping one-shots; it is playing while any of them has time left on the game clock.</summary>
public sealed class AudioSource : Component
{
    private double _playingUntil;

    public float Volume { get; set; } = 1f;

    public bool IsPlaying => Host.Clock.Time < _playingUntil;

    public void PlayOneShot(AudioClip? clip)
    {
        if (clip is null)
        {
            return;
        }

        _playingUntil = Math.Max(_playingUntil, Host.Clock.Time + clip.Length);
        Host.Audio.PlayOneShot(this, clip, Volume);
    }

    /// <summary>Cuts every one-shot in progress.</summary>
    public void Stop()
    {
        _playingUntil = 0;
        Host.Audio.Stop(this);
    }

    protected internal override void OnDisable() => Stop();
}
