namespace Klondike.Game.Platform;

// The market's type name is the one the bridge has always used, lower case as it is.
#pragma warning disable CS8981

/// <summary>The market a build is made for.</summary>
public enum gnhw
{
    /// <summary>International: English, periodic interstitials, no domestic channel buttons.</summary>
    EN = 0,

    /// <summary>The Chinese market.</summary>
    CN = 1,

    /// <summary>A domestic application store.</summary>
    APP = 2,
}

#pragma warning restore CS8981
