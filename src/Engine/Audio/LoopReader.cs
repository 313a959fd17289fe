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
        var (samples, position) = (_samples, _position);
        foreach (ref var frame in frames)
        {
            var index = (int)(position >> FractionBits);
            var (from, to) = (samples[index], samples[index + 1 == samples.Length ? 0 : index + 1]);
            var fraction = (position & uint.MaxValue) >> 16;
            frame = (short)((((from << 16) + ((to - from) * fraction)) * gain) >> 32);
            position += _step;
            if (position >= _length)
            {
                position -= _length;
            }
        }

        _position = position;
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
}
