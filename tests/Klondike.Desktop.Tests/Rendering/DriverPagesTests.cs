/*
 * Feeds DriverPages.CodeMappings lines in the format of /proc/self/maps and checks which address
 * ranges it returns.
 */
using Klondike.Desktop.Rendering;

namespace Klondike.Desktop.Tests.Rendering;

public class DriverPagesTests
{
    /// <summary>Only the compiler library's code: never its data, written or relocated, nor another library.</summary>
    [Fact]
    public void CodeMappings_TakesOnlyTheCompilersCodePages()
    {
        string[] maps =
        [
            "7f0000000000-7f0000400000 r--p 00000000 08:01 1234   /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1",
            "7f0000400000-7f0002c00000 r-xp 00400000 08:01 1234   /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1",
            "7f0002c00000-7f0003000000 rw-p 02c00000 08:01 1234   /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1",
            "7f0003000000-7f0003100000 r-xs 00000000 08:01 1234   /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1",
            "7f0004000000-7f0004100000 r-xp 00000000 08:01 99     /usr/lib/x86_64-linux-gnu/libc.so.6",
            "7f0005000000-7f0005100000 r-xp 00000000 00:00 0",
            "garbage",
        ];

        var found = DriverPages.CodeMappings(maps).ToList();

        // Only the private r-xp mapping of libLLVM is left, as start and length: 0x7f0002c00000 -
        // 0x7f0000400000 = 0x2800000. The shared r-xs one, the unnamed one and the unreadable line
        // are passed over.
        Assert.Equal([(0x7f0000400000UL, 0x2800000L)], found);
    }
}
