namespace Klondike.Engine;

/// <summary>The stock: a tap draws one or three cards, or recycles the waste when the stock is empty.</summary>
public sealed partial class Compute
{
    /// <summary>One tap on the stock; returns its record (a recycle has index -1) for the table to play.</summary>
    public Undo Draw(GameData.eModeDraw mode)
    {
        var record = Game.Draw(mode);
        PlayController.MoveCount = Game.Moves;
        return record;
    }

    /// <summary>Counts a move just made and shows the count.</summary>
    private void CountMove()
    {
        Game.Moves++;
        PlayController.MoveCount = Game.Moves;
    }
}
