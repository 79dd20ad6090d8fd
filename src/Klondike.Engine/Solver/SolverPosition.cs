namespace Klondike.Engine.Solver;

/// <summary>
/// A whole position as the solver reads it: for each of the seven columns its face-down cards and its
/// face-up cards (each bottom first), the stock (the next card drawn first), the waste (bottom first, the
/// top card last), the foundations (each bottom first, an ace at the bottom) and the draw mode.
/// </summary>
public sealed class SolverPosition
{
    public SolverPosition(
        IReadOnlyList<IReadOnlyList<int>> faceDown,
        IReadOnlyList<IReadOnlyList<int>> faceUp,
        IReadOnlyList<int> stock,
        IReadOnlyList<int> waste,
        IReadOnlyList<IReadOnlyList<int>> foundations,
        GameData.eModeDraw drawMode)
    {
        FaceDown = faceDown;
        FaceUp = faceUp;
        Stock = stock;
        Waste = waste;
        Foundations = foundations;
        DrawMode = drawMode;
        Validate();
    }

    public IReadOnlyList<IReadOnlyList<int>> FaceDown { get; }

    public IReadOnlyList<IReadOnlyList<int>> FaceUp { get; }

    public IReadOnlyList<int> Stock { get; }

    public IReadOnlyList<int> Waste { get; }

    public IReadOnlyList<IReadOnlyList<int>> Foundations { get; }

    public GameData.eModeDraw DrawMode { get; }

    /// <summary>
    /// The position a deal makes: cards 0..27 laid out row by row (card 0 face up on column 0, cards 1..6 face
    /// down on columns 1..6, card 7 face up on column 1, and so on), cards 28..51 the stock, the first drawn first.
    /// </summary>
    public static SolverPosition FromDealOrder(IReadOnlyList<int> cards, GameData.eModeDraw drawMode)
    {
        if (cards.Count != GameData.NUMBER_CARD)
        {
            throw new ArgumentException($"a deal has {GameData.NUMBER_CARD} cards, not {cards.Count}", nameof(cards));
        }

        var columns = new List<int>[GameData.NUMBER_COLLUM];
        for (var c = 0; c < columns.Length; c++)
        {
            columns[c] = [];
        }

        var next = 0;
        for (var row = 0; row < GameData.NUMBER_COLLUM; row++)
        {
            for (var c = row; c < GameData.NUMBER_COLLUM; c++)
            {
                columns[c].Add(cards[next++]);
            }
        }

        var faceDown = columns.Select(pile => (IReadOnlyList<int>)pile[..^1]).ToArray();
        var faceUp = columns.Select(pile => (IReadOnlyList<int>)[pile[^1]]).ToArray();
        var foundations = Enumerable.Range(0, GameData.DESTINATION).Select(_ => (IReadOnlyList<int>)[]).ToArray();
        return new SolverPosition(faceDown, faceUp, cards.Skip(next).ToArray(), [], foundations, drawMode);
    }

    /// <summary>
    /// The position the game's deal makes from its deck order: column c takes places c(c + 1) / 2 on, its last
    /// card face up; places 28..51 are the stock, the last one drawn first.
    /// </summary>
    public static SolverPosition FromGameDeal(IReadOnlyList<int> cards, GameData.eModeDraw drawMode)
    {
        var faceDown = new IReadOnlyList<int>[GameData.NUMBER_COLLUM];
        var faceUp = new IReadOnlyList<int>[GameData.NUMBER_COLLUM];
        for (var c = 0; c < GameData.NUMBER_COLLUM; c++)
        {
            var start = Deal.SumNumber(c);
            faceDown[c] = cards.Skip(start).Take(c).ToArray();
            faceUp[c] = [cards[start + c]];
        }

        var stock = cards.Skip(GameData.TOTALCARD_INCOLLUM).Reverse().ToArray();
        var foundations = Enumerable.Range(0, GameData.DESTINATION).Select(_ => (IReadOnlyList<int>)[]).ToArray();
        return new SolverPosition(faceDown, faceUp, stock, [], foundations, drawMode);
    }

    /// <summary>The game's position as the solver reads it.</summary>
    public static SolverPosition FromGame(GamePosition game, GameData.eModeDraw drawMode)
    {
        var faceDown = new IReadOnlyList<int>[GameData.NUMBER_COLLUM];
        var faceUp = new IReadOnlyList<int>[GameData.NUMBER_COLLUM];
        for (var c = 0; c < GameData.NUMBER_COLLUM; c++)
        {
            var pile = game.Collums[c];
            var down = Math.Min(game.CardFlip[c], pile.Count);
            faceDown[c] = pile[..down];
            faceUp[c] = pile[down..];
        }

        var foundations = Enumerable.Range(PileNumber.FirstFoundation, GameData.DESTINATION)
            .Select(f => (IReadOnlyList<int>)game.Collums[f].ToArray())
            .ToArray();
        var stock = game.Stock.ToArray();
        Array.Reverse(stock);
        return new SolverPosition(faceDown, faceUp, stock, game.Waste.ToArray(), foundations, drawMode);
    }

    private void Validate()
    {
        if (FaceDown.Count != GameData.NUMBER_COLLUM || FaceUp.Count != GameData.NUMBER_COLLUM)
        {
            throw new ArgumentException($"a position has {GameData.NUMBER_COLLUM} columns");
        }

        if (Foundations.Count != GameData.DESTINATION)
        {
            throw new ArgumentException($"a position has {GameData.DESTINATION} foundations");
        }

        var seen = new bool[GameData.NUMBER_CARD];
        void See(int card)
        {
            if (card < 0 || card >= GameData.NUMBER_CARD || seen[card])
            {
                throw new ArgumentException($"card {card} is not a card or lies twice");
            }

            seen[card] = true;
        }

        for (var c = 0; c < GameData.NUMBER_COLLUM; c++)
        {
            if (FaceUp[c].Count == 0 && FaceDown[c].Count > 0)
            {
                throw new ArgumentException($"column {c} has face-down cards under no face-up card");
            }

            for (var i = 1; i < FaceUp[c].Count; i++)
            {
                if (!CardValue.FitsOnTableau(FaceUp[c][i], FaceUp[c][i - 1]))
                {
                    throw new ArgumentException($"the face-up cards of column {c} do not build down in alternate colours");
                }
            }

            foreach (var card in FaceDown[c].Concat(FaceUp[c]))
            {
                See(card);
            }
        }

        foreach (var pile in Foundations)
        {
            for (var i = 0; i < pile.Count; i++)
            {
                if (CardValue.Rank(pile[i]) != i || CardValue.Suit(pile[i]) != CardValue.Suit(pile[0]))
                {
                    throw new ArgumentException("a foundation builds one suit up from its ace");
                }

                See(pile[i]);
            }
        }

        foreach (var card in Stock.Concat(Waste))
        {
            See(card);
        }

        if (seen.Contains(false))
        {
            throw new ArgumentException($"a position holds all {GameData.NUMBER_CARD} cards");
        }
    }
}
