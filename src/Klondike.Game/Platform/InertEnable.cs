using System.Collections;
using System.Globalization;
using Klondike.Runtime;
using Klondike.Runtime.Timing;

namespace Klondike.Game.Platform;

/// <summary>
/// An interstitial trigger on a panel: each time the panel becomes active it counts one activation, shared by
/// every trigger for the run, and once the count reaches the bridge's <see cref="ADManager.startAdtime"/> it
/// asks for an interstitial (which the bridge's gate may still refuse).
/// </summary>
public sealed class InertEnable : GameComponent
{
    public const float Delay = 0.01f;

    /// <summary>Activations of all triggers so far in this run.</summary>
    public int intime
    {
        get => Run.Platform.intime;
        private set => Run.Platform.intime = value;
    }

    /// <summary>Act a moment after the activation rather than at once.</summary>
    public bool isdelay;

    protected override void OnEnable()
    {
        intime++;
        if (isdelay)
        {
            StartCoroutine(ActLater());
        }
        else
        {
            Act();
        }
    }

    private IEnumerator ActLater()
    {
        yield return new WaitForSecondsRealtime(Delay);
        Act();
    }

    private void Act()
    {
        Runtime.Log.Info(GameObject.Name + "==onenable" + intime.ToString(CultureInfo.InvariantCulture));
        if (Run.ADManager is { } bridge && intime >= bridge.startAdtime)
        {
            bridge.showInsert();
        }
    }
}
