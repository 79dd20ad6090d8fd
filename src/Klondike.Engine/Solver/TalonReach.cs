namespace Klondike.Engine.Solver;

/// <summary>
/// The stock and the waste seen as one row of cards in drawing order, the waste being its first
/// <c>waste</c> cards (its top card the last of them). A tap on the stock moves the boundary: one card
/// on in draw one; in draw three three cards, or one while only one or two are left; an empty stock turns
/// the whole row back into the stock. Which boundaries repeated taps reach, and in how many taps, depends
/// only on the row's length and the boundary, so it is worked out once for every pair.
/// </summary>
internal static class TalonReach
{
    public const int MaxCards = GameData.NUMBER_CARDDRAW;

    // For each draw mode, row length and boundary: the boundaries 1..length reachable, in the order taps reach them.
    private static readonly byte[][][] Orders = [Build(drawThree: false), Build(drawThree: true)];

    // For each draw mode, row length and boundary: the lowest boundary of the loop it lies on, or itself.
    private static readonly byte[][] Classes = [BuildClasses(drawThree: false), BuildClasses(drawThree: true)];

    /// <summary>
    /// Boundaries on one loop of taps reach each other, so positions that differ only there are one
    /// position: each gets the loop's lowest boundary. A boundary that taps leave for good keeps its own.
    /// In draw one every boundary lies on one loop.
    /// </summary>
    public static int Class(bool drawThree, int length, int waste) =>
        Classes[drawThree ? 1 : 0][length * (MaxCards + 1) + waste];

    /// <summary>The boundaries with a waste card on top that taps reach from <paramref name="waste"/>, fewest taps first.</summary>
    public static byte[] Reachable(bool drawThree, int length, int waste) =>
        Orders[drawThree ? 1 : 0][length * (MaxCards + 1) + waste];

    /// <summary>The boundary after one tap.</summary>
    public static int Tap(bool drawThree, int length, int waste)
    {
        var left = length - waste;
        if (left == 0)
        {
            return 0;
        }

        return !drawThree || left < 3 ? waste + 1 : waste + 3;
    }

    /// <summary>How many taps bring the boundary from <paramref name="waste"/> to <paramref name="target"/>; -1 when none do.</summary>
    public static int Taps(bool drawThree, int length, int waste, int target)
    {
        var at = waste;
        for (var taps = 0; taps <= 2 * (MaxCards + 1); taps++)
        {
            if (at == target)
            {
                return taps;
            }

            at = Tap(drawThree, length, at);
        }

        return -1;
    }

    private static byte[][] Build(bool drawThree)
    {
        var orders = new byte[(MaxCards + 1) * (MaxCards + 1)][];
        for (var length = 0; length <= MaxCards; length++)
        {
            for (var waste = 0; waste <= MaxCards; waste++)
            {
                orders[length * (MaxCards + 1) + waste] = waste <= length ? Walk(drawThree, length, waste) : [];
            }
        }

        return orders;
    }

    private static byte[] BuildClasses(bool drawThree)
    {
        var classes = new byte[(MaxCards + 1) * (MaxCards + 1)];
        for (var length = 0; length <= MaxCards; length++)
        {
            for (var waste = 0; waste <= length; waste++)
            {
                var lowest = waste;
                var onLoop = false;
                for (int at = Tap(drawThree, length, waste), taps = 0; taps <= 2 * (MaxCards + 1); at = Tap(drawThree, length, at), taps++)
                {
                    lowest = Math.Min(lowest, at);
                    if (at == waste)
                    {
                        onLoop = true;
                        break;
                    }
                }

                classes[length * (MaxCards + 1) + waste] = (byte)(onLoop ? lowest : waste);
            }
        }

        return classes;
    }

    private static byte[] Walk(bool drawThree, int length, int waste)
    {
        var order = new List<byte>();
        var seen = new bool[length + 1];
        for (var at = waste; !seen[at]; at = Tap(drawThree, length, at))
        {
            seen[at] = true;
            if (at > 0)
            {
                order.Add((byte)at);
            }
        }

        return [.. order];
    }
}
