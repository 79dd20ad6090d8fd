using Klondike.Runtime;

namespace Klondike.Game.Platform;

/// <summary>The more-games button: only a domestic build that offers the page, and is no application-store build, keeps it.</summary>
public sealed class MoreScript : Component
{
    public void clickMore() => ADManager._instance?.more();

    protected override void Start()
    {
        if (ADManager._instance is not { isGuoNei: true, hasMore: true, isApplication: false })
        {
            GameObject.SetActive(false);
        }
    }
}
