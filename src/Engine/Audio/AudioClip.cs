namespace Engine.Audio;

/// <summary>A loop of mono 16-bit samples, rendered when it is first needed, possibly off the main thread.</summary>
public sealed class AudioClip(string name, Func<short[]> render)
{
    public const int SampleRate = 32000;

    private readonly Lazy<short[]> _samples = new(render);

    public string Name => name;

    public short[] Samples => _samples.Value;
}
