namespace Klondike.Runtime.Logging;

/// <summary>Which log lines also go to the console; the log file always gets every line.</summary>
public enum LogConsole
{
    Nothing,
    WarningsAndErrors,
    Everything,
}
