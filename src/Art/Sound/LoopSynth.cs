using System.Numerics;
using Engine.Audio;

namespace Art.Sound;

/// <summary>Mixes soft plucked notes into a loop. Tails wrap round to the start, so the seam cannot be heard.</summary>
internal sealed class LoopSynth(float seconds)
{
    private const double Rate = AudioClip.SampleRate;
    private const double AttackSeconds = 0.012;
    private const float Peak = 0.6f;

    private static readonly double[] Partials = [1, 0.28, 0.08];

    private readonly float[] _mix = new float[(int)(seconds * Rate)];

    /// <param name="ring">Seconds in which the note fades to about a third.</param>
    public void Pluck(float at, int note, float level, float ring)
    {
        var frequency = 440 * Math.Pow(2, (note - 69) / 12.0);
        var start = (int)(at * Rate);
        for (var harmonic = 1; harmonic <= Partials.Length; harmonic++)
        {
            // A fading sine is a point that spirals inwards; higher partials fade sooner.
            var life = ring / harmonic * Rate;
            var turn = Complex.FromPolarCoordinates(Math.Exp(-1 / life), Math.Tau * frequency * harmonic / Rate);
            var point = new Complex(level * Partials[harmonic - 1], 0);
            for (var i = 0; i < 8 * life; i++, point *= turn)
            {
                _mix[(start + i) % _mix.Length] += (float)(point.Imaginary * Math.Min(1, i / (AttackSeconds * Rate)));
            }
        }
    }

    public short[] ToSamples()
    {
        var gain = Peak * short.MaxValue / _mix.Max(Math.Abs);
        return Array.ConvertAll(_mix, sample => (short)(sample * gain));
    }
}
