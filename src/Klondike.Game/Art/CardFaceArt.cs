using System.Numerics;
using Klondike.Runtime.Graphics;

namespace Klondike.Game.Art;

/// <summary>
/// The 52 card faces, 100 x 140 picture pixels. A tableau column shows only the top 40 pixels of a covered
/// card, so the rank and suit that identify it sit large in that strip; the middle holds one big suit mark,
/// or a framed letter under an ornament for the jack, queen and king.
/// </summary>
internal static class CardFaceArt
{
    public const float Width = 100f;
    public const float Height = 140f;
    public const float CornerRadius = 8f;

    private static readonly string[] RankLabels = ["A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"];

    private const int Jack = 10;
    private const int Queen = 11;
    private const int King = 12;

    public static Sprite Create(int value, FontAsset font)
    {
        var rank = value / 4;
        var suit = (Suit)(value % 4);
        var ink = SuitMarks.InkOf(suit);
        var label = RankLabels[rank];
        var picture = Blank(font);

        picture.Text(label, new Vector2(21f, 21f), 28f, ink)
            .SuitMark(suit, new Vector2(79f, 21f), 24f, ink);

        if (rank >= Jack)
        {
            Court(picture, rank, suit, ink);
        }
        else
        {
            Pip(picture, rank, suit, ink);
        }

        // A two-digit rank is wider, so its small suit moves left to keep clear of it.
        picture.Text(label, new Vector2(label.Length > 1 ? 80f : 84f, 123f), 18f, ink)
            .SuitMark(suit, new Vector2(label.Length > 1 ? 59f : 66f, 123.5f), 14f, ink);
        return new Sprite($"card-face-{value:00}", picture);
    }

    /// <summary>The white card with its thin edge, under every face and every back.</summary>
    public static Picture Blank(FontAsset? font)
    {
        var picture = new Picture(Width, Height, font);
        var card = new RectF(0f, 0f, Width, Height);
        return picture.Box(card, Palette.CardPaper, CornerRadius)
            .Outline(card, Palette.CardEdge, 1.5f, CornerRadius);
    }

    private static void Pip(Picture picture, int rank, Suit suit, Color ink)
    {
        var center = new Vector2(50f, 80f);
        if (rank == 0)
        {
            picture.Add(new StrokeCircle(center, 33f, 1.5f, ink.WithAlpha(0.22f)));
            picture.SuitMark(suit, center, 50f, ink);
            return;
        }
        picture.SuitMark(suit, center, 54f, ink);
    }

    private static void Court(Picture picture, int rank, Suit suit, Color ink)
    {
        var frame = new RectF(14f, 43f, 72f, 66f);
        var tint = (int)suit / 2 == 0 ? Palette.BlackFaceTint : Palette.RedFaceTint;
        picture.Box(frame, tint, 6f)
            .Outline(frame, ink.WithAlpha(0.45f), 1.5f, 6f);

        var ornament = new Vector2(50f, 58f);
        switch (rank)
        {
            case King:
                Crown(picture, ornament, 42f, 22f, points: 3);
                break;
            case Queen:
                Crown(picture, ornament, 44f, 18f, points: 5);
                break;
            default:
                Jewel(picture, ornament);
                break;
        }
        picture.Text(RankLabels[rank], new Vector2(50f, 88f), 35f, ink)
            .SuitMark(suit, new Vector2(24f, 100f), 11f, ink)
            .SuitMark(suit, new Vector2(76f, 100f), 11f, ink);
    }

    /// <summary>A band with spikes rising from it, a ball on each spike and a gem in the band.</summary>
    private static void Crown(Picture picture, Vector2 center, float width, float height, int points)
    {
        var left = center.X - width / 2f;
        var bandTop = center.Y + height * 0.2f;
        var bandHeight = height * 0.3f;
        var top = center.Y - height / 2f;
        var spike = width / points;
        var ball = MathF.Min(3.2f, spike * 0.3f);
        for (var i = 0; i < points; i++)
        {
            var x = left + spike * i;
            var tip = new Vector2(x + spike / 2f, top + ball);
            picture.Polygon(Palette.Gold, new Vector2(x, bandTop + 0.5f), tip, new Vector2(x + spike, bandTop + 0.5f))
                .Circle(tip, ball, Palette.GoldDeep);
        }
        picture.Box(new RectF(left, bandTop, width, bandHeight), Palette.GoldDeep, 1.5f)
            .Circle(new Vector2(center.X, bandTop + bandHeight / 2f), bandHeight * 0.32f, Palette.RedInk);
    }

    /// <summary>The jack's mark: a gem between two pearls on a thin bar.</summary>
    private static void Jewel(Picture picture, Vector2 center)
    {
        picture.Box(new RectF(center.X - 22f, center.Y - 1.5f, 44f, 3f), Palette.GoldDeep, 1.5f)
            .Polygon(Palette.Gold,
                center + new Vector2(0f, -10f), center + new Vector2(8f, 0f), center + new Vector2(0f, 10f), center + new Vector2(-8f, 0f))
            .Polygon(Palette.GoldDeep,
                center + new Vector2(0f, -10f), center + new Vector2(8f, 0f), center + new Vector2(0f, 0f))
            .Circle(center + new Vector2(-17f, 0f), 3.6f, Palette.GoldDeep)
            .Circle(center + new Vector2(17f, 0f), 3.6f, Palette.GoldDeep);
    }
}
