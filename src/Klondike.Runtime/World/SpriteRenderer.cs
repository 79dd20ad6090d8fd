using Klondike.Runtime.Graphics;

namespace Klondike.Runtime.World;

/// <summary>
/// Draws a sprite centred on its object at the sprite's world size times the object's world scale. A zero or
/// negative scale on an axis draws nothing, which is how a card flip shows its edge.
/// </summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }

    /// <summary>Tint and opacity.</summary>
    public Color Color { get; set; } = Color.White;

    public bool Enabled { get; set; } = true;

    internal override void OnAttached() => Runtime.SpriteRenderers.Add(this);

    internal override void OnDetached() => Runtime.SpriteRenderers.Remove(this);
}
