namespace Klondike.Runtime.Platform;

/// <summary>Shows an address (a web or store page) outside the game.</summary>
public interface IAddressOpener
{
    void Open(string address);
}
