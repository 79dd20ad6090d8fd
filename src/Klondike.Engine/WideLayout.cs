using System.Numerics;

namespace Klondike.Engine;

/// <summary>Where the game screen puts its header and its buttons.</summary>
public enum BarPlacement
{
    /// <summary>The header along the top edge, the buttons along the bottom edge.</summary>
    TopAndBottom = 0,

    /// <summary>The header down the left edge, the buttons down the right edge.</summary>
    Sides = 1,
}

/// <summary>
/// The table on a screen wider than the portrait one: the portrait arrangement of the piles (the foundations
/// over the first four columns, the waste and the stock over the last two), with the cards as large as the
/// screen allows once the bars have their room. The height must hold the top row and the longest column a game
/// can have, fanned at its tightest; the width must hold seven cards and their gaps. Of the two places for the
/// bars, the one that gives the larger cards wins. All lengths are in world units.
/// </summary>
public readonly record struct WideLayout(BarPlacement Bars, float CardWidth, float CardHeight, float Gap, float Left, float Right, float Bottom, float Top)
{
    /// <summary>The gap between columns and at the table's edges, as a share of the card width.</summary>
    public const float GapShare = 0.15f;

    /// <summary>The space between the top row and the columns, as a share of the card height.</summary>
    public const float RowGapShare = 0.2f;

    /// <summary>The tightest fan step, as a share of the card height: the rank and suit in the corner still show.</summary>
    public const float TightestFanShare = 0.14f;

    /// <summary>The longest column a game can have: six face-down cards under a run from king to ace.</summary>
    public const int LongestColumn = 19;

    public float CenterX => (Left + Right) / 2f;

    /// <summary>The y of the top row's centres.</summary>
    public float TopRowY => Top - Gap - CardHeight / 2f;

    /// <summary>The y of each column's first card.</summary>
    public float ColumnY => TopRowY - CardHeight * (1f + RowGapShare);

    /// <summary>No card of a column reaches below this.</summary>
    public float ColumnBottom => Bottom + Gap;

    /// <summary>The x of column (and top-row place) <paramref name="k"/>, 0..6.</summary>
    public float ColumnX(int k) => CenterX + (k - (GameData.NUMBER_COLLUM - 1) / 2f) * (CardWidth + Gap);

    /// <param name="screenWidth">The screen in world units.</param>
    /// <param name="cardPicture">One card face in world units at scale 1; only its shape counts.</param>
    public static WideLayout For(float screenWidth, float screenHeight, Vector2 cardPicture)
    {
        var halfWidth = screenWidth / 2f;
        var halfHeight = screenHeight / 2f;
        var header = TableGeometry.HeaderPixels / TableGeometry.PixelsPerUnit;
        var buttons = TableGeometry.ButtonBarPixels / TableGeometry.PixelsPerUnit;
        var side = TableGeometry.SideBarPixels / TableGeometry.PixelsPerUnit;
        var stacked = Fit(BarPlacement.TopAndBottom, -halfWidth, halfWidth, -halfHeight + buttons, halfHeight - header, cardPicture);
        var beside = Fit(BarPlacement.Sides, -halfWidth + side, halfWidth - side, -halfHeight, halfHeight, cardPicture);
        return beside.CardWidth > stacked.CardWidth ? beside : stacked;
    }

    private static WideLayout Fit(BarPlacement bars, float left, float right, float bottom, float top, Vector2 cardPicture)
    {
        var aspect = cardPicture.Y / cardPicture.X;
        var columns = GameData.NUMBER_COLLUM;
        var byWidth = (right - left) / (columns + (columns + 1) * GapShare);
        var tallest = 2f + RowGapShare + (LongestColumn - 1) * TightestFanShare;
        var byHeight = (top - bottom) / (2f * GapShare + aspect * tallest);
        var width = MathF.Max(MathF.Min(byWidth, byHeight), 0f);
        return new WideLayout(bars, width, width * aspect, width * GapShare, left, right, bottom, top);
    }
}
