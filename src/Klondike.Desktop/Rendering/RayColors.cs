using Klondike.Runtime.Graphics;

namespace Klondike.Desktop.Rendering;

/// <summary>Our colours as raylib's, straight or premultiplied by their alpha.</summary>
internal static class RayColors
{
    public static Raylib_cs.Color ToRay(this Color color) => new(color.R, color.G, color.B, color.A);

    /// <summary>For drawing with premultiplied blending, which our picture textures need.</summary>
    public static Raylib_cs.Color Premultiplied(this Color color) => new(
        Scale(color.R, color.A), Scale(color.G, color.A), Scale(color.B, color.A), color.A);

    private static byte Scale(byte channel, byte alpha) => (byte)((channel * alpha + 127) / 255);
}
