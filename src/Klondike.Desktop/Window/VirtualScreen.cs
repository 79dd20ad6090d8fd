namespace Klondike.Desktop.Window;

/// <summary>
/// The virtual screen's shape for a window: it always has the window's shape, so the game fills the window to
/// its edges. A window wider than the base screen gets a screen as tall as the base and wider; a narrower one a
/// screen as wide as the base and taller. The game lays itself out for whatever shape it is given.
/// </summary>
public static class VirtualScreen
{
    public static (int Width, int Height) For(int windowWidth, int windowHeight, int baseWidth, int baseHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
        {
            return (baseWidth, baseHeight);
        }
        // Compared in whole numbers, so a window of exactly the base's shape keeps the base size.
        if ((long)windowWidth * baseHeight >= (long)windowHeight * baseWidth)
        {
            return ((int)Math.Round((double)baseHeight * windowWidth / windowHeight), baseHeight);
        }
        return (baseWidth, (int)Math.Round((double)baseWidth * windowHeight / windowWidth));
    }
}
