namespace Klondike.Game.Platform;

/// <summary>What the platform's objects of one scene share among themselves.</summary>
public sealed class PlatformRun
{
    /// <summary>Activations of every interstitial trigger so far; they ask for interstitials from the bridge's start count on.</summary>
    public int intime;

    /// <summary>The start-up logo of a domestic build has been shown.</summary>
    public bool hasshow;
}
