namespace Engine.Audio;

/// <summary>A loop of mono 16-bit samples, rendered when it is first needed, possibly off the main thread.</summary>
public sealed class AudioClip(string name, Func<short[]> render)
{
    /// <summary>The music holds nothing above 4 kHz, so a higher rate would only cost memory.</summary>
    public const int SampleRate = 16000;

    private readonly Lazy<short[]> _samples = new(render);

    public string Name => name;

    public short[] Samples => _samples.Value;
}
