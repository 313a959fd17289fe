/*
 * Checks how a short loop of samples is turned into frames at a device's rate and volume. The
 * first tests compare small loops with results worked out by hand; the later ones compare two ways
 * of reading the same loop: whole or in pieces, again after going back, in blocks or one by one. A
 * LoopReader keeps its position between calls, so the order of Read and GoBack matters.
 */
using System.Runtime.Intrinsics.X86;
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class LoopReaderTests
{
    private static readonly short[] Loop = [0, 100, 200, -300];

    /// <summary>
    /// Frames between two samples lie on the straight line between them. At twice the clip's rate,
    /// 200 and -300 have -50 between them, and the last sample, -300, leads to the first, 0,
    /// through -150.
    /// </summary>
    [Theory]
    [InlineData(1, new short[] { 0, 100, 200, -300, 0, 100, 200, -300, 0 })]
    [InlineData(2, new short[] { 0, 50, 100, 150, 200, -50, -300, -150, 0, 50 })]
    [InlineData(4, new short[] { 0, 25, 50, 75, 100, 125, 150, 175, 200, 75, -50, -175, -300, -225, -150, -75, 0 })]
    public void A_loop_is_read_at_a_device_rate_and_round_its_seam(int timesFaster, short[] expected)
    {
        var frames = new short[expected.Length];

        new LoopReader(Loop, timesFaster * AudioClip.SampleRate).Read(frames, volume: 1);

        Assert.Equal(expected, frames);
    }

    /// <summary>
    /// At half the clip's rate each frame moves on two samples, so a loop of four gives samples 0
    /// and 2 in turn.
    /// </summary>
    [Fact]
    public void A_device_slower_than_the_clip_skips_samples_and_still_goes_round_the_seam()
    {
        var frames = new short[7];

        new LoopReader(Loop, AudioClip.SampleRate / 2).Read(frames, volume: 1);

        Assert.Equal([0, 200, 0, 200, 0, 200, 0], frames);
    }

    [Fact]
    public void Reading_in_pieces_goes_on_where_the_last_piece_ended()
    {
        var loop = Enumerable.Range(0, 1001).Select(i => (short)(i * 37 % 2000)).ToArray();
        var (whole, pieces) = (new short[10_000], new short[10_000]);

        new LoopReader(loop, 44_100).Read(whole, volume: 1);
        var reader = new LoopReader(loop, 44_100);
        // Ten pieces of 999 leave a last one of 10, so the position is carried over at uneven
        // places.
        for (var start = 0; start < pieces.Length; start += 999)
        {
            reader.Read(pieces.AsSpan(start, Math.Min(999, pieces.Length - start)), volume: 1);
        }

        Assert.Equal(whole, pieces);
    }

    [Fact]
    public void A_loop_is_read_at_its_volume()
    {
        var frames = new short[5];

        new LoopReader(Loop, AudioClip.SampleRate).Read(frames, volume: 0.5f);

        Assert.Equal([0, 50, 100, -150, 0], frames);
    }

    [Fact]
    public void Going_back_plays_again_what_was_never_heard()
    {
        var loop = Enumerable.Range(0, 1001).Select(i => (short)(i * 37 % 2000)).ToArray();
        var reader = new LoopReader(loop, 44_100);
        var (played, again) = (new short[5000], new short[1200]);

        reader.Read(played, volume: 1);
        // After 5000 frames this returns to frame 3800, so the next 1200 must equal the tail of
        // what was played.
        reader.GoBack(again.Length);
        reader.Read(again, volume: 1);

        Assert.Equal(played[^again.Length..], again);
    }

    /// <summary>Device rates, whether their frames can be worked out in blocks, and volumes.</summary>
    public static TheoryData<int, bool, float> Devices => new()
    {
        { 18_000, false, 0.6f },
        { 18_667, true, 0.6f },
        { 22_050, true, 0 },
        { 22_050, true, 0.6f },
        { 22_050, true, 1 },
        { 44_100, true, 0 },
        { 44_100, true, 0.6f },
        { 44_100, true, 1 },
        { 48_000, true, 0.6f },
        { 48_000, true, 0.3337f },
        { 96_000, true, 0.6f },
        { 96_000, true, 1 },
    };

    [Theory]
    [MemberData(nameof(Devices))]
    public void Frames_worked_out_in_blocks_are_those_worked_out_one_by_one(int rate, bool inBlocks, float volume)
    {
        // Random samples, and the extremes together, where the sums reach the ends of 32 bits.
        var random = new Random(rate);
        // The seed is the rate, so a failing case gives the same samples when it is run again.
        var loop = Enumerable.Range(0, 5003)
            .Select(_ => (short)random.Next(short.MinValue, short.MaxValue + 1)).ToArray();
        loop.AsSpan(1000, 40).Fill(short.MinValue);
        loop.AsSpan(1040, 40).Fill(short.MaxValue);
        for (var i = 2000; i < 2040; i += 2)
        {
            (loop[i], loop[i + 1]) = (short.MinValue, short.MaxValue);
        }

        var (blocks, oneByOne) = (new LoopReader(loop, rate), new LoopReader(loop, rate, inBlocks: false));
        // The lengths lie just below, at and just above eight, with one long piece among them, so
        // that short remainders are read as well as long runs.
        int[] pieces = [1, 7, 8, 9, 4096, 9, 8, 7];

        // Without both instruction sets the first reader is expected to work one by one too.
        Assert.Equal(inBlocks && Ssse3.IsSupported && Sse41.IsSupported, blocks.IsInBlocks);
        // Going back an odd number of frames before each piece starts it off the last one's blocks, the first near
        // the seam.
        for (var (turn, read) = (0, 0L); read < 3L * loop.Length * rate / AudioClip.SampleRate; turn++)
        {
            // Gives 1, 3, 5, 7, 9 and then 1 again. Both readers go back equally far, or their
            // frames would no longer match.
            var back = (2 * (turn % 5)) + 1;
            blocks.GoBack(back);
            oneByOne.GoBack(back);
            var (frames, expected) = (new short[pieces[turn % pieces.Length]], new short[pieces[turn % pieces.Length]]);
            blocks.Read(frames, volume);
            oneByOne.Read(expected, volume);

            Assert.Equal(expected, frames);
            // Counts net progress, so the test ends after about three rounds of the loop. A turn
            // can gain nothing: the first reads 1 frame after going back 1.
            read += frames.Length - back;
        }
    }
}
