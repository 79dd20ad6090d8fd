using Klondike.Runtime;

namespace Klondike.Game.Platform;

/// <summary>The privacy policy button of a domestic build.</summary>
public sealed class YszcScripte : Component
{
    public void clickMore() => ADManager._instance?.yizc();

    protected override void Start()
    {
        if (ADManager._instance is not { isGuoNei: true })
        {
            GameObject.SetActive(false);
        }
    }
}
