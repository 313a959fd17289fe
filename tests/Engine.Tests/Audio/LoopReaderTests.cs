using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class LoopReaderTests
{
    private static readonly short[] Loop = [0, 100, 200, -300];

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
        reader.GoBack(again.Length);
        reader.Read(again, volume: 1);

        Assert.Equal(played[^again.Length..], again);
    }
}
