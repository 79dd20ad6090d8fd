using Klondike.Runtime;

namespace Klondike.Game.Platform;

/// <summary>Translates its own subtree once, at start-up.</summary>
public sealed class TranslateObject : Component
{
    protected override void Start() => LanguageManager._instance?.changeTextPart(GameObject);
}
