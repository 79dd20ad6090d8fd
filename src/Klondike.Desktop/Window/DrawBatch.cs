using Raylib_cs;

namespace Klondike.Desktop.Window;

/// <summary>
/// Raylib gathers what is drawn into a batch of vertex buffers that it makes as the window opens, with room
/// for 8192 quads: some 1.4 MB of arrays, and as much again in the driver's copies. A frame of the game
/// flushes the batch long before it holds that many (at every change of texture, blending or clip, and
/// once full raylib flushes it by itself), so the batch is replaced by one of <see cref="Quads"/>.
/// </summary>
internal static unsafe class DrawBatch
{
    /// <summary>Raylib's drawing layer's state, whose first fields are the batch in use and its own batch.</summary>
    public const string StateSymbol = "RLGL";

    public const int Quads = 1024;

    /// <summary>Replaces raylib's own batch by a smaller one; false when raylib's state is not as expected.</summary>
    public static bool Shrink()
    {
        var state = RaylibSymbols.Address(StateSymbol);
        if (!Replaceable(state))
        {
            return false;
        }
        var own = OwnBatch(state);
        Rlgl.DrawRenderBatchActive();
        var large = *own;
        *own = Rlgl.LoadRenderBatch(1, Quads);
        // Raylib unloads its own batch when the window closes, so the small one goes with it then.
        Rlgl.UnloadRenderBatch(large);
        return true;
    }

    /// <summary>
    /// True when the state at <paramref name="state"/> has its own batch in use, with one buffer larger than
    /// <see cref="Quads"/>: anything else (another batch in use, a library built otherwise) is left alone.
    /// </summary>
    public static bool Replaceable(nint state)
    {
        var own = OwnBatch(state);
        return *(RenderBatch**)state == own && own->BufferCount == 1 && own->VertexBuffer is not null
            && own->VertexBuffer->ElementCount > Quads;
    }

    private static RenderBatch* OwnBatch(nint state) => (RenderBatch*)(state + sizeof(nint));
}
