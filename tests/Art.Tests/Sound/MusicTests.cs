/*
 * Checks the samples of the two music loops as numbers, without playing them. One test compares
 * the join from the last sample to the first with the wave just before it, through SharpestBend;
 * the other bounds peak, average and loudness.
 */
using Art.Sound;
using Engine.Audio;

namespace Art.Tests.Sound;

public sealed class MusicTests
{
    private const int Moment = AudioClip.SampleRate / 100;

    private static readonly AudioClip[] Loops = [Music.First, Music.Second];

    [Fact]
    public void A_loop_rings_on_across_its_seam_without_a_click() => Assert.All(Loops, loop =>
    {
        var samples = loop.Samples;
        // Four samples give two bends, and both of them span the join.
        short[] seam = [.. samples[^2..], .. samples[..2]];

        // The limit follows the music: twice the sharpest bend in the loop's last hundredth of a
        // second.
        Assert.InRange(SharpestBend(seam), 0, 2 * SharpestBend(samples[^Moment..]));
    });

    [Fact]
    public void A_loop_leaves_headroom_and_never_falls_silent() => Assert.All(Loops, loop =>
    {
        var levels = Array.ConvertAll(loop.Samples, sample => (double)sample / short.MaxValue);

        Assert.InRange(levels.Max(Math.Abs), 0.3, 0.8);
        Assert.InRange(levels.Average(), -0.005, 0.005);
        Assert.All(
            levels.Chunk(AudioClip.SampleRate),
            second => Assert.InRange(Math.Sqrt(second.Average(level => level * level)), 0.03, 0.25));
    });

    /// <summary>A click is a sudden change in the slope of the wave.</summary>
    private static int SharpestBend(short[] samples) =>
        Enumerable.Range(1, samples.Length - 2).Max(i => Math.Abs(samples[i - 1] - (2 * samples[i]) + samples[i + 1]));
}
