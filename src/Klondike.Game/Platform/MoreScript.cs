using Klondike.Runtime;

namespace Klondike.Game.Platform;

/// <summary>The more-games button: only a domestic build that offers the page, and is no application-store build, keeps it.</summary>
public sealed class MoreScript : GameComponent
{
    public void clickMore() => Run.ADManager?.more();

    protected override void Start()
    {
        if (Run.ADManager is not { isGuoNei: true, hasMore: true, isApplication: false })
        {
            GameObject.SetActive(false);
        }
    }
}
