/*
 * Checks which memory mappings of a process are picked as unwritten file pages, when the costly
 * list is read again, and that handing pages back does no harm. Most tests feed made-up lines in
 * the form of Linux's maps and smaps through Mapping; the last works on the test process itself.
 */
using System.Security.Cryptography;
using Klondike.Desktop.Window;

namespace Klondike.Desktop.Tests.Window;

public class FilePagesTests
{
    /// <summary>
    /// Builds one smaps entry. The Size line stays at 2048 kB whatever the header says, so the
    /// lengths the tests expect can only come from the header's address range.
    /// </summary>
    private static string[] Mapping(string header, int residentKb, int anonymousKb) =>
    [
        header,
        "Size:               2048 kB",
        $"Rss:                {residentKb} kB",
        "Pss:                  12 kB",
        "Private_Dirty:         0 kB",
        $"Anonymous:          {anonymousKb} kB",
        "VmFlags: rd ex mr mw me",
    ];

    /// <summary>Only private read-only mappings of files never written by the process (whether in memory or not).</summary>
    [Theory]
    [InlineData("7f0000400000-7f0000600000 r-xp 00400000 08:01 1234   /usr/lib/libLLVM-15.so.1", 100, 0, true)]
    [InlineData("7f0000400000-7f0000600000 r--p 00000000 08:01 1234   /opt/klondike/klondike", 100, 0, true)]
    [InlineData("7f0000400000-7f0000600000 r--p 00000000 08:01 1234   /usr/lib/libLLVM-15.so.1", 100, 8, false)]
    [InlineData("7f0000400000-7f0000600000 r-xp 00400000 08:01 1234   /usr/lib/libLLVM-15.so.1", 0, 0, true)]
    [InlineData("7f0000400000-7f0000600000 rw-p 00400000 08:01 1234   /usr/lib/libLLVM-15.so.1", 100, 0, false)]
    [InlineData("7f0000400000-7f0000600000 r-xs 00000000 08:01 1234   /memfd:doublemapper (deleted)", 100, 0, false)]
    [InlineData("7f0000400000-7f0000600000 r-xp 00000000 00:00 0", 100, 0, false)]
    [InlineData("7f0000400000-7f0000600000 r-xp 00000000 00:00 0                  [vdso]", 8, 0, false)]
    [InlineData("7f0000400000-7f0000600000 rwxp 00000000 08:01 1234   /usr/lib/libold.so", 100, 0, false)]
    public void CleanMappings_TakesOnlyUnwrittenReadOnlyFileMappings(string header, int residentKb, int anonymousKb, bool taken)
    {
        var found = FilePages.CleanMappings(Mapping(header, residentKb, anonymousKb)).ToList();

        // The length is end minus start: 0x7f0000600000 - 0x7f0000400000 = 0x200000, which is 2
        // MiB.
        Assert.Equal(taken ? [(0x7f0000400000UL, 0x200000L)] : [], found);
    }

    [Fact]
    public void CleanMappings_JudgesEachMappingByItsOwnLines()
    {
        // The middle mapping has 8 kB of anonymous pages, so it alone must drop out, without
        // affecting its neighbours. The last line belongs to no mapping and must be passed over.
        string[] smaps =
        [
            .. Mapping("7f0000000000-7f0000001000 r--p 00000000 08:01 7   /usr/lib/liba.so", 4, 0),
            .. Mapping("7f0000001000-7f0000003000 r--p 00001000 08:01 7   /usr/lib/liba.so", 8, 8),
            .. Mapping("7f0000003000-7f0000007000 r-xp 00003000 08:01 7   /usr/lib/liba.so", 16, 0),
            "garbage",
        ];

        var found = FilePages.CleanMappings(smaps).ToList();

        Assert.Equal([(0x7f0000000000UL, 0x1000L), (0x7f0000003000UL, 0x4000L)], found);
    }

    /// <summary>The long list is read once, and again only when the read-only file mappings are other ones.</summary>
    [Fact]
    public void Find_ReadsTheLongListAgainOnlyWhenTheReadOnlyMappingsChange()
    {
        const string code = "7f0000003000-7f0000007000 r-xp 00003000 08:01 7   /usr/lib/liba.so";
        const string data = "7f0000008000-7f0000009000 rw-p 00008000 08:01 7   /usr/lib/liba.so";
        const string loaded = "7f0000010000-7f0000012000 r--p 00000000 08:01 9   /usr/lib/libb.so";
        List<string> maps = [code, data];
        string[] smaps = [.. Mapping(code, 16, 0), .. Mapping(data, 4, 4)];
        var longReads = 0;
        // Both lambdas capture the variables themselves, so later changes to maps and smaps are
        // what the next Find reads.
        var pages = new FilePages(() => maps, () =>
        {
            longReads++;
            return smaps;
        });

        Assert.Equal([(0x7f0000003000UL, 0x4000L)], pages.Find());
        // The writable mapping grows from 0x1000 to 0x2000 bytes, as a heap or data area may while
        // running; the count must stay at one.
        maps[1] = "7f0000008000-7f000000a000 rw-p 00008000 08:01 7   /usr/lib/liba.so";
        Assert.Equal([(0x7f0000003000UL, 0x4000L)], pages.Find());
        Assert.Equal(1, longReads);

        // A new read-only file mapping, as when a library is loaded. Both lists are changed before
        // Find, since the second read has to supply the new entry.
        maps.Add(loaded);
        smaps = [.. smaps, .. Mapping(loaded, 8, 0)];
        Assert.Equal([(0x7f0000003000UL, 0x4000L), (0x7f0000010000UL, 0x2000L)], pages.Find());
        Assert.Equal(2, longReads);
    }

    /// <summary>This very process hands its pages back and runs on: what it reads again is what it had.</summary>
    [Fact]
    public void HandBack_LeavesTheProcessWorkingAsBefore()
    {
        // Elsewhere the test passes without checking anything.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        // 64 KiB in the process's own writable memory, with a known pattern; the hash taken before
        // shows whether handing back touched it.
        var data = Enumerable.Range(0, 1 << 16).Select(i => (byte)(i * 31 % 251)).ToArray();
        var before = SHA256.HashData(data);

        var mappings = FilePages.OfThisProcess().Find();
        var given = FilePages.HandBack(mappings);

        Assert.NotEmpty(mappings);
        // Every mapping found must be handed back in full: one refused would make the sum fall
        // short.
        Assert.Equal(mappings.Sum(m => m.Length), given);
        Assert.Equal(before, SHA256.HashData(data));
        // Runs ordinary library code once more, after its pages may have been dropped and must be
        // read from the file again.
        Assert.Equal("4 Hearts", string.Join(' ', 4, "Hearts"));
    }
}
