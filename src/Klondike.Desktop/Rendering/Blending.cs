using Raylib_cs;

namespace Klondike.Desktop.Rendering;

/// <summary>
/// The two ways our drawing blends. Straight colours blend as usual while coverage adds up as a
/// premultiplied alpha would, which is what a picture texture needs; picture textures then go onto the
/// canvas premultiplied. Keeping to these two saves the software renderer compiling more variants.
/// </summary>
internal static class Blending
{
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    public static void Straight()
    {
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public static void Premultiplied() => Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
}
