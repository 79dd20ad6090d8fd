using System.Runtime.InteropServices;

namespace Klondike.Desktop.Startup;

/// <summary>
/// Makes the console safe to write whatever it is connected to. A standard stream the game was started without
/// is opened on /dev/null first, so that no file the game opens later takes its number and receives console
/// text; then the console's writers are wrapped so that a write that fails (a closed pipe, a full disk) is lost
/// instead of ending the game.
/// </summary>
internal static partial class StandardStreams
{
    private const int GetDescriptorFlags = 1;
    private const int ReadWrite = 2;

    public static void Secure()
    {
        for (var fd = 0; fd <= 2; fd++)
        {
            // The system gives the lowest free number, which is this one while it is closed.
            if (Fcntl(fd, GetDescriptorFlags) < 0 && Open("/dev/null", ReadWrite) != fd)
            {
                break;
            }
        }
        Console.SetOut(TextWriter.Synchronized(new QuietWriter(Writer(Console.OpenStandardOutput))));
        Console.SetError(TextWriter.Synchronized(new QuietWriter(Writer(Console.OpenStandardError))));
    }

    private static TextWriter Writer(Func<Stream> open)
    {
        try
        {
            return new StreamWriter(open()) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            return TextWriter.Null;
        }
    }

    [LibraryImport("libc", EntryPoint = "fcntl")]
    private static partial int Fcntl(int fd, int command);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);
}
