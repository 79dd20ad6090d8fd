namespace Klondike.Runtime.Input;

/// <summary>The keys the game listens to.</summary>
public enum Key
{
    Space,
    C,
    Escape,
    Left,
    Right,
    H,
    Z,
    N,
    F2,
    Enter,
    F1,
    Up,
    Down,
    Y,
    F5,
}
