namespace Klondike.Runtime.Graphics;

/// <summary>
/// A resolution-free picture: a size in picture pixels and the vector steps that paint it, in order.
/// Our art is made of these; the window turns each into a texture at the size it is shown.
/// </summary>
public sealed class Picture
{
    private readonly List<PictureCommand> _commands = [];

    public Picture(float width, float height, FontAsset? font = null)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "A picture needs a positive size.");
        }
        Width = width;
        Height = height;
        Font = font;
    }

    public float Width { get; }
    public float Height { get; }

    /// <summary>The font of the picture's text steps.</summary>
    public FontAsset? Font { get; }

    public IReadOnlyList<PictureCommand> Commands => _commands;

    public Picture Add(PictureCommand command)
    {
        if (command is TextRun && Font is null)
        {
            throw new InvalidOperationException("A picture with text needs a font.");
        }
        _commands.Add(command);
        return this;
    }
}
