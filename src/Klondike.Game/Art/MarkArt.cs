using System.Numerics;
using Klondike.Runtime.Graphics;

namespace Klondike.Game.Art;

/// <summary>
/// Small coloured marks that state something: earned stars, locks, check boxes, page dots and the mark of
/// the chosen card back. Unlike the icons they carry their own colours.
/// </summary>
internal static class MarkArt
{
    public const float StarSize = 80f;
    public const float LockSize = 72f;
    public const float CheckBoxSize = 64f;
    public const float BadgeSize = 56f;
    public const float DotSize = 28f;

    public static Sprite StarFilled()
    {
        var picture = new Picture(StarSize, StarSize);
        var center = new Vector2(40f, 42f);
        picture.Star(center, 38f, Palette.GoldDeep)
            .Star(center + new Vector2(0f, -1.5f), 31f, Palette.Gold)
            .Circle(center + new Vector2(-7f, -9f), 4f, Color.White.WithAlpha(0.55f));
        return new Sprite("star-filled", picture);
    }

    /// <summary>The place of a star not earned: the earned star is drawn over it, so both share one outline.</summary>
    public static Sprite StarEmpty()
    {
        var picture = new Picture(StarSize, StarSize);
        var center = new Vector2(40f, 42f);
        picture.Star(center, 38f, Color.FromHex("#00000033"))
            .Star(center + new Vector2(0f, -1.5f), 31f, Color.FromHex("#FFFFFF40"));
        return new Sprite("star-empty", picture);
    }

    public static Sprite Lock() => new("lock", DrawLock(new Picture(LockSize, LockSize), new Vector2(36f, 36f), 1f,
        Palette.Gold, Palette.Silver, Palette.Darken(Palette.GoldDeep, 0.45f)));

    /// <summary>
    /// A padlock on a white tile the size of a level button. The map tints it grey over a locked level, which
    /// greys the tile and leaves the padlock dark.
    /// </summary>
    public static Sprite LevelLockOverlay(float size)
    {
        var picture = new Picture(size, size);
        picture.Box(new RectF(0f, 0f, size, size - 8f), Color.White, 26f);
        var dark = Color.FromHex("#3B4250");
        DrawLock(picture, new Vector2(size / 2f, size / 2f - 4f), size / 110f, dark, dark, Color.White);
        return new Sprite("level-lock-overlay", picture);
    }

    public static Sprite CheckBoxOff()
    {
        var picture = new Picture(CheckBoxSize, CheckBoxSize);
        var box = new RectF(6f, 6f, 52f, 52f);
        picture.Box(box, Color.White, 12f)
            .Outline(box, Color.FromHex("#B8C0CC"), 4f, 12f);
        return new Sprite("check-box-off", picture);
    }

    public static Sprite CheckBoxOn()
    {
        var picture = new Picture(CheckBoxSize, CheckBoxSize);
        var box = new RectF(6f, 6f, 52f, 52f);
        picture.Box(box, Palette.Green, 12f)
            .Outline(box, Palette.Darken(Palette.Green, 0.15f), 4f, 12f)
            .RoundPath(7f, Color.White, new Vector2(18f, 33f), new Vector2(28f, 43f), new Vector2(46f, 23f));
        return new Sprite("check-box-on", picture);
    }

    public static Sprite SelectedBadge()
    {
        var picture = new Picture(BadgeSize, BadgeSize);
        var center = new Vector2(28f, 28f);
        picture.Circle(center, 26f, Color.White)
            .Circle(center, 22f, Palette.Green)
            .RoundPath(6f, Color.White, new Vector2(17f, 29f), new Vector2(25f, 37f), new Vector2(39f, 21f));
        return new Sprite("selected-badge", picture);
    }

    public static Sprite DotCurrent() => Dot("page-dot-current", 11f, Color.White);

    public static Sprite DotOther() => Dot("page-dot-other", 8f, Color.White.WithAlpha(0.42f));

    private static Sprite Dot(string name, float radius, Color color)
    {
        var picture = new Picture(DotSize, DotSize);
        picture.Circle(new Vector2(DotSize / 2f, DotSize / 2f), radius, color);
        return new Sprite(name, picture);
    }

    /// <summary>A padlock 44 x 54 at scale 1 round <paramref name="center"/>: shackle above, body below.</summary>
    private static Picture DrawLock(Picture picture, Vector2 center, float scale, Color body, Color shackle, Color keyhole)
    {
        Vector2 At(float x, float y) => center + new Vector2(x, y) * scale;
        var bar = 7f * scale;
        return picture.Arc(At(0f, -9f), 13f * scale, bar, 180f, 360f, shackle)
            .Box(new RectF(At(-16.5f, -9f).X, At(0f, -9f).Y, bar, 9f * scale), shackle)
            .Box(new RectF(At(9.5f, -9f).X, At(0f, -9f).Y, bar, 9f * scale), shackle)
            .Box(new RectF(At(-22f, -2f).X, At(0f, -2f).Y, 44f * scale, 30f * scale), body, 6f * scale)
            .Circle(At(0f, 9f), 4.5f * scale, keyhole)
            .Box(new RectF(At(-2f, 10f).X, At(0f, 10f).Y, 4f * scale, 9f * scale), keyhole, 1.5f * scale);
    }
}
