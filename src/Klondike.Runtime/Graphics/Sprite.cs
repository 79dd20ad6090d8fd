namespace Klondike.Runtime.Graphics;

/// <summary>A named picture. In the world, 100 picture pixels make one world unit.</summary>
public sealed class Sprite
{
    public const float PixelsPerUnit = 100f;

    public Sprite(string name, Picture picture)
    {
        Name = name;
        Picture = picture;
    }

    public string Name { get; }
    public Picture Picture { get; }

    public float PixelWidth => Picture.Width;
    public float PixelHeight => Picture.Height;
    public float WorldWidth => Picture.Width / PixelsPerUnit;
    public float WorldHeight => Picture.Height / PixelsPerUnit;

    public override string ToString() => Name;
}
