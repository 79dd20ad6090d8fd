using Klondike.Runtime.Audio;

namespace Klondike.Game.Art;

/// <summary>One partial of a tone: a multiple of the tone's frequency (not always whole, for bells) and its level.</summary>
internal readonly record struct Partial(float Ratio, float Level);

/// <summary>
/// A small additive synthesizer: tones and noise bursts are mixed into one mono buffer, which is then
/// levelled and given short fades so that no clip starts or ends with a click.
/// </summary>
internal sealed class ClipBuilder
{
    public const int SampleRate = 44100;

    private const float FadeInSeconds = 0.002f;
    private const float LongestFadeOutSeconds = 0.04f;
    private const float NoteReleaseSeconds = 0.008f;

    private readonly float[] _samples;

    public ClipBuilder(float seconds)
    {
        _samples = new float[(int)MathF.Round(seconds * SampleRate)];
    }

    /// <summary>
    /// Adds a tone that rises in <paramref name="attack"/> seconds and dies away exponentially with time
    /// constant <paramref name="decay"/>, gliding from <paramref name="frequency"/> to
    /// <paramref name="endFrequency"/> over its length.
    /// </summary>
    public ClipBuilder Tone(float start, float length, float frequency, float level, float attack, float decay,
        Partial[] partials, float? endFrequency = null)
    {
        var first = FirstSample(start);
        var count = SampleCount(start, length);
        // An even glide in pitch: the frequency changes by the same factor every sample.
        var glide = count > 0 ? Math.Pow((endFrequency ?? frequency) / frequency, 1.0 / count) : 1.0;
        double hz = frequency;
        // One phase per partial, each kept within one turn so that long notes keep their precision.
        Span<double> phases = stackalloc double[partials.Length];
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / SampleRate;
            var value = 0f;
            for (var k = 0; k < partials.Length; k++)
            {
                phases[k] += hz * partials[k].Ratio / SampleRate;
                if (phases[k] >= 1.0)
                {
                    phases[k] -= Math.Floor(phases[k]);
                }
                value += partials[k].Level * MathF.Sin((float)(2.0 * Math.PI * phases[k]));
            }
            hz *= glide;
            _samples[first + i] += level * value * Envelope(t, length, attack, decay);
        }
        return this;
    }

    /// <summary>Adds a burst of noise softened by a one-pole low-pass filter at <paramref name="cutoff"/> Hz.</summary>
    public ClipBuilder Noise(float start, float length, float level, float decay, float cutoff, uint seed)
    {
        var first = FirstSample(start);
        var count = SampleCount(start, length);
        var smoothing = 1f - MathF.Exp(-2f * MathF.PI * cutoff / SampleRate);
        var state = seed == 0 ? 1u : seed;
        var filtered = 0f;
        for (var i = 0; i < count; i++)
        {
            // xorshift32: the same noise on every run, so a clip never changes between launches.
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            var white = state / (float)uint.MaxValue * 2f - 1f;
            filtered += smoothing * (white - filtered);
            var t = (float)i / SampleRate;
            _samples[first + i] += level * filtered * Envelope(t, length, attack: 0.0005f, decay);
        }
        return this;
    }

    /// <summary>Fades both ends of the mix, then scales it so its loudest sample reaches <paramref name="peak"/>.</summary>
    public float[] Build(float peak)
    {
        var fadeIn = (int)(FadeInSeconds * SampleRate);
        var samples = new float[_samples.Length];
        // A ringing tail needs a longer fade than a click, which a long fade would swallow.
        var fadeOut = (int)(Math.Min(LongestFadeOutSeconds, 0.2f * samples.Length / SampleRate) * SampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            var edge = Math.Min(1f, Math.Min((float)i / fadeIn, (float)(samples.Length - 1 - i) / fadeOut));
            samples[i] = _samples[i] * edge;
        }
        var loudest = samples.Max(MathF.Abs);
        var gain = loudest > 0f ? peak / loudest : 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
        return samples;
    }

    private static float Envelope(float t, float length, float attack, float decay)
    {
        var rise = attack > 0f ? Math.Min(1f, t / attack) : 1f;
        // Each note closes on its own so that a note cut short by its length does not click mid-clip.
        var release = Math.Clamp((length - t) / NoteReleaseSeconds, 0f, 1f);
        return rise * MathF.Exp(-t / decay) * release;
    }

    private int FirstSample(float start) => Math.Clamp((int)MathF.Round(start * SampleRate), 0, _samples.Length);

    private int SampleCount(float start, float length) =>
        Math.Clamp((int)MathF.Round(length * SampleRate), 0, _samples.Length - FirstSample(start));
}
