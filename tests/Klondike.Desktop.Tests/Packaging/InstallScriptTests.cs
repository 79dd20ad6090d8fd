/*
 * Runs packaging/install.sh under bash from a release folder built in a temporary folder, with
 * HOME set to a folder of an awkward name. The desktop entry the script writes is then read back
 * through ExecArguments, so the check is on the path a desktop would launch and not on one
 * particular way of escaping it. Every case shares the same steps and differs only in the home's
 * name, chosen for characters with a meaning in shells, substitutions or Exec values.
 */
using System.Diagnostics;
using System.Text;
using Klondike.Desktop.Tests.Running;

namespace Klondike.Desktop.Tests.Packaging;

/// <summary>packaging/install.sh run for a player whose home folder has any name a file system allows.</summary>
public class InstallScriptTests
{
    [Theory]
    [InlineData("plain")]
    [InlineData("with|bar")]
    [InlineData("with space")]
    [InlineData("quote\"dollar$tick`back\\slash")]
    [InlineData("percent%20and&amp")]
    [InlineData("时间")]
    public void Install_WritesAMenuEntryThatRunsTheInstalledGameWhateverTheHome(string homeName)
    {
        using var folder = new TempFolder("klondike-install-");
        var release = Release(folder);
        var home = Directory.CreateDirectory(Path.Combine(folder.Path, homeName)).FullName;

        var outcome = Bash(Path.Combine(release, "install.sh"), home);

        Assert.True(outcome.ExitCode == 0, outcome.ToString());
        var entry = File.ReadAllLines(Path.Combine(home, ".local/share/applications/klondike.desktop"));
        var exec = Assert.Single(entry, l => l.StartsWith("Exec=", StringComparison.Ordinal));
        // The whole list is compared, so a path split at an unquoted space fails as two arguments.
        Assert.Equal([Path.Combine(home, ".local/opt/klondike/klondike")], ExecArguments(exec["Exec=".Length..]));
        Assert.True(File.Exists(Path.Combine(home, ".local/bin/klondike")));
        // The entry must keep the template's number of lines: a home name that swallowed or added
        // one would show here.
        Assert.Equal(File.ReadAllLines(Path.Combine(RepositoryPaths.Root, "packaging", "klondike.desktop")).Length, entry.Length);
    }

    /// <summary>A release folder as the archive unpacks: the script, the entry, the icon and a stand-in game.</summary>
    private static string Release(TempFolder folder)
    {
        var release = Directory.CreateDirectory(folder["release"]).FullName;
        foreach (var file in new[] { "install.sh", "klondike.desktop", "klondike.png" })
        {
            File.Copy(Path.Combine(RepositoryPaths.Root, "packaging", file), Path.Combine(release, file));
        }
        File.WriteAllText(Path.Combine(release, "klondike"), "#!/bin/sh\nexit 0\n");
        return release;
    }

    private static ProcessOutcome Bash(string script, string home)
    {
        var start = new ProcessStartInfo("bash") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(script);
        start.Environment["HOME"] = home;
        // With these two inherited from the machine running the tests, the script could install
        // outside the folders the test looks in.
        start.Environment.Remove("XDG_DATA_HOME");
        start.Environment.Remove("PREFIX");
        using var process = Process.Start(start)!;
        // Both reads start before the wait: a script that filled an unread pipe would block, and
        // WaitForExit would not return.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        return new ProcessOutcome(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>
    /// The arguments a desktop reads from an Exec value: string escapes first (a doubled backslash is one), then
    /// the quoting of arguments (inside double quotes a backslash keeps the next of " ` $ \), then "%%" is "%".
    /// </summary>
    private static List<string> ExecArguments(string value)
    {
        // Doubled backslashes are parked as U+0001 first, or the second one of \\s would join the
        // s and turn into a space.
        var unescaped = value.Replace("\\\\", "\u0001").Replace("\\s", " ").Replace("\u0001", "\\");
        var arguments = new List<string>();
        var current = new StringBuilder();
        var quoted = false;
        for (var i = 0; i < unescaped.Length; i++)
        {
            var c = unescaped[i];
            if (quoted && c == '\\' && i + 1 < unescaped.Length && unescaped[i + 1] is '"' or '`' or '$' or '\\')
            {
                current.Append(unescaped[++i]);
            }
            else if (c == '"')
            {
                quoted = !quoted;
            }
            else if (c == ' ' && !quoted)
            {
                arguments.Add(current.ToString());
                current.Clear();
            }
            else
            {
                current.Append(c);
            }
        }
        // No space follows the last argument, so it is added here.
        arguments.Add(current.ToString());
        return [.. arguments.Select(a => a.Replace("%%", "%"))];
    }
}
