using System.Diagnostics;

namespace Klondike.Runtime.Platform;

/// <summary>
/// Opens addresses with the desktop's handler, xdg-open, by the full path found on PATH when the game starts:
/// only absolute folders of PATH are searched, so nothing in the folder the game was started from can stand in
/// for it. The address is passed as one argument, never through a shell, so nothing in it can change what runs.
/// </summary>
public sealed class XdgAddressOpener : IAddressOpener
{
    public const string ProgramName = "xdg-open";

    private XdgAddressOpener(string program) => Program = program;

    /// <summary>The full path of the program that opens addresses.</summary>
    public string Program { get; }

    /// <summary>The opener found on <paramref name="searchPath"/> (PATH's form), or null when there is none.</summary>
    public static XdgAddressOpener? Find(string? searchPath)
    {
        foreach (var folder in (searchPath ?? "").Split(Path.PathSeparator))
        {
            if (!Path.IsPathFullyQualified(folder))
            {
                continue;
            }
            var candidate = Path.Combine(folder, ProgramName);
            if (!OperatingSystem.IsWindows() && File.Exists(candidate) && (File.GetUnixFileMode(candidate) & UnixFileMode.UserExecute) != 0)
            {
                return new XdgAddressOpener(candidate);
            }
        }
        return null;
    }

    /// <summary>The opener on the process's own PATH, looked up once.</summary>
    public static XdgAddressOpener? FromEnvironment() => Find(Environment.GetEnvironmentVariable("PATH"));

    public void Open(string address)
    {
        using var process = Process.Start(CreateStartInfo(address));
    }

    internal ProcessStartInfo CreateStartInfo(string address)
    {
        var startInfo = new ProcessStartInfo(Program) { UseShellExecute = false };
        startInfo.ArgumentList.Add(address);
        return startInfo;
    }
}
