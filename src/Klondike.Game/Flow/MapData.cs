namespace Klondike.Game.Flow;

/// <summary>
/// One arcade level's record. The same object is shared by the progress table, the map's level button and
/// the level being played, so a result written into it shows everywhere at once.
/// </summary>
public sealed class MapData
{
    /// <param name="_level">Position of the level within its map, 1-based.</param>
    /// <param name="_isLock">The stored unlocked flag: 0 means locked.</param>
    public MapData(int _level, int _isLock, int _star, int _score)
    {
        Level = _level;
        IsLock = _isLock == 0;
        Star = _star;
        Score = _score;
    }

    /// <summary>Position of the level within its map, 1-based.</summary>
    public int Level;

    /// <summary>Stars earned, 0 to 3.</summary>
    public int Star;

    /// <summary>Score of the last stored result; 0 means the level has not been won.</summary>
    public int Score;

    public bool IsLock;
}
