using System.Collections;
using Klondike.Runtime;
using Klondike.Runtime.Timing;

namespace Klondike.Game.Platform;

/// <summary>An overlay that takes itself away two seconds after it first starts.</summary>
public sealed class loadingEnable : GameComponent
{
    public const float ShowSeconds = 2f;

    /// <summary>Takes the overlay away.</summary>
    public void dispear() => GameObject.SetActive(false);

    protected override void Start() => StartCoroutine(HideLater());

    private IEnumerator HideLater()
    {
        yield return new WaitForSecondsRealtime(ShowSeconds);
        dispear();
    }
}
