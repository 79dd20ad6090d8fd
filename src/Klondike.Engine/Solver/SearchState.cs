namespace Klondike.Engine.Solver;

/// <summary>
/// The position a search works on, in flat arrays: each column's cards bottom first with its count of
/// face-down cards, each suit's foundation height, and the stock and waste as one row in drawing order
/// (<see cref="TalonReach"/>). Moves are applied and taken back in place, and the hash follows them: random
/// keys for each card at each place, added up over the columns so that it ignores which column is which,
/// and the waste boundary by its loop of taps (<see cref="TalonReach.Class"/>).
/// </summary>
internal sealed class SearchState
{
    public const int Columns = SolverPile.Columns;
    public const int ColumnCapacity = 20;
    public const int Suits = GameData.DESTINATION;

    public readonly byte[] Cards = new byte[Columns * ColumnCapacity];
    public readonly int[] Length = new int[Columns];
    public readonly int[] Down = new int[Columns];
    public readonly int[] Foundation = new int[Suits];
    public readonly byte[] Talon = new byte[TalonReach.MaxCards];

    /// <summary>For each card on a column, that column; <see cref="NotOnColumn"/> for any other card.</summary>
    public readonly byte[] ColumnOf = new byte[GameData.NUMBER_CARD];

    /// <summary>For each card on a column, its place there.</summary>
    public readonly byte[] PlaceOf = new byte[GameData.NUMBER_CARD];

    public const byte NotOnColumn = 255;

    // Random keys: a card at a place of a column, face down or up; a foundation's height; a card in the
    // stock or waste; the waste boundary (draw three only).
    private static readonly ulong[] PlaceKeys = RandomKeys(ColumnCapacity * GameData.NUMBER_CARD * 2, 1);
    private static readonly ulong[] HeightKeys = RandomKeys(Suits * 14, 2);
    private static readonly ulong[] TalonKeys = RandomKeys(GameData.NUMBER_CARD, 3);
    private static readonly ulong[] BoundaryKeys = RandomKeys(TalonReach.MaxCards + 1, 4);

    private readonly ulong[] columnHash = new ulong[Columns];
    private ulong talonCards;
    private ulong talonHash;

    public int TalonLength { get; private set; }

    /// <summary>How many cards of the row lie in the waste; the waste's top card is the last of them.</summary>
    public int Waste { get; private set; }

    public bool DrawThree { get; private set; }

    public int FaceDownTotal { get; private set; }

    public int FoundationTotal { get; private set; }

    /// <summary>Loads the position, played in draw three or in draw one whatever its own mode.</summary>
    public void Load(SolverPosition position, bool drawThree)
    {
        DrawThree = drawThree;
        FaceDownTotal = 0;
        Array.Fill(ColumnOf, NotOnColumn);
        for (var c = 0; c < Columns; c++)
        {
            var down = position.FaceDown[c];
            var up = position.FaceUp[c];
            if (down.Count + up.Count > ColumnCapacity)
            {
                throw new ArgumentException($"column {c} holds more than {ColumnCapacity} cards");
            }

            var n = 0;
            foreach (var card in down.Concat(up))
            {
                ColumnOf[card] = (byte)c;
                PlaceOf[card] = (byte)n;
                Cards[c * ColumnCapacity + n++] = (byte)card;
            }

            Length[c] = n;
            Down[c] = down.Count;
            FaceDownTotal += down.Count;
            columnHash[c] = 0;
            for (var i = 0; i < n; i++)
            {
                columnHash[c] ^= PlaceKey(i, Cards[c * ColumnCapacity + i], i < Down[c]);
            }
        }

        FoundationTotal = 0;
        Array.Clear(Foundation);
        foreach (var pile in position.Foundations)
        {
            if (pile.Count > 0)
            {
                Foundation[CardValue.Suit(pile[0])] = pile.Count;
                FoundationTotal += pile.Count;
            }
        }

        TalonLength = 0;
        talonCards = 0;
        talonHash = 0;
        foreach (var card in position.Waste.Concat(position.Stock))
        {
            Talon[TalonLength++] = (byte)card;
            talonCards |= 1UL << card;
            talonHash ^= TalonKeys[card];
        }

        Waste = position.Waste.Count;
    }

    /// <summary>Makes this the same position as <paramref name="source"/>, played in draw three or in draw one.</summary>
    public void CopyFrom(SearchState source, bool drawThree)
    {
        DrawThree = drawThree;
        Array.Copy(source.Cards, Cards, Cards.Length);
        Array.Copy(source.Length, Length, Columns);
        Array.Copy(source.Down, Down, Columns);
        Array.Copy(source.Foundation, Foundation, Suits);
        Array.Copy(source.Talon, Talon, source.TalonLength);
        Array.Copy(source.ColumnOf, ColumnOf, ColumnOf.Length);
        Array.Copy(source.PlaceOf, PlaceOf, PlaceOf.Length);
        Array.Copy(source.columnHash, columnHash, Columns);
        talonCards = source.talonCards;
        talonHash = source.talonHash;
        TalonLength = source.TalonLength;
        Waste = source.Waste;
        FaceDownTotal = source.FaceDownTotal;
        FoundationTotal = source.FoundationTotal;
    }

    public int Top(int column) => Cards[column * ColumnCapacity + Length[column] - 1];

    public int At(int column, int place) => Cards[column * ColumnCapacity + place];

    /// <summary>The next card the foundation of this card's suit takes is this one.</summary>
    public bool FitsFoundation(int card) => Foundation[card & 3] == card >> 2;

    /// <summary>A card that may go up now and that no line needs on the tableau any more.</summary>
    public bool IsSafeForFoundation(int card) => FitsFoundation(card) && IsNoLongerNeeded(card);

    /// <summary>
    /// No line needs this card on the tableau: an ace or a two, or a card whose two lower cards of the other
    /// colour are up, and the lower-by-two card of its colour's other suit.
    /// </summary>
    public bool IsNoLongerNeeded(int card)
    {
        var rank = card >> 2;
        var suit = card & 3;
        if (rank <= 1)
        {
            return true;
        }

        var other = (suit & 2) ^ 2;
        return Foundation[other] >= rank && Foundation[other + 1] >= rank && Foundation[suit ^ 1] >= rank - 1;
    }

    /// <summary>Applies a search move; returns what taking it back needs: the card, the waste boundary before, a turned card.</summary>
    public int Apply(int move)
    {
        var from = SearchMove.From(move);
        var to = SearchMove.To(move);
        var place = SearchMove.Place(move);
        var previousWaste = Waste;
        int card;
        var turned = false;
        switch (SearchMove.Kind(move))
        {
            case SearchMove.ColumnToFoundation:
                card = Pop(from);
                ToFoundation(card);
                turned = TurnUp(from);
                break;
            case SearchMove.WasteToFoundation:
                card = TakeFromTalon(place);
                ToFoundation(card);
                break;
            case SearchMove.ColumnToColumn:
                card = At(from, place);
                MoveRun(from, place, to);
                turned = TurnUp(from);
                break;
            case SearchMove.WasteToColumn:
                card = TakeFromTalon(place);
                Push(to, card);
                break;
            default:
                card = from + 4 * (Foundation[from] - 1);
                FromFoundation(card);
                Push(to, card);
                break;
        }

        return card | (previousWaste << 6) | (turned ? 1 << 11 : 0);
    }

    public static int CardOf(int undo) => undo & 63;

    public static int WasteBefore(int undo) => (undo >> 6) & 31;

    public void TakeBack(int move, int undo)
    {
        var from = SearchMove.From(move);
        var to = SearchMove.To(move);
        var place = SearchMove.Place(move);
        var card = CardOf(undo);
        if ((undo & (1 << 11)) != 0)
        {
            TurnDown(from);
        }

        switch (SearchMove.Kind(move))
        {
            case SearchMove.ColumnToFoundation:
                FromFoundation(card);
                Push(from, card);
                break;
            case SearchMove.WasteToFoundation:
                FromFoundation(card);
                ReturnToTalon(place, card, WasteBefore(undo));
                break;
            case SearchMove.ColumnToColumn:
                MoveRun(to, PlaceOf[card], from);
                break;
            case SearchMove.WasteToColumn:
                Pop(to);
                ReturnToTalon(place, card, WasteBefore(undo));
                break;
            default:
                Pop(to);
                ToFoundation(card);
                break;
        }
    }

    public ulong Hash()
    {
        var hash = HeightKeys[Foundation[0]] ^ HeightKeys[14 + Foundation[1]] ^ HeightKeys[28 + Foundation[2]] ^ HeightKeys[42 + Foundation[3]];
        hash ^= talonHash ^ BoundaryKeys[TalonReach.Class(DrawThree, TalonLength, Waste)];
        for (var c = 0; c < Columns; c++)
        {
            hash += columnHash[c];
        }

        return hash;
    }

    private void ToFoundation(int card)
    {
        Foundation[card & 3]++;
        FoundationTotal++;
    }

    private void FromFoundation(int card)
    {
        Foundation[card & 3]--;
        FoundationTotal--;
    }

    private void Push(int column, int card)
    {
        var place = Length[column]++;
        Cards[column * ColumnCapacity + place] = (byte)card;
        ColumnOf[card] = (byte)column;
        PlaceOf[card] = (byte)place;
        columnHash[column] ^= PlaceKey(place, card, false);
    }

    private int Pop(int column)
    {
        var place = --Length[column];
        var card = Cards[column * ColumnCapacity + place];
        ColumnOf[card] = NotOnColumn;
        columnHash[column] ^= PlaceKey(place, card, false);
        return card;
    }

    private void MoveRun(int from, int place, int to)
    {
        var fromStart = from * ColumnCapacity;
        var toStart = to * ColumnCapacity;
        var onto = Length[to];
        for (var i = place; i < Length[from]; i++)
        {
            var card = Cards[fromStart + i];
            columnHash[from] ^= PlaceKey(i, card, false);
            columnHash[to] ^= PlaceKey(onto, card, false);
            ColumnOf[card] = (byte)to;
            PlaceOf[card] = (byte)onto;
            Cards[toStart + onto++] = card;
        }

        Length[to] = onto;
        Length[from] = place;
    }

    private bool TurnUp(int column)
    {
        var down = Down[column];
        if (Length[column] != down || down == 0)
        {
            return false;
        }

        var card = Cards[column * ColumnCapacity + down - 1];
        columnHash[column] ^= PlaceKey(down - 1, card, true) ^ PlaceKey(down - 1, card, false);
        Down[column] = down - 1;
        FaceDownTotal--;
        return true;
    }

    private void TurnDown(int column)
    {
        var place = Down[column];
        var card = Cards[column * ColumnCapacity + place];
        columnHash[column] ^= PlaceKey(place, card, true) ^ PlaceKey(place, card, false);
        Down[column] = place + 1;
        FaceDownTotal++;
    }

    /// <summary>Takes the card at boundary <paramref name="place"/> (the card then on top of the waste) out of the row.</summary>
    private int TakeFromTalon(int place)
    {
        var card = Talon[place - 1];
        Array.Copy(Talon, place, Talon, place - 1, TalonLength - place);
        TalonLength--;
        Waste = place - 1;
        talonCards &= ~(1UL << card);
        talonHash ^= TalonKeys[card];
        return card;
    }

    private void ReturnToTalon(int place, int card, int waste)
    {
        Array.Copy(Talon, place - 1, Talon, place, TalonLength - place + 1);
        Talon[place - 1] = (byte)card;
        TalonLength++;
        Waste = waste;
        talonCards |= 1UL << card;
        talonHash ^= TalonKeys[card];
    }

    /// <summary>The cards of the stock and the waste, as bits.</summary>
    public ulong TalonCards => talonCards;

    /// <summary>Is this card in the stock or the waste?</summary>
    public bool InTalon(int card) => (talonCards & (1UL << card)) != 0;

    /// <summary>The boundary that puts this stock or waste card on top of the waste.</summary>
    public int TalonPlace(int card) => Array.IndexOf(Talon, (byte)card, 0, TalonLength) + 1;

    private static ulong PlaceKey(int place, int card, bool down) => PlaceKeys[(place * GameData.NUMBER_CARD + card) * 2 + (down ? 1 : 0)];

    /// <summary>Random keys for hashing, the same from run to run; each seed gives its own.</summary>
    public static ulong[] RandomKeys(int count, ulong seed)
    {
        var keys = new ulong[count];
        var state = seed * 0x9e3779b97f4a7c15UL;
        for (var i = 0; i < count; i++)
        {
            state += 0x9e3779b97f4a7c15UL;
            keys[i] = Mix(state);
        }

        return keys;
    }

    private static ulong Mix(ulong value)
    {
        value ^= value >> 30;
        value *= 0xbf58476d1ce4e5b9UL;
        value ^= value >> 27;
        value *= 0x94d049bb133111ebUL;
        return value ^ (value >> 31);
    }
}
