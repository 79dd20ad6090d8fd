namespace Klondike.Runtime.Audio;

/// <summary>A mono sound in memory: samples in -1..1 at <see cref="SampleRate"/>.</summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> _samples;

    public AudioClip(string name, float[] samples, int sampleRate)
        : this(name, new Lazy<float[]>(samples), sampleRate)
    {
    }

    /// <summary>A clip whose samples are made by <paramref name="synthesize"/> the first time they are read.</summary>
    public AudioClip(string name, Func<float[]> synthesize, int sampleRate)
        : this(name, new Lazy<float[]>(synthesize), sampleRate)
    {
    }

    private AudioClip(string name, Lazy<float[]> samples, int sampleRate)
    {
        Name = name;
        _samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public float[] Samples => _samples.Value;
    public int SampleRate { get; }
    public float Length => (float)Samples.Length / SampleRate;

    public override string ToString() => Name;
}
