using Klondike.Runtime;

namespace Klondike.Game.Platform;

/// <summary>The privacy policy button of a domestic build.</summary>
public sealed class YszcScripte : GameComponent
{
    public void clickMore() => Run.ADManager?.yizc();

    protected override void Start()
    {
        if (Run.ADManager is not { isGuoNei: true })
        {
            GameObject.SetActive(false);
        }
    }
}
