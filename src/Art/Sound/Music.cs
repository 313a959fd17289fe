/*
 * Holds two tunes as tables of chords and melody and turns each into samples. Each clip gets a
 * callback that runs Arrange, which plucks the accompaniment and the tune into a LoopSynth and
 * then takes the finished samples from it.
 */
using Engine.Audio;

namespace Art.Sound;

/// <summary>
/// The two background loops. Notes are MIDI numbers; in a melody each is an eighth, and 0 lets the last ring.
/// </summary>
public static class Music
{
    /// <summary>A bright stroll in C major.</summary>
    public static AudioClip First { get; } = new(nameof(First), () => Arrange(
        beatsPerMinute: 84,
        chords:
        [
            [48, 55, 64, 71], [45, 52, 60, 67], [41, 53, 60, 64], [43, 55, 59, 62],
            [40, 52, 59, 67], [45, 52, 60, 64], [38, 53, 60, 65], [43, 53, 60, 62],
        ],
        melody:
        [
            76, 0, 79, 0, 84, 0, 83, 79, 81, 0, 0, 79, 76, 0, 0, 0,
            77, 0, 81, 0, 84, 0, 81, 79, 79, 0, 0, 76, 74, 0, 0, 0,
            76, 0, 79, 0, 83, 0, 84, 83, 81, 0, 76, 0, 72, 0, 74, 76,
            77, 0, 0, 76, 74, 0, 72, 0, 74, 0, 0, 0, 0, 0, 72, 74,
        ]));

    /// <summary>A slow evening tune in A minor.</summary>
    public static AudioClip Second { get; } = new(nameof(Second), () => Arrange(
        beatsPerMinute: 64,
        chords:
        [
            [45, 52, 59, 60], [41, 48, 57, 64], [43, 50, 59, 62], [48, 55, 62, 64],
            [38, 50, 57, 65], [45, 52, 60, 64], [41, 53, 57, 64], [40, 52, 59, 62],
        ],
        melody:
        [
            69, 0, 0, 72, 76, 0, 0, 0, 81, 0, 79, 76, 0, 0, 0, 0,
            74, 0, 0, 76, 79, 0, 74, 0, 76, 0, 0, 0, 0, 0, 72, 0,
            74, 0, 0, 77, 81, 0, 0, 79, 76, 0, 0, 74, 72, 0, 0, 0,
            69, 0, 72, 0, 76, 0, 74, 72, 71, 0, 0, 0, 0, 0, 67, 0,
        ]));

    /// <summary>
    /// Each chord lasts eight melody steps and needs four notes; with too few chords for the
    /// melody, the lookup throws.
    /// </summary>
    private static short[] Arrange(float beatsPerMinute, int[][] chords, int[] melody)
    {
        int[] arpeggio = [0, 1, 2, 3, 1, 2, 3, 2];
        // A beat lasts 60 / beatsPerMinute seconds and an eighth half of that: about 0.357 at 84,
        // so 64 steps last some 22.9 seconds.
        var eighth = 30 / beatsPerMinute;
        var loop = new LoopSynth(melody.Length * eighth);
        foreach (var (step, note) in melody.Index())
        {
            var isDownbeat = step % arpeggio.Length == 0;
            // Step 13 of First takes chord 1 and arpeggio[5] = 2, which is note 60.
            var chordNote = chords[step / arpeggio.Length][arpeggio[step % arpeggio.Length]];
            loop.Pluck(step * eighth, chordNote, level: isDownbeat ? 0.75f : 0.32f, ring: isDownbeat ? 1.1f : 0.55f);
            if (note != 0)
            {
                loop.Pluck(step * eighth, note, level: 0.6f, ring: 0.6f);
                // A faint echo, one and a half steps late. After the last step it starts past the
                // end, and Pluck wraps it to the beginning.
                loop.Pluck((step + 1.5f) * eighth, note, level: 0.1f, ring: 0.5f);
            }
        }

        // Scales the mix by its loudest sample, so the levels above count only relative to one
        // another.
        return loop.ToSamples();
    }
}
