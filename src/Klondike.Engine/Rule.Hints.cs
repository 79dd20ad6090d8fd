using System.Numerics;

namespace Klondike.Engine;

/// <summary>
/// The tests of the hint search and of the lose check. A run is worth a hint when it reaches a foundation,
/// empties its column, or uncovers a face-down card; <c>isFaceUp</c> tells the face of a card's view.
/// </summary>
public sealed partial class Rule
{
    /// <summary>Is moving the run of column <paramref name="collum"/> from <paramref name="index"/> (lowest card <paramref name="value"/>) worth a hint?</summary>
    public bool CheckHintAllCollum(List<int>[] collums, int[] lastvaluecollums, int value, int collum, int index, Func<int, bool> isFaceUp)
    {
        var single = collums[collum].Count == index + 1;
        if (FitsAnyFoundation(collums, lastvaluecollums, value, single))
        {
            return true;
        }

        for (var j = 0; j < GameData.NUMBER_COLLUM; j++)
        {
            if (collums[j].Count == 0)
            {
                // A king already at the bottom of its column gains nothing from an empty one.
                if (CardValue.IsKing(value) && index != 0)
                {
                    return true;
                }
            }
            else if (CardValue.FitsOnTableau(value, lastvaluecollums[j]))
            {
                return RevealsOrEmpties(collums, collum, index, isFaceUp);
            }
        }

        return false;
    }

    /// <summary>Fills the source and every destination of a run worth a hint; flights end at the depth of the source column's size.</summary>
    public void ComputeHintDes(List<int>[] collums, int[] lastvaluecollums, int value, int collum, int index, Vector2[] pos, Hint hintdes, Func<int, bool> isFaceUp)
    {
        hintdes.Index = index;
        hintdes.Collum = collum;
        float depth = -collums[collum].Count;
        var single = collums[collum].Count == index + 1;
        for (var i = PileNumber.FirstFoundation; i < GameData.TOTAL_COLLUM; i++)
        {
            if (FitsFoundation(collums, lastvaluecollums, value, i, single))
            {
                AddDestination(hintdes, i, new Vector3(pos[i].X, pos[i].Y, depth));
            }
        }

        var worthMoving = RevealsOrEmpties(collums, collum, index, isFaceUp);
        for (var j = 0; j < GameData.NUMBER_COLLUM; j++)
        {
            var n = collums[j].Count;
            if (index != 0 && CardValue.IsKing(value) && n == 0)
            {
                AddDestination(hintdes, j, new Vector3(pos[j].X, pos[j].Y, depth));
            }
            else if (n >= 1 && CardValue.FitsOnTableau(value, lastvaluecollums[j]) && worthMoving)
            {
                AddDestination(hintdes, j, new Vector3(pos[j].X, pos[j].Y - GameData.CARD_RATIO * n, depth));
            }
        }
    }

    /// <summary>Can the top card of the waste be played anywhere?</summary>
    public bool CheckHintDrawCard(List<int> listcarddraw, List<int>[] collums, int[] lastvaluecollums) =>
        CheckHintDrawCard(listcarddraw, collums, lastvaluecollums, listcarddraw.Count - 1);

    /// <summary>Could the waste card at <paramref name="index"/> be played now if it were on top?</summary>
    public bool CheckHintDrawCard(List<int> listcarddraw, List<int>[] collums, int[] lastvaluecollums, int index) =>
        listcarddraw.Count > 0 && CanPlay(collums, lastvaluecollums, listcarddraw[index]);

    /// <summary>
    /// Fills the hint of the top waste card, which must exist. Flights end at the depth of the destination's
    /// size (0 on an empty pile).
    /// </summary>
    public void ComputeHintDrawCard(List<int> listcarddraw, List<int>[] collums, Vector2[] pos, int[] lastvaluecollums, Hint hint)
    {
        var value = listcarddraw[^1];
        hint.ListCard.Add(value);
        for (var i = PileNumber.FirstFoundation; i < GameData.TOTAL_COLLUM; i++)
        {
            if (FitsFoundation(collums, lastvaluecollums, value, i, single: true))
            {
                AddDestination(hint, i, new Vector3(pos[i].X, pos[i].Y, -collums[i].Count));
            }
        }

        for (var j = 0; j < GameData.NUMBER_COLLUM; j++)
        {
            var n = collums[j].Count;
            if (CardValue.IsKing(value) && n == 0)
            {
                AddDestination(hint, j, new Vector3(pos[j].X, pos[j].Y, 0f));
            }
            else if (n >= 1 && CardValue.FitsOnTableau(value, lastvaluecollums[j]))
            {
                AddDestination(hint, j, new Vector3(pos[j].X, pos[j].Y - GameData.CARD_RATIO * n, -n));
            }
        }
    }

    private static bool CanPlay(List<int>[] collums, int[] lastvaluecollums, int value)
    {
        if (FitsAnyFoundation(collums, lastvaluecollums, value, single: true))
        {
            return true;
        }

        for (var j = 0; j < GameData.NUMBER_COLLUM; j++)
        {
            if (FitsColumn(collums, lastvaluecollums, value, j))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Moving the run from <paramref name="index"/> empties column <paramref name="collum"/> or uncovers a face-down card.</summary>
    private static bool RevealsOrEmpties(List<int>[] collums, int collum, int index, Func<int, bool> isFaceUp) =>
        index == 0 || !isFaceUp(collums[collum][index - 1]);

    private static void AddDestination(Hint hint, int collum, Vector3 position)
    {
        hint.ListDes.Add(collum);
        hint.ListPos.Add(position);
    }
}
