/*
 * Fixes the game's colours as read-only fields and derives further shades from them on demand.
 * Lighten, Darken and Greyed all go through Mix, which blends channel by channel with Lerp. The
 * three hand Mix two ends of equal alpha, so a translucent colour stays as translucent as it was.
 */
using Klondike.Runtime.Graphics;

namespace Klondike.Game.Art;

/// <summary>The one set of colours every picture of the game is painted from.</summary>
internal static class Palette
{
    public static readonly Color CardPaper = Color.FromHex("#FFFFFF");
    public static readonly Color CardEdge = Color.FromHex("#BFC6D1");
    public static readonly Color BlackInk = Color.FromHex("#1E2533");
    public static readonly Color RedInk = Color.FromHex("#D62839");
    public static readonly Color BlackFaceTint = Color.FromHex("#EBEFF6");
    public static readonly Color RedFaceTint = Color.FromHex("#FCEAEC");

    public static readonly Color Gold = Color.FromHex("#FFC93C");
    public static readonly Color GoldDeep = Color.FromHex("#D9951A");
    public static readonly Color Glow = Color.FromHex("#FFD84D");
    public static readonly Color DropGlow = Color.FromHex("#7DF9C8");
    public static readonly Color FocusGlow = Color.FromHex("#4FC3FF");
    public static readonly Color ShadowInk = Color.FromHex("#03140C");

    public static readonly Color FeltTop = Color.FromHex("#1F7D4B");
    public static readonly Color FeltBottom = Color.FromHex("#0E4A2D");
    public static readonly Color FeltDeep = Color.FromHex("#0B3A24");

    public static readonly Color Green = Color.FromHex("#2EB46A");
    public static readonly Color Blue = Color.FromHex("#3B82F6");
    public static readonly Color Orange = Color.FromHex("#F59E0B");
    public static readonly Color Red = Color.FromHex("#EF4444");
    public static readonly Color Teal = Color.FromHex("#14634A");
    public static readonly Color Slate = Color.FromHex("#94A3B8");
    public static readonly Color Silver = Color.FromHex("#D5DCE6");

    public static readonly Color PanelPaper = Color.FromHex("#FFFDF7");
    public static readonly Color PanelEdge = Color.FromHex("#E6DFCF");
    public static readonly Color Shadow = Color.FromHex("#00000040");

    /// <summary>
    /// Alpha is blended like the other channels, so a caller that wants to keep the transparency
    /// must give both ends the same alpha. An amount of 0 gives from, 1 gives to.
    /// </summary>
    public static Color Mix(Color from, Color to, float amount) => new(
        Lerp(from.R, to.R, amount), Lerp(from.G, to.G, amount), Lerp(from.B, to.B, amount), Lerp(from.A, to.A, amount));

    public static Color Lighten(Color color, float amount) => Mix(color, Color.White with { A = color.A }, amount);

    public static Color Darken(Color color, float amount) => Mix(color, Color.Black with { A = color.A }, amount);

    /// <summary>The colour's own brightness in grey, so that a disabled control keeps its light and dark parts.</summary>
    public static Color Greyed(Color color)
    {
        // The weights sum to 1, so equal channels keep their value. Red (239, 68, 68) gives 119.3,
        // hence 119, and the 35% pull towards Slate then makes it (129, 134, 142).
        var grey = (byte)Math.Clamp(MathF.Round(color.R * 0.3f + color.G * 0.59f + color.B * 0.11f), 0f, 255f);
        return Mix(new Color(grey, grey, grey, color.A), Slate with { A = color.A }, 0.35f);
    }

    /// <summary>
    /// The bytes widen to int, so the difference may be negative when blending to a darker value.
    /// An amount outside 0 to 1 overshoots, and the clamp holds the result within a byte before the
    /// cast.
    /// </summary>
    private static byte Lerp(byte from, byte to, float amount) =>
        (byte)Math.Clamp(MathF.Round(from + (to - from) * amount), 0f, 255f);
}
