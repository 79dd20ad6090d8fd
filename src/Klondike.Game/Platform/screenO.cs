namespace Klondike.Game.Platform;

/// <summary>The screen orientation a build records.</summary>
public enum screenO
{
    landscape = 0,
    portrait = 1,
}
