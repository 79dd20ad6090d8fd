namespace Klondike.Game.Flow;

/// <summary>The kinds of game the statistics keep apart: classic by draw, and the arcade levels.</summary>
public enum StatisticsMode
{
    DrawOne = 0,
    DrawThree = 1,
    Arcade = 2,
}
