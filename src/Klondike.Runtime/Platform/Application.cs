using System.ComponentModel;
using Klondike.Runtime.Logging;

namespace Klondike.Runtime.Platform;

/// <summary>The process around the game: its window's title, opening addresses outside it and asking it to end.</summary>
public sealed class Application
{
    private readonly IAddressOpener? _opener;
    private readonly Log _log;

    internal Application(IAddressOpener? opener, Log log)
    {
        _opener = opener;
        _log = log;
    }

    public bool QuitRequested { get; private set; }

    /// <summary>The title the game wants on its window; null leaves the window's own.</summary>
    public string? Title { get; set; }

    /// <summary>
    /// Hands an absolute http or https address to the system. Anything else is refused with a warning, so a
    /// stored or built address can never make the opener run a file or take an option.
    /// </summary>
    public bool OpenUrl(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            _log.Warning($"Not opening \"{address}\": only http and https addresses are opened.");
            return false;
        }
        if (_opener is null)
        {
            _log.Info($"No address opener; would open {uri.AbsoluteUri}");
            return false;
        }
        try
        {
            _opener.Open(uri.AbsoluteUri);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            _log.Warning($"Could not open {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }

    /// <summary>Asks the window to end the process after this frame.</summary>
    public void Quit() => QuitRequested = true;
}
