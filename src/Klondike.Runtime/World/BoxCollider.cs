using System.Numerics;

namespace Klondike.Runtime.World;

/// <summary>
/// A rectangle, in the object's local units, that takes the pointer. Until given a size it has the size of the
/// sprite on its object (1 × 1 without one). Disabled, or on an inactive object, it takes nothing.
/// </summary>
public sealed class BoxCollider : Component
{
    private Vector2? _size;

    public Vector2 Size
    {
        get => _size ?? (GetComponent<SpriteRenderer>()?.Sprite is { } sprite
            ? new Vector2(sprite.WorldWidth, sprite.WorldHeight)
            : Vector2.One);
        set => _size = value;
    }

    public Vector2 Offset { get; set; }

    public bool Enabled { get; set; } = true;

    internal bool Contains(Vector2 world)
    {
        var position = Transform.WorldPosition;
        var scale = Transform.WorldScale;
        var size = Size;
        var center = new Vector2(position.X + scale.X * Offset.X, position.Y + scale.Y * Offset.Y);
        var half = new Vector2(MathF.Abs(scale.X * size.X), MathF.Abs(scale.Y * size.Y)) / 2f;
        return half.X > 0 && half.Y > 0
            && MathF.Abs(world.X - center.X) <= half.X
            && MathF.Abs(world.Y - center.Y) <= half.Y;
    }

    internal override void OnAttached() => Runtime.Colliders.Add(this);

    internal override void OnDetached() => Runtime.Colliders.Remove(this);
}
