using Klondike.Runtime.Audio;
using Klondike.Runtime.Logging;
using Klondike.Runtime.Platform;

namespace Klondike.Runtime;

/// <summary>How a <see cref="GameRuntime"/> is set up; fixed for its lifetime.</summary>
public sealed record GameRuntimeOptions
{
    public int ScreenWidth { get; init; } = 720;
    public int ScreenHeight { get; init; } = 1280;

    /// <summary>Folder of the preference file and the log; created when missing.</summary>
    public required string DataFolder { get; init; }

    public IAudioDevice Audio { get; init; } = new SilentAudioDevice();

    /// <summary>Hands addresses to the system; without one, addresses are only logged.</summary>
    public IAddressOpener? AddressOpener { get; init; }

    /// <summary>The wall-clock moment of the first frame; later moments add the real time that has passed.</summary>
    public DateTime? ClockStart { get; init; }

    /// <summary>Which log lines the console shows besides the log file.</summary>
    public LogConsole ConsoleLog { get; init; } = LogConsole.WarningsAndErrors;

    /// <summary>
    /// When set, an exception thrown by a component step, callback or routine is logged as an error and the
    /// frame goes on, as a shipped game should; otherwise it reaches the caller of Step, as a test wants.
    /// </summary>
    public bool ContainErrors { get; init; }
}
