
namespace Klondike.Game.Flow;

/// <summary>
/// The rate prompt's place in the flow. The game never asks the player to rate it: the result popup calls on
/// the prompt every few levels and nothing is shown or stored.
/// </summary>
public sealed class PopUpRateController : GameComponent
{
    /// <summary>The preference key the arcade result popup reads (0 when absent) before calling on the prompt.</summary>
    public const string KEY_IS_CLICK_RATE = StoredKeys.RatePromptName;

    /// <summary>Deliberately shows nothing.</summary>
    public void ShowPopUpRate()
    {
    }
}
