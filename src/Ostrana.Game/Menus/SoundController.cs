/*
 * Turns a SoundClip into a slot of one of three clip arrays and plays it over whatever is already
 * sounding. The three Play...Sound methods for game, menu and general sounds each map the clips of
 * their own group and give -1 for the rest; Play and ClipAt then treat that as silence. The deal
 * sound can also be delayed through PlayDelayedSound, with ClipLength giving its duration.
 */
using System.Collections;
using Ostrana.Engine.Audio;
using Ostrana.Engine.Routines;
using Ostrana.Game.Progress;

namespace Ostrana.Game.Menus;

/// <summary>Plays the game's sound effects as overlapping one-shots on one source; one switch silences them.</summary>
public sealed class SoundController : Component
{
    public enum SoundClip
    {
        Card_Draw = 0,
        Take_Thrown = 1,
        Meld = 2,
        Discard = 3,
        Hit = 4,
        Card_Sort = 5,
        OpenPopUp = 6,
        Game_Win = 7,
        Game_Lose = 8,
        Round_End = 9,
        Deal_Cards = 10,
        Buy_Or_Activate = 11,
        AvatarChanged = 12,
    }

    /// <summary>
    /// Slot of the deal sound in _gameAudioClips, not its enum value, which is 10.
    /// </summary>
    private const int DEAL_CLIP_INDEX = 9;

    internal AudioSource? _mainSource;
    internal AudioClip?[] _generalAudioClips = [];
    internal AudioClip?[] _mainMenuAudioClips = [];
    internal AudioClip?[] _gameAudioClips = [];
    private bool _isSoundEnabled;

    public bool IsSoundEnabled => _isSoundEnabled;

    /// <summary>
    /// Copies the saved setting once; later changes must come through SetSoundEnabled. Without a
    /// DataManager, sound is on.
    /// </summary>
    protected override void Awake() => _isSoundEnabled = DataManager.Inst?.PlayerData.Sounds ?? true;

    protected override void OnDisable() => StopAllRoutines();

    /// <summary>
    /// The slots follow the order of _gameAudioClips, not the enum: Take_Thrown is 1 in the enum
    /// but slot 5 here. A new clip needs a case, or it stays silent.
    /// </summary>
    public void PlayGameSound(SoundClip clip) => Play(_gameAudioClips, clip switch
    {
        SoundClip.Card_Draw => 0,
        SoundClip.Game_Win => 1,
        SoundClip.Game_Lose => 2,
        SoundClip.Round_End => 3,
        SoundClip.Card_Sort => 4,
        SoundClip.Take_Thrown => 5,
        SoundClip.Meld => 6,
        SoundClip.Discard => 7,
        SoundClip.Hit => 8,
        SoundClip.Deal_Cards => DEAL_CLIP_INDEX,
        _ => -1,
    });

    public void PlayMenuSound(SoundClip clip) => Play(_mainMenuAudioClips, clip == SoundClip.AvatarChanged ? 0 : -1);

    public void PlayGeneralSound(SoundClip clip) => Play(_generalAudioClips, clip switch
    {
        SoundClip.OpenPopUp => 0,
        SoundClip.Buy_Or_Activate => 1,
        _ => -1,
    });

    /// <summary>A routine for the caller to run on its own object: plays the deal sound after <paramref name="duration"/> seconds.</summary>
    public IEnumerator PlayDelayedSound(SoundClip clip, float duration)
    {
        // As an iterator, this body starts only when the routine is first advanced, not when the
        // method is called.
        StopAllRoutines();
        if (!_isSoundEnabled)
        {
            yield break;
        }

        // Looked up before the wait, so a missing clip ends the routine without delay.
        var audioClip = clip == SoundClip.Deal_Cards ? ClipAt(_gameAudioClips, DEAL_CLIP_INDEX) : null;
        if (audioClip is null)
        {
            yield break;
        }

        yield return Wait.Seconds(duration);
        _mainSource?.PlayOneShot(audioClip);
    }

    /// <summary>The length in seconds of the deal sound; other effects have none here.</summary>
    public float ClipLength(SoundClip clip) =>
        clip == SoundClip.Deal_Cards ? ClipAt(_gameAudioClips, DEAL_CLIP_INDEX)?.Length ?? 0f : 0f;

    public void SetSoundEnabled(bool isEnabled)
    {
        _isSoundEnabled = isEnabled;
        if (!isEnabled)
        {
            // Clearing the flag only blocks new sounds; those already playing have to be stopped
            // here.
            StopAudioSource();
        }
    }

    public void StopAudioSource()
    {
        if (_mainSource is { IsPlaying: true } source)
        {
            source.Stop();
        }
    }

    private void Play(AudioClip?[] clips, int index)
    {
        // A table being rebuilt at once would play all of its sounds together.
        if (_isSoundEnabled && !Host.CatchingUp && ClipAt(clips, index) is { } clip)
        {
            _mainSource?.PlayOneShot(clip);
        }
    }

    /// <summary>
    /// Both -1 and a slot beyond a short array give null, so an unassigned sound is skipped rather
    /// than throwing.
    /// </summary>
    private static AudioClip? ClipAt(AudioClip?[] clips, int index) => index >= 0 && index < clips.Length ? clips[index] : null;
}
