using System.Globalization;
using Klondike.Runtime;

namespace Klondike.Game.Platform;

/// <summary>
/// The channel's game-center entry with a reward button offered once a day: the button shows until a visit to
/// the game center succeeds, and again on any other day of the month (only the day is compared).
/// </summary>
public sealed class BrindleScript : GameComponent
{
    public const string RewardToast = "恭喜获得奖励";

    /// <summary>The game-center dialog.</summary>
    public GameObject? gamecenterLayer;

    /// <summary>The reward button.</summary>
    public GameObject? btn1;

    /// <summary>A second button, hidden together with the reward button.</summary>
    public GameObject? btn2;

    private int Today => Runtime.Time.Now.Day;

    public void clickbtn() => gamecenterLayer?.SetActive(true);

    public void open() => Run.ADManager?.enterBrindleGameCenter(OnVisited);

    protected override void Start()
    {
        var recorded = StoredKeys.GameCenterDay.Read(Runtime.Preferences);
        Runtime.Log.Info("=======recourdday:" + recorded.ToString(CultureInfo.InvariantCulture));
        btn1?.SetActive(Today != recorded);
    }

    private void OnVisited()
    {
        Runtime.Log.Info(" == enter==");
        btn1?.SetActive(false);
        btn2?.SetActive(false);
        Run.ADManager?.androidToast(RewardToast);
        StoredKeys.GameCenterDay.Write(Runtime.Preferences, Today);
    }
}
