namespace Klondike.Engine;

/// <summary>What the board model asks of the game screen: the clock, the move counter and the win.</summary>
public interface IPlayController
{
    /// <summary>Moves of the current game; writing it shows the new count.</summary>
    int MoveCount { get; set; }

    /// <summary>Starts the once-per-second game clock.</summary>
    void StartTimeCount();

    /// <summary>Stops the clock and opens the result popup.</summary>
    void ShowWin();
}
