namespace Engine.Audio;

/// <summary>The audio source of a machine with no sound.</summary>
public sealed class SilentAudioSource : IAudioSource
{
    public AudioClip? Clip
    {
        get;
        set
        {
            IsPlaying &= value == field;
            field = value;
        }
    }

    public float Volume { get; set; } = 1;

    public bool IsPlaying { get; private set; }

    public void Play() => IsPlaying = Clip is not null;

    public void Pause() => IsPlaying = false;
}
