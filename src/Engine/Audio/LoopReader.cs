using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Engine.Audio;

/// <summary>
/// Plays a clip's loop at a device's rate, drawing a straight line between neighbouring samples. The clips hold
/// nothing near their own highest frequency, so the line does as well as a filter would, for next to no work.
/// </summary>
public sealed class LoopReader
{
    private const int FractionBits = 32;

    /// <summary>The frames worked out together, from the eight samples that start at the first one's.</summary>
    private const int Block = 8;

    private const uint SignBit = 0x8000_0000;

    private readonly short[] _samples;
    private readonly long _step;
    private readonly long _length;
    private readonly Offsets? _offsets;
    private long _position;

    public LoopReader(short[] samples, int rate)
        : this(samples, rate, Ssse3.IsSupported && Sse41.IsSupported)
    {
    }

    /// <summary>A reader that may be kept from working out frames a block at a time, to compare the two.</summary>
    internal LoopReader(short[] samples, int rate, bool inBlocks)
    {
        ArgumentOutOfRangeException.ThrowIfZero(samples.Length);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(rate);
        (_samples, Rate) = (samples, rate);
        _step = ((long)AudioClip.SampleRate << FractionBits) / rate;
        _length = (long)samples.Length << FractionBits;
        // A block's last frame finds its later neighbour among the eight samples while seven steps span at most six.
        if (inBlocks && (Block - 1) * _step <= (Block - 2L) << FractionBits)
        {
            _offsets = new Offsets(_step);
        }
    }

    /// <summary>The frames a second that it reads.</summary>
    public int Rate { get; }

    internal bool IsInBlocks => _offsets is not null;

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
        var done = 0;
        if (_offsets is { } offsets)
        {
            // Each block loads the eight samples from its first frame's, so those must all lie in the array.
            var end = ((long)_samples.Length - Block + 1) << FractionBits;
            var scale = Vector128.Create((int)gain);
            ref var output = ref MemoryMarshal.GetReference(frames);
            for (; done + Block <= frames.Length && position < end; done += Block, position += Block * step)
            {
                var near = Vector128.LoadUnsafe(
                    ref Unsafe.As<short, byte>(ref Unsafe.Add(ref samples, (nint)(position >> FractionBits))));
                var first = Vector128.Create((uint)position ^ SignBit);
                Sse2.PackSignedSaturate(
                        FourFrames(near, first, offsets.Fractions, offsets.Picks, scale),
                        FourFrames(near, first, offsets.LaterFractions, offsets.LaterPicks, scale))
                    .StoreUnsafe(ref Unsafe.Add(ref output, done));
            }
        }

        foreach (ref var frame in frames[done..])
        {
            var index = (nint)(position >> FractionBits);
            frame = Frame(Unsafe.Add(ref samples, index), Unsafe.Add(ref samples, index + 1), position, gain);
            position += step;
        }

        // A device slower than the clip steps over more than one sample at a time, and so may step past the seam.
        _position = position % _length;
    }

    private void Advance(int frames) => _position = (_position + (frames * _step)) % _length;

    /// <summary>
    /// Four frames of a block, each the same as <see cref="Frame"/> gives. The fractions come with their sign bit
    /// flipped, so that a signed comparison with the first frame's tells which of them carried into the next sample.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<int> FourFrames(
        Vector128<byte> near, Vector128<uint> first, Vector128<uint> fractions, Vector128<int> picks,
        Vector128<int> scale)
    {
        var flipped = (first + fractions).AsInt32();
        var carried = Vector128.GreaterThan(first.AsInt32(), flipped);
        // Each frame's two neighbours, side by side in its 32 bits.
        var pairs = Ssse3.Shuffle(near, (picks + (carried & Vector128.Create(0x0202_0202))).AsByte()).AsInt16();

        // pmaddwd multiplies signed 16-bit words, which 65536 - f is not. With f the fraction's upper 16 bits and
        // a = f - 32768 (the flipped fraction's upper word), the words (-32768, -32767) and (a, ~a) together weigh
        // from by f - 65536 and to by -f: the sum, negated.
        // The shuffle stays in the method: the native compiler calls a property for it on every block.
        var upperWordTwice = Vector128.Create((byte)2, 3, 2, 3, 6, 7, 6, 7, 10, 11, 10, 11, 14, 15, 14, 15);
        var weights = Ssse3.Shuffle(flipped.AsByte(), upperWordTwice) ^ Vector128.Create(0xFFFF_0000).AsByte();
        var negated = Sse2.MultiplyAddAdjacent(pairs, Vector128.Create(unchecked((int)0x8001_8000)).AsInt16())
            + Sse2.MultiplyAddAdjacent(pairs, weights.AsInt16());
        var sum = Vector128<int>.Zero - negated;

        // Scaled by the gain in 64 bits, a frame is its product's upper half.
        var even = Sse41.Multiply(sum, scale);
        var odd = Sse41.Multiply(Sse2.ShiftRightLogical(sum.AsInt64(), 32).AsInt32(), scale);
        return Sse41.Blend(Sse2.ShiftRightLogical(even, 32).AsInt16(), odd.AsInt16(), 0b1100_1100).AsInt32();
    }

    /// <summary>How far a block's frames lie from its first, split as <see cref="FourFrames"/> takes them.</summary>
    private sealed class Offsets(long step)
    {
        /// <summary>The lower 32 bits of the first four frames' distances.</summary>
        public Vector128<uint> Fractions { get; } =
            Vector128.Create(0, (uint)step, (uint)(2 * step), (uint)(3 * step));

        public Vector128<uint> LaterFractions { get; } =
            Vector128.Create((uint)(4 * step), (uint)(5 * step), (uint)(6 * step), (uint)(7 * step));

        /// <summary>The shuffles that take each frame's two neighbours, before any carry from the fractions.</summary>
        public Vector128<int> Picks { get; } = Vector128.Create(Pick(0), Pick(step), Pick(2 * step), Pick(3 * step));

        public Vector128<int> LaterPicks { get; } =
            Vector128.Create(Pick(4 * step), Pick(5 * step), Pick(6 * step), Pick(7 * step));

        private static int Pick(long distance) => 0x0302_0100 + ((int)(distance >> FractionBits) * 0x0202_0202);
    }
}
