using Klondike.Engine;
using Klondike.Runtime.Logging;

namespace Klondike.Game.Table;

/// <summary>The board model's diagnostic lines go to the runtime's log.</summary>
public sealed class RuntimeGameLog : IGameLog
{
    private readonly Log log;

    public RuntimeGameLog(Log log) => this.log = log;

    public void Info(string message) => log.Info(message);
}
