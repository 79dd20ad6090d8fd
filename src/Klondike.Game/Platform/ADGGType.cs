using System.Collections;
using Klondike.Runtime;
using Klondike.Runtime.Timing;

namespace Klondike.Game.Platform;

/// <summary>An element that only makes sense with advertising: it leaves the screen when the build has none.</summary>
public sealed class ADGGType : GameComponent
{
    public const float CheckDelay = 0.01f;

    protected override void OnEnable() => StartCoroutine(CheckLater());

    // The element may wake before the bridge has settled the advertising type, so the check waits a moment.
    private IEnumerator CheckLater()
    {
        yield return new WaitForSecondsRealtime(CheckDelay);
        if (Run.ADManager is { ggtype: 0 })
        {
            GameObject.SetActive(false);
        }
    }
}
