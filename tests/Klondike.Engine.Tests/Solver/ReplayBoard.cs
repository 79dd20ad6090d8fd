using Klondike.Engine;
using Klondike.Engine.Solver;
using Klondike.Engine.Tests.Fakes;

namespace Klondike.Engine.Tests.Solver;

/// <summary>
/// A board model set up at a solver position, on which a solver's line is played as a player would play
/// it: stock taps through the engine's draw, every card pressed where its view lies and dropped on its
/// pile, so that the board model's own rules accept or refuse each move.
/// </summary>
public sealed class ReplayBoard
{
    private readonly GameData.eModeDraw mode;

    public ReplayBoard(SolverPosition position)
    {
        mode = position.DrawMode;
        Compute = new Compute(Table, Play, new RecordingLog(), StandardLayout.Create(), new Config());
        Compute.Start();
        Compute.Load(ToGame(position));
    }

    public FakeTable Table { get; } = new();

    public FakePlay Play { get; } = new();

    public Compute Compute { get; }

    public int FoundationCards => Compute.Collums[PileNumber.FirstFoundation..].Sum(pile => pile.Count);

    /// <summary>The game's own position holding a solver position; its dealt stock is the stock and waste as they lie.</summary>
    public static GamePosition ToGame(SolverPosition position)
    {
        var game = new GamePosition();
        for (var c = 0; c < GameData.NUMBER_COLLUM; c++)
        {
            game.Collums[c].AddRange(position.FaceDown[c].Concat(position.FaceUp[c]));
            game.CardFlip[c] = position.FaceDown[c].Count;
        }

        for (var f = 0; f < GameData.DESTINATION; f++)
        {
            game.Collums[PileNumber.FirstFoundation + f].AddRange(position.Foundations[f]);
        }

        game.SetStock(position.Stock.Reverse().Concat(position.Waste.Reverse()));
        game.Stock.RemoveRange(position.Stock.Count, position.Waste.Count);
        game.Waste.AddRange(position.Waste);
        return game;
    }

    /// <summary>Plays the line; returns null, or what went wrong at which step.</summary>
    public string? Replay(IReadOnlyList<SolverMove> line)
    {
        for (var step = 0; step < line.Count; step++)
        {
            var fault = PlayStep(line[step]);
            if (fault is not null)
            {
                return $"step {step} ({line[step]}): {fault}";
            }
        }

        return Compute.Game.Violation();
    }

    /// <summary>Plays one step of a line; returns null, or what went wrong.</summary>
    public string? PlayStep(SolverMove move)
    {
        if (move.IsStockTap)
        {
            Compute.Draw(mode);
            return null;
        }

        var (collum, index, fault) = Source(move);
        if (fault is not null)
        {
            return fault;
        }

        var destination = Destination(move);
        if (destination < 0)
        {
            return "no foundation for the card";
        }

        var start = CardPlaces.CardPosition(Compute, collum, index);
        Compute.HandleOnTouch(collum, index, move.Card, start);
        if (!Compute.m_Result.Contains(destination))
        {
            return $"the rules do not let it go to pile {destination} (only to {string.Join(", ", Compute.m_Result)})";
        }

        var drop = CardPlaces.DropPoint(Compute, destination);
        Compute.HandleOnDrag(drop, collum, index);
        var before = Compute.Collums[destination].Count;
        Compute.HandleEndDrag(collum, index, move.Card, drop);
        return Compute.Collums[destination].Count > before ? null : $"the drop on pile {destination} did not move it";
    }

    private (int Collum, int Index, string? Fault) Source(SolverMove move)
    {
        if (move.From == SolverPile.Waste)
        {
            var waste = Compute.Game.Waste;
            return waste.Count > 0 && waste[^1] == move.Card
                ? (PileNumber.StockOrWaste, Compute.Game.StockPlace(move.Card), null)
                : (0, 0, "the card is not on top of the waste");
        }

        var collum = move.From == SolverPile.Foundation ? FoundationOf(move.Card) : move.From;
        var index = collum < 0 ? -1 : Compute.Collums[collum].IndexOf(move.Card);
        if (index < 0)
        {
            return (0, 0, "the card is not on its pile");
        }

        return Compute.Game.IsFaceUp(move.Card) ? (collum, index, null) : (0, 0, "the card is face down");
    }

    private int Destination(SolverMove move)
    {
        if (move.To != SolverPile.Foundation)
        {
            return move.To;
        }

        if (CardValue.IsAce(move.Card))
        {
            return Enumerable.Range(PileNumber.FirstFoundation, GameData.DESTINATION).FirstOrDefault(f => Compute.Collums[f].Count == 0, -1);
        }

        return FoundationOf(move.Card - 4);
    }

    private int FoundationOf(int card) =>
        Enumerable.Range(PileNumber.FirstFoundation, GameData.DESTINATION).FirstOrDefault(f => Compute.Collums[f].Contains(card), -1);
}
