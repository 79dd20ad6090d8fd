using System.Numerics;

namespace Klondike.Runtime.Graphics;

/// <summary>An axis-aligned rectangle; X and Y are its top-left corner in a y-down space.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    public static RectF FromCenter(Vector2 center, float width, float height) =>
        new(center.X - width / 2f, center.Y - height / 2f, width, height);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Bottom;

    public RectF Inflate(float by) => new(X - by, Y - by, Width + 2 * by, Height + 2 * by);
}
