using System.Diagnostics;

namespace Klondike.Runtime.Platform;

/// <summary>
/// Opens addresses with the desktop's handler, xdg-open. The address is passed as one argument, never through a
/// shell, so nothing in it can change what runs.
/// </summary>
public sealed class XdgAddressOpener : IAddressOpener
{
    public void Open(string address)
    {
        using var process = Process.Start(CreateStartInfo(address));
    }

    internal static ProcessStartInfo CreateStartInfo(string address)
    {
        var startInfo = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        startInfo.ArgumentList.Add(address);
        return startInfo;
    }
}
