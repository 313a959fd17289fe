namespace Engine.Audio;

/// <summary>Plays one clip in a loop.</summary>
public interface IAudioSource
{
    /// <summary>Setting another clip stops the source and rewinds it.</summary>
    AudioClip? Clip { get; set; }

    /// <summary>From 0 to 1.</summary>
    float Volume { get; set; }

    bool IsPlaying { get; }

    /// <summary>Starts, or goes on from where it was paused.</summary>
    void Play();

    void Pause();
}
