namespace Klondike.Game.Platform;

/// <summary>The host's other services: pages, notices, events, toasts, the channel's game center and leaving the game.</summary>
public sealed partial class ADManager
{
    /// <summary>Opens the privacy policy page.</summary>
    public void yizc()
    {
        Runtime.Log.Info("==yszc==");
        CallHost(nameof(IGameHost.yszc), static h => h.yszc());
    }

    /// <summary>Opens the more-games page.</summary>
    public void more()
    {
        Runtime.Log.Info("==more==");
        CallHost(nameof(IGameHost.more), static h => h.more());
    }

    /// <summary>Shows the age-suitability notice.</summary>
    public void showslts(int age, string content) => CallHost(nameof(IGameHost.slts), h => h.slts(age, content));

    public void onEvent(string str)
    {
        Runtime.Log.Info("====unit=====onEvent:" + str);
        CallHost(nameof(IGameHost.onEvent), h => h.onEvent(str));
    }

    public void androidToast(string str) => CallHost(nameof(IGameHost.androidToast), h => h.androidToast(str));

    /// <summary>Opens the channel's game center; <paramref name="succcb"/> runs on every success the host reports until replaced.</summary>
    public void enterBrindleGameCenter(Action? succcb)
    {
        evgcsuccb = succcb;
        CallHost(nameof(IGameHost.enterBrindleGameCenter), static h => h.enterBrindleGameCenter());
    }

    /// <summary>Host callback: a game-center visit succeeded.</summary>
    public void enterBrindleGameCenterSucccess() => evgcsuccb?.Invoke();

    /// <summary>Sets what runs when the host reports that the game should end.</summary>
    public void reigstExitCb(Action? ecb) => exitcb = ecb;

    /// <summary>Host callback: the game should end.</summary>
    public void halyardExitGame()
    {
        Runtime.Log.Info("==halyardExitGame==");
        exitcb?.Invoke();
    }

    /// <summary>Leaves the game, offering an interstitial first (the cool-down may refuse it).</summary>
    public void exitGame()
    {
        showInsert();
        CallHost(nameof(IGameHost.exitGame), static h => h.exitGame());
    }

    /// <summary>
    /// A call into the host. The host is another program's code: a missing host is logged, and so is a failing
    /// call, whole, when the runtime contains errors: the game goes on as if the service had shown nothing.
    /// Otherwise (in a test) the failure reaches the caller.
    /// </summary>
    private void CallHost(string method, Action<IGameHost> call)
    {
        if (Host is not { } host)
        {
            Runtime.Log.Warning($"No host for {method}.");
            return;
        }
        try
        {
            call(host);
        }
        catch (Exception e) when (Runtime.Options.ContainErrors)
        {
            Runtime.Log.Warning($"The host's {method} failed: {e}");
        }
    }
}
