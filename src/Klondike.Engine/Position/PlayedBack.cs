namespace Klondike.Engine;

/// <summary>A move taken back or made again, and the column card it turned down or up (-1 for none).</summary>
public readonly record struct PlayedBack(Undo Undo, int CardFlip);
