using Engine.Audio;
using Engine.Hosting;
using SDL;

namespace Solitaire.Desktop;

/// <summary>Plays the music. Without an audio device it does everything else and stays silent.</summary>
internal sealed unsafe class Speaker : IAudioSource
{
    /// <summary>Queued at a time: a second.</summary>
    private const int ChunkSamples = AudioClip.SampleRate;

    /// <summary>The device is kept this far ahead, so that a loop which sleeps between frames can leave it alone.</summary>
    private const int AheadSamples = 4 * AudioClip.SampleRate;

    /// <summary>What the device takes at a time: about a sixth of a second.</summary>
    private const int DeviceFrames = 8192;

    private static readonly TimeSpan StartingPoll = TimeSpan.FromMilliseconds(50);

    /// <summary>The device is fed again this long before it would run dry.</summary>
    private static readonly TimeSpan Margin = TimeSpan.FromSeconds(1);

    private Task<nint>? _opening;
    private Task<short[]>? _samples;
    private int _position;
    private bool _isSounding;

    public AudioClip? Clip
    {
        get;
        set
        {
            if (value != field)
            {
                field = value;
                (IsPlaying, _position, _samples) = (false, 0, null);
                if (Stream is not null)
                {
                    SDL3.SDL_ClearAudioStream(Stream);
                }
            }
        }
    }

    public float Volume { get; set; } = 1;

    public bool IsPlaying { get; private set; }

    /// <summary>How long the device can go without <see cref="Pump"/>, and neither run dry nor start late.</summary>
    public TimeSpan UntilPump
    {
        get
        {
            var hasNoDevice = _opening is { IsCompleted: true } && Stream is null;
            if (!IsPlaying || hasNoDevice)
            {
                return TimeSpan.MaxValue;
            }

            if (Stream is null || _samples is not { IsCompleted: true })
            {
                return StartingPoll;
            }

            const double BytesPerSecond = sizeof(short) * AudioClip.SampleRate;
            return _isSounding
                ? TimeSpan.FromSeconds(SDL3.SDL_GetAudioStreamQueued(Stream) / BytesPerSecond) - Margin
                : TimeSpan.MaxValue;
        }
    }

    private SDL_AudioStream* Stream =>
        _opening is { IsCompletedSuccessfully: true } ? (SDL_AudioStream*)_opening.Result : null;

    public void Play()
    {
        // Looking for a sound server can take long.
        _opening ??= Task.Run(Open);
        IsPlaying = Clip is not null;
    }

    public void Pause() => IsPlaying = false;

    /// <summary>Keeps the device fed; call it every frame, and again before <see cref="UntilPump"/> runs out.</summary>
    public void Pump(bool isMuted)
    {
        // A loop is rendered only for a device that plays it, since its samples stay in memory as long as the game.
        if (Stream is not null && Clip is { } clip)
        {
            _samples ??= Task.Run(() => clip.Samples);
        }

        if (Stream is null || _samples is not { IsCompletedSuccessfully: true, Result: var samples })
        {
            return;
        }

        if (_isSounding != (IsPlaying && !isMuted))
        {
            _isSounding = !_isSounding;
            _ = _isSounding ? SDL3.SDL_ResumeAudioStreamDevice(Stream) : SDL3.SDL_PauseAudioStreamDevice(Stream);
        }

        SDL3.SDL_SetAudioStreamGain(Stream, Volume);
        while (samples.Length > 0 && SDL3.SDL_GetAudioStreamQueued(Stream) < AheadSamples * sizeof(short))
        {
            var count = Math.Min(ChunkSamples, samples.Length - _position);
            fixed (short* next = &samples[_position])
            {
                SDL3.SDL_PutAudioStreamData(Stream, (nint)next, count * sizeof(short));
            }

            _position = (_position + count) % samples.Length;
        }
    }

    private static nint Open()
    {
        if (!Drivers.ChooseAudio())
        {
            Log.Debug("No sound server or sound card: the music stays silent");
            return 0;
        }

        // Music needs no short delay, and a large buffer wakes the sound thread a few times a second, not fifty.
        SDL3.SDL_SetHint(SDL3.SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, $"{DeviceFrames}");
        var format =
            new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_S16LE, channels = 1, freq = AudioClip.SampleRate };
        return SDL3.SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? (nint)SDL3.SDL_OpenAudioDeviceStream(SDL3.SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0)
            : 0;
    }
}
