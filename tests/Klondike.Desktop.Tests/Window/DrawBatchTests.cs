using System.Runtime.InteropServices;
using Klondike.Desktop.Window;
using Raylib_cs;

namespace Klondike.Desktop.Tests.Window;

public unsafe class DrawBatchTests
{
    /// <summary>Only raylib's own batch, in use, with one buffer larger than the small one, is replaced.</summary>
    [Theory]
    [InlineData(true, 1, 8192, true)]
    [InlineData(true, 1, DrawBatch.Quads + 1, true)]
    [InlineData(false, 1, 8192, false)]
    [InlineData(true, 2, 8192, false)]
    [InlineData(true, 1, DrawBatch.Quads, false)]
    [InlineData(true, 0, 8192, false)]
    public void Replaceable_OnlyRaylibsOwnLargeBatchInUse(bool ownInUse, int buffers, int quads, bool replaceable)
    {
        // The drawing layer's state begins with the batch in use, then raylib's own batch.
        var state = (nint)NativeMemory.AllocZeroed((nuint)(sizeof(nint) + sizeof(RenderBatch)));
        var other = (RenderBatch*)NativeMemory.AllocZeroed((nuint)sizeof(RenderBatch));
        var buffer = (VertexBuffer*)NativeMemory.AllocZeroed((nuint)sizeof(VertexBuffer));
        try
        {
            var own = (RenderBatch*)(state + sizeof(nint));
            *(RenderBatch**)state = ownInUse ? own : other;
            own->BufferCount = buffers;
            own->VertexBuffer = buffers > 0 ? buffer : null;
            buffer->ElementCount = quads;

            Assert.Equal(replaceable, DrawBatch.Replaceable(state));
        }
        finally
        {
            NativeMemory.Free((void*)state);
            NativeMemory.Free(other);
            NativeMemory.Free(buffer);
        }
    }
}
