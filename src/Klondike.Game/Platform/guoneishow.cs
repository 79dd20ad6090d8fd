using Klondike.Runtime;

namespace Klondike.Game.Platform;

// The component's name is the one the scenes have always used, lower case as it is.
#pragma warning disable CS8981

/// <summary>
/// A domestic-only element, with an optional loading overlay that shows at most once a run, however many such
/// elements start.
/// </summary>
public sealed class guoneishow : GameComponent
{
    /// <summary>The overlay has been shown this run, by this element or another.</summary>
    public bool hasshow
    {
        get => Run.Platform.hasshow;
        private set => Run.Platform.hasshow = value;
    }

    public GameObject? loading;

    protected override void Start()
    {
        if (Run.LanguageManager.getLanguageType() == 1)
        {
            GameObject.SetActive(true);
            if (loading is not null && !hasshow)
            {
                hasshow = true;
                loading.SetActive(true);
            }
            return;
        }
        GameObject.SetActive(false);
        loading?.SetActive(false);
    }
}

#pragma warning restore CS8981
