/*
 * Looks up a track by its id in a fixed table and drives a single shared audio source with it.
 */
using Art.Sound;
using Engine.Audio;
using Solitaire.Launch.Adapter;

namespace Solitaire.Launch.Presentation;

/// <summary>Plays the background music.</summary>
public sealed class SoundPlayer(IAudioSource source) : ISoundPlayer
{
    private static readonly SoundInfo[] Sounds = [new("bgm_1", Music.First, 0.6f), new("bgm_2", Music.Second, 0.6f)];

    public void Play(string id)
    {
        // An unknown id returns before the source is touched, so the current music and volume
        // stay.
        if (Array.Find(Sounds, sound => sound.Id == id) is not { } sound)
        {
            return;
        }

        (source.Clip, source.Volume) = (sound.Clip, sound.Volume);
        if (!source.IsPlaying)
        {
            source.Play();
        }
    }

    public void Pause() => source.Pause();

    public void Restart() => source.Play();

    /// <summary>
    /// Holds until the next Play with a known id, which sets the table's 0.6 again.
    /// </summary>
    public void SetVolume(float value) => source.Volume = value;

    private sealed record SoundInfo(string Id, AudioClip Clip, float Volume);
}
