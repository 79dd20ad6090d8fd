using Klondike.Engine;

namespace Klondike.Engine.Tests.Fakes;

/// <summary>A game screen that only counts what the board model asks of it.</summary>
public sealed class FakePlay : IPlayController
{
    public int MoveCount { get; set; }

    public int ClockStarts { get; private set; }

    public int Wins { get; private set; }

    public void StartTimeCount() => ClockStarts++;

    public void ShowWin() => Wins++;
}
