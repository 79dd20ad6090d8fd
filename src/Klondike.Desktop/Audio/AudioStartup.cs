using Klondike.Runtime.Audio;
using Raylib_cs;

namespace Klondike.Desktop.Audio;

/// <summary>Opens the machine's audio device, or settles for silence when there is none (the window logs <see cref="SilentNotice"/> then).</summary>
internal static class AudioStartup
{
    public const string SilentNotice = "No audio device: the game runs silent.";

    public static IAudioDevice Open()
    {
        AlsaMessages.Silence();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            return new MixerAudioDevice(new RaylibSoundBackend());
        }
        return new SilentAudioDevice();
    }
}
