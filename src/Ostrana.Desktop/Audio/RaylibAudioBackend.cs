using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Ostrana.Engine.Audio;
using Raylib_cs;

namespace Ostrana.Desktop.Audio;

/// <summary>
/// Plays clips through Raylib's audio. Each clip is synthesised on first use and gets a small pool
/// of voices (the sound and aliases of it sharing its samples), so one-shots of the same clip
/// overlap. With no sound device the game runs silent: nothing here ever throws at the game.
/// </summary>
public sealed partial class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private const int VOICES_PER_CLIP = 4;

    private readonly Dictionary<string, ClipVoices?> _clips = new(StringComparer.Ordinal);
    private Task? _opening;

    /// <summary>True once a sound device is open; false means silence.</summary>
    public bool IsReady { get; private set; }

    /// <summary>
    /// Opens the sound device on a worker thread (opening ALSA can take tens of milliseconds);
    /// sounds played before it is open are skipped. The first sound played starts the opening too.
    /// </summary>
    public void OpenInBackground() => _opening ??= Task.Run(Open);

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(clip);
        _opening ??= Task.Run(Open);
        if (!_opening.IsCompleted || !IsReady || Voices(clip) is not { } voices)
        {
            return;
        }

        var voice = voices.Next();
        Raylib.SetSoundVolume(voice, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(voice);
        voices.SetOwner(source);
    }

    public void Stop(AudioSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (_opening is not { IsCompleted: true } || !IsReady)
        {
            return;
        }

        foreach (var voices in _clips.Values)
        {
            voices?.StopOwnedBy(source);
        }
    }

    public void Dispose()
    {
        _opening?.Wait();
        foreach (var voices in _clips.Values)
        {
            voices?.Unload();
        }

        _clips.Clear();
        if (IsReady)
        {
            Raylib.CloseAudioDevice();
            IsReady = false;
        }
    }

    private void Open()
    {
        QuietAlsa();
        Raylib.InitAudioDevice();
        IsReady = Raylib.IsAudioDeviceReady();
        if (!IsReady)
        {
            Console.Error.WriteLine("Ostrana: no sound device; playing silently.");
        }
    }

    /// <summary>
    /// Without a sound card ALSA prints some forty lines of errors while the device is probed; our
    /// one line says what matters. ALSA declares its handler variadic; a handler that reads none of
    /// the variable arguments is called the same way on the Linux ABIs.
    /// </summary>
    private static unsafe void QuietAlsa()
    {
        try
        {
            _ = SetAlsaErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>)&IgnoreAlsaError);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA at all: nothing to quieten.
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreAlsaError(nint file, int line, nint function, int error, nint format)
    {
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetAlsaErrorHandler(nint handler);

    private ClipVoices? Voices(AudioClip clip)
    {
        if (_clips.TryGetValue(clip.Name, out var voices))
        {
            return voices;
        }

        voices = Load(clip);
        _clips[clip.Name] = voices;
        return voices;
    }

    private static ClipVoices? Load(AudioClip clip)
    {
        byte[] wav;
        try
        {
            var samples = SoundSynth.Render(clip.Name, clip.Length);
            wav = WavEncoder.Encode(samples, SoundSynth.SAMPLE_RATE);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"Ostrana: no sound for clip '{clip.Name}': {e.Message}");
            return null;
        }

        var wave = Raylib.LoadWaveFromMemory(".wav", wav);
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        if (!Raylib.IsSoundValid(sound))
        {
            Console.Error.WriteLine($"Ostrana: clip '{clip.Name}' could not be loaded; it stays silent.");
            return null;
        }

        return new ClipVoices(sound, VOICES_PER_CLIP);
    }

    /// <summary>One clip's voices and which source last started each.</summary>
    private sealed class ClipVoices
    {
        private readonly Sound[] _voices;
        private readonly AudioSource?[] _owners;
        private int _last;

        public ClipVoices(Sound sound, int count)
        {
            _voices = new Sound[count];
            _owners = new AudioSource?[count];
            _voices[0] = sound;
            for (var i = 1; i < count; i++)
            {
                _voices[i] = Raylib.LoadSoundAlias(sound);
            }
        }

        /// <summary>A free voice, or the one started longest ago when all are busy.</summary>
        public Sound Next()
        {
            for (var i = 1; i <= _voices.Length; i++)
            {
                var index = (_last + i) % _voices.Length;
                if (!Raylib.IsSoundPlaying(_voices[index]))
                {
                    _last = index;
                    return _voices[index];
                }
            }

            _last = (_last + 1) % _voices.Length;
            return _voices[_last];
        }

        public void SetOwner(AudioSource source) => _owners[_last] = source;

        public void StopOwnedBy(AudioSource source)
        {
            for (var i = 0; i < _voices.Length; i++)
            {
                if (_owners[i] == source)
                {
                    Raylib.StopSound(_voices[i]);
                    _owners[i] = null;
                }
            }
        }

        public void Unload()
        {
            for (var i = _voices.Length - 1; i > 0; i--)
            {
                Raylib.UnloadSoundAlias(_voices[i]);
            }

            Raylib.UnloadSound(_voices[0]);
        }
    }
}
