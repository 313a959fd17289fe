using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Audio;

/// <summary>
/// Plays a clip's loop at a device's rate, drawing a straight line between neighbouring samples. The clips hold
/// nothing near their own highest frequency, so the line does as well as a filter would, for next to no work.
/// </summary>
public sealed class LoopReader
{
    private const int FractionBits = 32;

    private readonly short[] _samples;
    private readonly long _step;
    private readonly long _length;
    private long _position;

    public LoopReader(short[] samples, int rate)
    {
        ArgumentOutOfRangeException.ThrowIfZero(samples.Length);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(rate);
        (_samples, Rate) = (samples, rate);
        _step = ((long)AudioClip.SampleRate << FractionBits) / rate;
        _length = (long)samples.Length << FractionBits;
    }

    /// <summary>The frames a second that it reads.</summary>
    public int Rate { get; }

    /// <summary>
    /// Fills the frames with what follows what was read last, going round the loop as often as it takes, at a volume
    /// from 0 to 1.
    /// </summary>
    public void Read(Span<short> frames, float volume)
    {
        var gain = (long)(Math.Clamp(volume, 0, 1) * 65536);
        // Up to the last sample, each frame lies between two neighbours in the array; only the seam needs the first.
        var lastPair = _length - (1L << FractionBits);
        while (frames.Length > 0)
        {
            if (_position >= lastPair)
            {
                frames[0] = Frame(_samples[^1], _samples[0], _position, gain);
                frames = frames[1..];
                Advance(1);
                continue;
            }

            var count = (int)Math.Min(frames.Length, ((lastPair - _position - 1) / _step) + 1);
            ReadBetween(frames[..count], gain);
            frames = frames[count..];
        }
    }

    /// <summary>Goes back by as many frames as were read but never heard, so that they are played again.</summary>
    public void GoBack(long frames)
    {
        _position -= frames * _step % _length;
        if (_position < 0)
        {
            _position += _length;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static short Frame(int from, int to, long position, long gain) =>
        (short)((((long)from << 16) + ((to - from) * ((position & uint.MaxValue) >> 16))) * gain >> 32);

    /// <summary>Frames whose neighbours all lie before the loop's last sample, without the checks of the seam.</summary>
    private void ReadBetween(Span<short> frames, long gain)
    {
        ref var samples = ref MemoryMarshal.GetArrayDataReference(_samples);
        var (position, step) = (_position, _step);
        foreach (ref var frame in frames)
        {
            var index = (nint)(position >> FractionBits);
            frame = Frame(Unsafe.Add(ref samples, index), Unsafe.Add(ref samples, index + 1), position, gain);
            position += step;
        }

        // A device slower than the clip steps over more than one sample at a time, and so may step past the seam.
        _position = position % _length;
    }

    private void Advance(int frames) => _position = (_position + (frames * _step)) % _length;
}
