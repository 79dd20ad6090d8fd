using System.Runtime.InteropServices;
using Raylib_cs;

namespace Klondike.Desktop.Window;

/// <summary>
/// What raylib's shared library keeps to itself without exporting it (the window library's functions, the
/// drawing layer's state), found through the library's full symbol table, checked against one function it
/// does export. The file is read once, for every name the window needs.
/// </summary>
internal static partial class RaylibSymbols
{
    private const string CheckedExport = "InitWindow";

    private static Dictionary<string, nint>? _addresses;

    /// <summary>Why the names could not be found, or null when they were.</summary>
    public static string? Missing { get; private set; }

    /// <summary>Finds every one of <see cref="Names"/>; false (and <see cref="Missing"/> says why) when the library lacks one.</summary>
    public static bool Load()
    {
        if (_addresses is not null)
        {
            return true;
        }
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, CheckedExport, out var exported)
            || DlAddr(exported, out var info) == 0)
        {
            Missing = "raylib's library could not be located";
            return false;
        }
        var path = Marshal.PtrToStringUTF8(info.FileName) ?? "";
        string[] names = [CheckedExport, .. Names];
        var offsets = ElfSymbols.Find(path, names);
        if (offsets.Count != names.Length || info.Base + (nint)offsets[CheckedExport] != exported)
        {
            Missing = $"{path} does not list the window library's functions";
            return false;
        }
        _addresses = offsets.ToDictionary(p => p.Key, p => info.Base + (nint)p.Value);
        return true;
    }

    /// <summary>The address of one of <see cref="Names"/> in the loaded library.</summary>
    public static nint Address(string name) =>
        _addresses is { } addresses ? addresses[name] : throw new InvalidOperationException("raylib's symbols are not loaded.");

    private static IEnumerable<string> Names => [.. Glfw.Functions, DrawBatch.StateSymbol];

    [StructLayout(LayoutKind.Sequential)]
    private struct SharedObjectInfo
    {
        public nint FileName;
        public nint Base;
        public nint SymbolName;
        public nint SymbolAddress;
    }

    [LibraryImport("libc", EntryPoint = "dladdr")]
    private static partial int DlAddr(nint address, out SharedObjectInfo info);
}
