using Klondike.Runtime;

namespace Klondike.Game.Platform;

/// <summary>Translates its own subtree once, at start-up.</summary>
public sealed class TranslateObject : GameComponent
{
    protected override void Start() => Run.LanguageManager.changeTextPart(GameObject);
}
