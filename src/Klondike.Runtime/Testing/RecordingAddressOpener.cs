using Klondike.Runtime.Platform;

namespace Klondike.Runtime.Testing;

/// <summary>Remembers the addresses it is asked to open instead of opening them.</summary>
public sealed class RecordingAddressOpener : IAddressOpener
{
    private readonly List<string> _opened = [];

    public IReadOnlyList<string> Opened => _opened;

    public void Open(string address) => _opened.Add(address);
}
