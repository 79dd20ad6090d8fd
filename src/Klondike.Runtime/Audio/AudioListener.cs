namespace Klondike.Runtime.Audio;

/// <summary>The game's global volume: 0 silences every sound, those already playing included.</summary>
public sealed class AudioListener
{
    private readonly IAudioDevice _device;

    internal AudioListener(IAudioDevice device) => _device = device;

    public float Volume
    {
        get => _device.MasterVolume;
        set => _device.MasterVolume = Math.Clamp(value, 0f, 1f);
    }
}
