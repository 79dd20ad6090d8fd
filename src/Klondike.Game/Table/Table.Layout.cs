using System.Numerics;
using Klondike.Engine;

namespace Klondike.Game.Table;

/// <summary>
/// The table after the screen changed shape: every card, outline and the stock at its place in the new layout
/// and at the new size, the flights in progress carried along so that they land where they now should, and a
/// long column's fan kept above the bottom of the table.
/// </summary>
public sealed partial class Table
{
    /// <summary>
    /// Lays the table out again for the layout the board model now has; <paramref name="before"/> is the layout
    /// it had. The game, the carried run and every animation go on.
    /// </summary>
    public void Relayout(PileFrame before)
    {
        var model = Model;
        var after = PileFrame.Of(model);
        var scale = GameData.CARD_SCALE / before.CardScale;
        PositionOrigin = model.GetPositionOrigin();
        Stock.Relayout(model);
        for (var i = 0; i < BG.Length && BG[i] is not null; i++)
        {
            BG[i].Transform.WorldPosition = new Vector3(PositionCollum[i], OutlineDepth);
            BG[i].Transform.LocalScale = new Vector3(GameData.CARD_SCALE, GameData.CARD_SCALE, 1f);
        }

        if (!IsBuilt)
        {
            return;
        }

        foreach (var card in Cards)
        {
            var transform = card.Transform;
            transform.LocalScale = new Vector3(transform.LocalScale.X * scale, GameData.CARD_SCALE, 1f);
        }

        // The closing animation flies to fixed points round the centre of the screen, which stays the centre.
        if (isShowAnimation)
        {
            return;
        }

        Vector3 Map(Vector3 point) => before.Map(point, after);
        Runtime.Tweens.Reframe(IsCardObject, Map, scale);
        for (var i = 0; i < hintReturnPoints.Count; i++)
        {
            hintReturnPoints[i] = Map(hintReturnPoints[i]);
        }

        foreach (var card in Cards)
        {
            card.SetPositionCollum();
            if (card.Collum < GameData.TOTAL_COLLUM && !Result.Contains(card.Value))
            {
                card.ChangePosition();
            }
            else
            {
                card.Transform.WorldPosition = Map(card.Transform.WorldPosition);
            }
        }
    }

    /// <summary>Puts the cards of tableau column <paramref name="collum"/> at the fan step its length now asks for.</summary>
    public void RestackColumn(int collum)
    {
        if (!PileNumber.IsTableau(collum))
        {
            return;
        }

        foreach (var value in Model.Collums[collum])
        {
            if (!Result.Contains(value))
            {
                Cards[value].ChangePosition();
            }
        }
    }

    private bool IsCardObject(Runtime.GameObject target) => target.GetComponent<Card>() is not null;
}
