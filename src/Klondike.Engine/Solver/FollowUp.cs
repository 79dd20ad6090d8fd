namespace Klondike.Engine.Solver;

/// <summary>
/// What the move just made was for, when only the next move can serve it, so that nothing else is tried
/// first. Three moves are of that kind:
/// <list type="bullet">
/// <item>A waste card put on a column in draw one is there only to take a card. Any line that puts it there
/// earlier can put it there just before a card goes on it instead: in between nothing touches it or the card
/// under it, and in draw one taking it out of the row later changes no other card's reach. So the next move
/// puts a card on it (<see cref="Onto"/> that card).</item>
/// <item>A column emptied by moving its run away is there only for a king. A line that empties it earlier
/// can do so just before the king comes: the moved run's cards are the same cards wherever it lies, and
/// the card it went on is untouched in between, since it was covered. So the next move brings a king
/// (<see cref="IntoEmptyColumn"/>).</item>
/// <item>A card other than a king taken down from a foundation is there to take a card or to let the card
/// under it come down. A line can take it down just before that instead, as the cards it lies on are
/// covered in between; but one move may want several such cards down at once (a card that comes down onto
/// one and from under another), so the next move puts a card on it or is itself one of those that set a
/// move up: another card taken down or, in draw one, a waste card put on a column
/// (<see cref="TakenDown"/> that card). A king is left out: a column it leaves empty changes which columns
/// the search may empty.</item>
/// </list>
/// A position with such a follow-up due is a position of its own for the table of positions met (its
/// hash is changed by <see cref="Key"/>), since fewer moves are tried from it.
/// </summary>
internal static class FollowUp
{
    public const int None = -1;

    /// <summary>The next move must put a king into the empty column.</summary>
    public const int IntoEmptyColumn = GameData.NUMBER_CARD;

    /// <summary>The next move must put a card on <paramref name="card"/>.</summary>
    public static int Onto(int card) => card;

    private const int FirstTakenDown = IntoEmptyColumn + 1;

    /// <summary>The next move must put a card on <paramref name="card"/>, just taken down, or take another card down, or in draw one put a waste card on a column.</summary>
    public static int TakenDown(int card) => FirstTakenDown + card;

    public static bool IsTakenDown(int followUp) => followUp >= FirstTakenDown;

    public static int CardOf(int followUp) => IsTakenDown(followUp) ? followUp - FirstTakenDown : followUp;

    private static readonly ulong[] Keys = SearchState.RandomKeys(2 * GameData.NUMBER_CARD + 1, 5);

    public static ulong Key(int followUp) => followUp == None ? 0 : Keys[followUp];
}
