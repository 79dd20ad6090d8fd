using System.Numerics;

namespace Klondike.Engine;

/// <summary>
/// The portrait layout: seven card widths and eight equal gaps span the screen; the four foundations,
/// an empty place, the waste and the stock form a row above the columns.
/// </summary>
public sealed partial class Compute
{
    private const float ColumnRowDrop = 2.6f;
    private const float TopRowDrop = 1.35f;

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

    private static float ColumnX(int k, float w, float padding, float halfWidth) =>
        w * 0.5f + w * k + padding * (k + 1) - halfWidth;
}
