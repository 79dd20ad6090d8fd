/*
 * Checks the search for function symbols in an ELF library, both on the raylib binary in the
 * output folder and on bytes that are no library.
 */
using Klondike.Desktop.Window;

namespace Klondike.Desktop.Tests.Window;

public class ElfSymbolsTests
{
    private static string RaylibFile =>
        Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    /// <summary>The shipped library keeps the window library's functions; each is found and checked.</summary>
    [Fact]
    public void Load_FindsTheWindowLibrarysOwnFunctionsInRaylib()
    {
        Assert.True(Glfw.Load(), Glfw.Missing);
    }

    [Fact]
    public void Find_ListsHiddenAndExportedFunctionsAlikeAndNothingElse()
    {
        var found = ElfSymbols.Find(File.ReadAllBytes(RaylibFile), ["InitWindow", "glfwWaitEventsTimeout", "noSuchFunction"]);

        // The unknown name is left out without an error. Sorting keeps the check free of the order
        // in which names were found.
        Assert.Equal(["InitWindow", "glfwWaitEventsTimeout"], found.Keys.Order(StringComparer.Ordinal));
        Assert.NotEqual(found["InitWindow"], found["glfwWaitEventsTimeout"]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(16)]
    [InlineData(4096)]
    public void Find_AFileThatIsNoLibraryListsNothing(int length)
    {
        // Filled with the letter A, so even the longer arrays lack the ELF mark at their start.
        var notElf = new byte[length];
        Array.Fill(notElf, (byte)0x41);

        Assert.Empty(ElfSymbols.Find(notElf, ["InitWindow"]));
    }
}
