using System.Numerics;

namespace Klondike.Engine;

/// <summary>
/// The pile positions. The portrait layout: seven card widths and eight equal gaps span the screen; the four
/// foundations, an empty place, the waste and the stock form a row above the columns. The wide layout keeps
/// that arrangement inside the table area of a <see cref="WideLayout"/>.
/// </summary>
public sealed partial class Compute
{
    private const float ColumnRowDrop = 2.6f;
    private const float TopRowDrop = 1.35f;

    /// <summary>Places the piles for the screen the metrics were last measured on.</summary>
    public void LayOut()
    {
        if (GameData.SCREEN == GameData.eScreen.Lanscape)
        {
            ModeWide(GameData.WIDE);
        }
        else
        {
            ModePortrait();
        }
    }

    public void ModePortrait()
    {
        var w = GameData.CARD_WIDTH;
        var h = GameData.CARD_PADDING_HEIGHT;
        var top = GameData.SCREEN_HEIGHT / (2 * TableGeometry.PixelsPerUnit);
        var halfWidth = GameData.SCREEN_WIDTH / (2 * TableGeometry.PixelsPerUnit);
        var padding = (GameData.SCREEN_WIDTH / TableGeometry.PixelsPerUnit - w * GameData.NUMBER_COLLUM) / (GameData.NUMBER_COLLUM + 1);
        GameData.CARD_PADDING_WIDTH = padding;

        var columnY = top - h * ColumnRowDrop;
        var topRowY = top - h * TopRowDrop;
        for (var k = 0; k < GameData.NUMBER_COLLUM; k++)
        {
            PosCollums[k] = new Vector2(ColumnX(k, w, padding, halfWidth), columnY);
        }

        for (var k = 0; k < GameData.DESTINATION; k++)
        {
            PosCollums[PileNumber.FirstFoundation + k] = new Vector2(ColumnX(k, w, padding, halfWidth), topRowY);
        }

        PositionOrigin = new Vector2(halfWidth - padding - w * 0.5f, topRowY);
        PositionDraw = new Vector2(PositionOrigin.X - padding - w, topRowY);
    }

    public void ModeWide(WideLayout layout)
    {
        GameData.CARD_PADDING_WIDTH = layout.Gap;
        for (var k = 0; k < GameData.NUMBER_COLLUM; k++)
        {
            PosCollums[k] = new Vector2(layout.ColumnX(k), layout.ColumnY);
        }

        for (var k = 0; k < GameData.DESTINATION; k++)
        {
            PosCollums[PileNumber.FirstFoundation + k] = new Vector2(layout.ColumnX(k), layout.TopRowY);
        }

        PositionOrigin = new Vector2(layout.ColumnX(GameData.NUMBER_COLLUM - 1), layout.TopRowY);
        PositionDraw = new Vector2(layout.ColumnX(GameData.NUMBER_COLLUM - 2), layout.TopRowY);
    }

    /// <summary>The step between the cards of tableau column <paramref name="collum"/> as it now is.</summary>
    public float FanStep(int collum) => TableGeometry.FanStep(GameData, Collums[collum].Count, PosCollums[collum].Y);

    private static float ColumnX(int k, float w, float padding, float halfWidth) =>
        w * 0.5f + w * k + padding * (k + 1) - halfWidth;
}
