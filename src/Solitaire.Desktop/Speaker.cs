using Engine.Audio;
using Engine.Hosting;
using SDL;

namespace Solitaire.Desktop;

/// <summary>
/// Plays the music: through the desktop's sound server where it can reach one, otherwise through SDL's device. The
/// device is open only while the music sounds, and either is handed samples at its own rate, so that nothing resamples
/// them on the way. Without either it does everything else and stays silent.
/// </summary>
internal sealed unsafe class Speaker : IAudioSource, IDisposable
{
    /// <summary>
    /// What the device takes at a time: a second. Music needs no short delay, since a pause, a new clip or a new
    /// volume closes the device at once, and the sound threads then wake about twice a second.
    /// </summary>
    private const int DeviceFrames = 48000;

    private static readonly TimeSpan StartingPoll = TimeSpan.FromMilliseconds(50);

    /// <summary>
    /// How much more than it takes at a time the device is fed, so that a loop which sleeps between frames can leave
    /// it alone.
    /// </summary>
    private static readonly TimeSpan Ahead = TimeSpan.FromSeconds(1.25);

    /// <summary>How long before the device would take more than it has it is fed again.</summary>
    private static readonly TimeSpan Margin = TimeSpan.FromSeconds(0.25);

    private Task<Device?>? _opening;
    private Task<short[]>? _samples;
    private LoopReader? _reader;
    private bool _isMuted;
    private SoundServer? _server;
    private bool _hasTriedServer;
    private int _clipNumber;

    public AudioClip? Clip
    {
        get;
        set
        {
            if (value != field)
            {
                Close();
                (field, IsPlaying, _samples, _reader) = (value, false, null, null);
                _clipNumber++;
            }
        }
    }

    public float Volume { get; set; } = 1;

    public bool IsPlaying { get; private set; }

    /// <summary>
    /// How long the device can go without <see cref="Pump"/>, and neither run dry nor start late. The sound server's
    /// thread feeds itself, and needs a pump only for a change.
    /// </summary>
    public TimeSpan UntilPump =>
        _server is { State: SoundServer.Status.Open } ? TimeSpan.MaxValue
        : _server is not null ? StartingPoll
        : !IsSounding || HasNoDevice ? TimeSpan.MaxValue
        : Opened is { } device && _reader is not null ? device.Queued - device.TakenAtATime - Margin
        : StartingPoll;

    private bool IsSounding => IsPlaying && !_isMuted && Clip is not null;

    private bool HasNoDevice => _opening is { IsCompleted: true } && Opened is null;

    private Device? Opened => _opening is { IsCompletedSuccessfully: true } ? _opening.Result : null;

    public void Play() => IsPlaying = Clip is not null;

    public void Pause() => IsPlaying = false;

    /// <summary>Keeps the device fed; call it every frame, and again before <see cref="UntilPump"/> runs out.</summary>
    public void Pump(bool isMuted)
    {
        _isMuted = isMuted;
        if (PumpServer())
        {
            return;
        }

        if (!IsSounding || Opened?.Volume != Volume)
        {
            Close();
        }

        if (!IsSounding || HasNoDevice || Clip is not { } clip)
        {
            return;
        }

        // Looking for a sound server can take long. A loop is rendered only for a device that plays it, since its
        // samples stay in memory as long as the game.
        _opening ??= Task.Run(() => Device.Open(Volume));
        if (Opened is not { } device)
        {
            return;
        }

        _samples ??= Task.Run(() => clip.Samples);
        // Another device, opened after a pause, may run at another rate.
        if (_reader?.Rate != device.Rate
            && _samples is { IsCompletedSuccessfully: true, Result: { Length: > 0 } samples })
        {
            _reader = new LoopReader(samples, device.Rate);
        }

        if (_reader is not null)
        {
            device.Feed(_reader, device.TakenAtATime + Ahead);
        }
    }

    public void Dispose()
    {
        _server?.Dispose();
        Close();
    }

    /// <summary>
    /// Hands the sound server's thread what is wanted, once there is something to play. Where the server cannot be
    /// reached at first, SDL's device takes over for good; it stays unloaded otherwise.
    /// </summary>
    /// <returns>Whether the server plays the music.</returns>
    private bool PumpServer()
    {
        if (!_hasTriedServer && IsSounding)
        {
            _hasTriedServer = true;
            // Where a driver of SDL's is named, the player chose it.
            if (Environment.GetEnvironmentVariable("SDL_AUDIO_DRIVER") is null
                && Drivers.SoundServerSocket() is { } socket)
            {
                _server = new SoundServer(socket, SoundServer.ReadCookie);
            }
        }

        if (_server is { State: SoundServer.Status.Failed })
        {
            _server.Dispose();
            _server = null;
        }

        _server?.Hand(new Sound(Clip, _clipNumber, Volume, IsSounding));
        return _server is not null;
    }

    /// <summary>Stops the sound at once. What the device was given and had not played is played next time.</summary>
    private void Close()
    {
        if (Opened is { } device)
        {
            var unplayed = device.Close();
            _reader?.GoBack(unplayed);
            _opening = null;
        }
    }

    /// <summary>A stream of mono samples into the default device, at the device's rate and one volume.</summary>
    private sealed class Device(SDL_AudioStream* stream, int rate, TimeSpan takenAtATime, float volume)
    {
        private readonly short[] _chunk = new short[rate / 2];
        private bool _isStarted;

        public float Volume => volume;

        public int Rate => rate;

        public TimeSpan TakenAtATime => takenAtATime;

        public TimeSpan Queued => TimeSpan.FromSeconds(QueuedFrames / (double)rate);

        private int QueuedFrames => SDL3.SDL_GetAudioStreamQueued(stream) / sizeof(short);

        public static Device? Open(float volume)
        {
            if (!Drivers.ChooseAudio())
            {
                Log.Debug("No sound server or sound card: the music stays silent");
                return null;
            }

            SDL3.SDL_SetHint(SDL3.SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, $"{DeviceFrames}");
            var (preferred, opened) = (default(SDL_AudioSpec), default(SDL_AudioSpec));
            int frames;
            var stream = SDL3.SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
                && SDL3.SDL_GetAudioDeviceFormat(SDL3.SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &preferred, &frames)
                && preferred.freq > 0
                    ? Stream(preferred.freq)
                    : null;
            if (stream is null)
            {
                Log.Debug($"The music stays silent: {SDL3.SDL_GetError()}");
                return null;
            }

            var takenAtATime = SDL3.SDL_GetAudioDeviceFormat(SDL3.SDL_GetAudioStreamDevice(stream), &opened, &frames)
                && opened.freq > 0
                    ? TimeSpan.FromSeconds(frames / (double)opened.freq)
                    : TimeSpan.FromSeconds(DeviceFrames / (double)preferred.freq);
            return new Device(stream, preferred.freq, takenAtATime, volume);

            static SDL_AudioStream* Stream(int rate)
            {
                var given = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_S16LE, channels = 1, freq = rate };
                return SDL3.SDL_OpenAudioDeviceStream(SDL3.SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &given, null, 0);
            }
        }

        /// <summary>Queues at least this far ahead, and starts the device once it has something to play.</summary>
        public void Feed(LoopReader reader, TimeSpan ahead)
        {
            while (Queued < ahead)
            {
                reader.Read(_chunk, volume);
                fixed (short* samples = _chunk)
                {
                    if (!SDL3.SDL_PutAudioStreamData(stream, (nint)samples, _chunk.Length * sizeof(short)))
                    {
                        break;
                    }
                }
            }

            if (!_isStarted)
            {
                _isStarted = SDL3.SDL_ResumeAudioStreamDevice(stream);
            }
        }

        /// <summary>Closes the device and gives the number of frames that it was given and never took.</summary>
        public int Close()
        {
            var unplayed = QueuedFrames;
            SDL3.SDL_DestroyAudioStream(stream);
            return unplayed;
        }
    }
}
