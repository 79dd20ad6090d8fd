using Klondike.Runtime;
using Klondike.Runtime.Ui;

namespace Klondike.Game.Platform;

/// <summary>Translates its own subtree each time its object becomes active.</summary>
public sealed class TranslateObject_enable : GameComponent
{
    public void changetext()
    {
        if (GetComponent<Text>() is { } text)
        {
            Runtime.Log.Info(text.Value);
        }
        Run.LanguageManager.changeTextPart(GameObject);
    }

    protected override void OnEnable() => changetext();
}
