using Klondike.Runtime.Audio;

namespace Klondike.Game.Art;

/// <summary>
/// The game's seven sound effects (44100 Hz mono), each synthesized when it is first played, so that
/// start-up does not wait for sounds the first screens never make. <see cref="Clips"/> holds them
/// in the order of the sound player's clip table.
/// </summary>
public sealed class GameSounds
{
    private static readonly Partial[] Pure = [new(1f, 1f)];
    private static readonly Partial[] Warm = [new(1f, 1f), new(2f, 0.22f), new(3f, 0.08f)];
    private static readonly Partial[] Bell = [new(1f, 1f), new(2f, 0.35f), new(3f, 0.12f), new(4.2f, 0.05f)];
    private static readonly Partial[] Buzz = [new(1f, 1f), new(2f, 0.55f), new(3f, 0.35f), new(4f, 0.2f), new(5f, 0.12f)];
    private static readonly Partial[] Chime = [new(1f, 1f), new(2.76f, 0.28f), new(5.4f, 0.1f)];

    private GameSounds()
    {
        CardPlaced = Deferred("card-placed", MakeCardPlaced);
        Wrong = Deferred("wrong-move", MakeWrong);
        Win = Deferred("win", MakeWin);
        Lose = Deferred("lose", MakeLose);
        Button = Deferred("button", MakeButton);
        AutoFinish = Deferred("auto-finish", MakeAutoFinish);
        Hint = Deferred("hint", MakeHint);
        Clips = [CardPlaced, Wrong, Win, Lose, Button, AutoFinish, Hint];
    }

    public static GameSounds Create() => new();

    private static AudioClip Deferred(string name, Func<float[]> synthesize) => new(name, synthesize, ClipBuilder.SampleRate);

    public AudioClip CardPlaced { get; }
    public AudioClip Wrong { get; }
    public AudioClip Win { get; }
    public AudioClip Lose { get; }
    public AudioClip Button { get; }
    public AudioClip AutoFinish { get; }
    public AudioClip Hint { get; }

    /// <summary>0 card placed, 1 wrong move, 2 win, 3 lose, 4 button, 5 automatic finish, 6 hint.</summary>
    public IReadOnlyList<AudioClip> Clips { get; }

    /// <summary>A soft thock: a muffled tap on felt over a short falling body tone.</summary>
    private static float[] MakeCardPlaced() => new ClipBuilder(0.09f)
        .Noise(0f, 0.05f, 0.7f, decay: 0.009f, cutoff: 2600f, seed: 7u)
        .Tone(0f, 0.08f, 210f, 0.8f, attack: 0.001f, decay: 0.022f, Warm, endFrequency: 120f)
        .Tone(0f, 0.02f, 1400f, 0.12f, attack: 0.0005f, decay: 0.004f, Pure)
        .Build(peak: 0.7f);

    /// <summary>Two low, slightly buzzing bonks, the second lower.</summary>
    private static float[] MakeWrong() => new ClipBuilder(0.3f)
        .Tone(0f, 0.11f, 170f, 0.8f, attack: 0.003f, decay: 0.06f, Buzz, endFrequency: 160f)
        .Tone(0.14f, 0.15f, 132f, 0.85f, attack: 0.003f, decay: 0.07f, Buzz, endFrequency: 122f)
        .Build(peak: 0.72f);

    /// <summary>A bright major arpeggio climbing two octaves, ending on a ringing chord.</summary>
    private static float[] MakeWin()
    {
        var builder = new ClipBuilder(1.25f);
        float[] climb = [523.25f, 659.26f, 783.99f, 1046.50f, 1318.51f];
        for (var i = 0; i < climb.Length; i++)
        {
            builder.Tone(i * 0.11f, 0.45f, climb[i], 0.55f, attack: 0.004f, decay: 0.22f, Bell);
        }
        const float chordAt = 0.58f;
        float[] chord = [1046.50f, 1318.51f, 1567.98f];
        foreach (var note in chord)
        {
            builder.Tone(chordAt, 1.25f - chordAt, note, 0.4f, attack: 0.006f, decay: 0.28f, Bell);
        }
        return builder.Build(peak: 0.8f);
    }

    /// <summary>A slow fall through a minor phrase that settles, sagging, on the low tonic.</summary>
    private static float[] MakeLose()
    {
        var builder = new ClipBuilder(1.05f);
        float[] fall = [392.00f, 349.23f, 311.13f];
        for (var i = 0; i < fall.Length; i++)
        {
            builder.Tone(i * 0.2f, 0.3f, fall[i], 0.6f, attack: 0.01f, decay: 0.18f, Warm);
        }
        builder.Tone(0.6f, 0.45f, 261.63f, 0.7f, attack: 0.012f, decay: 0.26f, Warm, endFrequency: 250f);
        return builder.Build(peak: 0.7f);
    }

    /// <summary>A crisp, very short click.</summary>
    private static float[] MakeButton() => new ClipBuilder(0.045f)
        .Tone(0f, 0.04f, 1700f, 0.6f, attack: 0.0005f, decay: 0.006f, Warm)
        .Tone(0f, 0.02f, 3400f, 0.2f, attack: 0.0003f, decay: 0.003f, Pure)
        .Noise(0f, 0.015f, 0.25f, decay: 0.002f, cutoff: 9000f, seed: 11u)
        .Build(peak: 0.6f);

    /// <summary>A quick pentatonic glissando upwards that sparkles out.</summary>
    private static float[] MakeAutoFinish()
    {
        var builder = new ClipBuilder(0.7f);
        float[] run = [1046.50f, 1174.66f, 1318.51f, 1567.98f, 1760.00f, 2093.00f, 2349.32f, 2637.02f, 3135.96f, 3520.00f];
        for (var i = 0; i < run.Length; i++)
        {
            var start = i * 0.042f;
            builder.Tone(start, 0.7f - start, run[i], 0.5f - i * 0.025f, attack: 0.002f, decay: 0.09f, Chime);
        }
        return builder.Build(peak: 0.62f);
    }

    /// <summary>A soft two-note chime, the upper note a fifth above and quieter.</summary>
    private static float[] MakeHint() => new ClipBuilder(0.6f)
        .Tone(0f, 0.6f, 1318.51f, 0.6f, attack: 0.006f, decay: 0.2f, Chime)
        .Tone(0.09f, 0.51f, 1975.53f, 0.35f, attack: 0.006f, decay: 0.16f, Chime)
        .Build(peak: 0.55f);
}
