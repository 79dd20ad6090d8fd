using System.Runtime.InteropServices;

namespace Klondike.Engine;

/// <summary>
/// The hint search: tableau runs column by column from the left, each from its lowest face-up card up,
/// then the top waste card. Foundation cards and drawing from the stock are never hinted.
/// </summary>
public sealed partial class Compute
{
    public void HandleCheckHint()
    {
        Table.HideHint();
        RemoveListHint();
        for (var c = 0; c < GameData.NUMBER_COLLUM; c++)
        {
            var pile = Collums[c];
            for (var i = CardFlip[c]; i < pile.Count; i++)
            {
                if (!m_Rule.CheckInCollum(Collums, i, c))
                {
                    continue;
                }

                var value = pile[i];
                if (!m_Rule.CheckHintAllCollum(Collums, LastCardCollums, value, c, i, isFaceUp))
                {
                    continue;
                }

                var hint = new Hint();
                m_Rule.ComputeHintDes(Collums, LastCardCollums, value, c, i, PosCollums, hint, isFaceUp);
                hint.ListCard.AddRange(CollectionsMarshal.AsSpan(pile)[i..]);
                m_Hint.Add(hint);
            }
        }

        var waste = Game.Waste;
        if (m_Rule.CheckHintDrawCard(waste, Collums, LastCardCollums))
        {
            var hint = new Hint();
            m_Rule.ComputeHintDrawCard(waste, Collums, PosCollums, LastCardCollums, hint);
            m_Hint.Add(hint);
        }

        Table.HandleShowHint(m_Hint);
    }
}
