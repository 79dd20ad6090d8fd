/*
 * Keeps logged messages in call order for tests to compare.
 */
using Klondike.Engine;

namespace Klondike.Engine.Tests.Fakes;

public sealed class RecordingLog : IGameLog
{
    public List<string> Lines { get; } = [];

    public void Info(string message) => Lines.Add(message);
}
