/*
 * Holds a colour as four bytes, built from numbers or hex text; tinting multiplies channel by
 * channel in integers and drops the fraction, so 200 tinted by 128 gives 25600 / 255 = 100.
 */
namespace Klondike.Runtime.Graphics;

/// <summary>An 8-bit RGBA colour, straight (not premultiplied) alpha.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color FromHex(string hex)
    {
        var s = hex.TrimStart('#');
        if (s.Length != 6 && s.Length != 8)
        {
            throw new FormatException($"Not a colour: {hex}");
        }
        // Reads the pair of hex digits at index i: for "#1A2B3C", Part(1) takes "2B", which is 43.
        byte Part(int i) => Convert.ToByte(s.Substring(i * 2, 2), 16);
        return new Color(Part(0), Part(1), Part(2), s.Length == 8 ? Part(3) : (byte)255);
    }

    public float Alpha => A / 255f;

    public Color WithAlpha(float alpha) => this with { A = ToByte(alpha) };

    /// <summary>Component-wise product, as a tint applied to a picture.</summary>
    public Color Multiply(Color other) => new(
        (byte)(R * other.R / 255), (byte)(G * other.G / 255), (byte)(B * other.B / 255), (byte)(A * other.A / 255));

    /// <summary>
    /// Clamps before the cast so the byte cannot wrap: 1.2 becomes 306, then 255.
    /// </summary>
    private static byte ToByte(float unit) => (byte)Math.Clamp(MathF.Round(unit * 255f), 0f, 255f);
}
