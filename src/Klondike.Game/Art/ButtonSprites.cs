using Klondike.Runtime.Graphics;

namespace Klondike.Game.Art;

/// <summary>The four looks of one button, swapped as the pointer and the usable flag change.</summary>
public sealed record ButtonSprites(Sprite Normal, Sprite Highlighted, Sprite Pressed, Sprite Disabled)
{
    public IEnumerable<Sprite> All => [Normal, Highlighted, Pressed, Disabled];
}
