namespace Klondike.Engine;

/// <summary>Screen data hook; the game keeps nothing of a screen, so saving has nothing to write.</summary>
public sealed class Data
{
    public void SaveDataScreen()
    {
    }
}
