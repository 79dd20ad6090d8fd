using Klondike.Runtime;

namespace Klondike.Game.Platform;

/// <summary>
/// The host of the desktop game. There is no advertising and no channel here: advertising requests are only
/// logged, the pages open in the browser through the runtime's address opener, toasts show in the window and
/// leaving the game ends it.
/// </summary>
public sealed class DesktopHost : IGameHost
{
    private readonly GameRuntime _runtime;
    private readonly DesktopHostSettings _settings;
    private readonly ToastView _toast;

    public DesktopHost(GameRuntime runtime, DesktopHostSettings settings, ToastView toast)
    {
        _runtime = runtime;
        _settings = settings;
        _toast = toast;
    }

    public void showBanner() => NoAdvertising(nameof(showBanner));

    public void showInsert() => NoAdvertising(nameof(showInsert));

    public void FullScreenVideo() => NoAdvertising(nameof(FullScreenVideo));

    public void showNative(int x, int y, int size) => NoAdvertising(nameof(showNative));

    public void hideNative() => NoAdvertising(nameof(hideNative));

    public void showVideo() => NoAdvertising(nameof(showVideo));

    public void yszc() => _runtime.Application.OpenUrl(_settings.PrivacyPolicyAddress);

    public void more() => _runtime.Application.OpenUrl(_settings.MoreGamesAddress);

    public void slts(int age, string content) => _runtime.Log.Info($"Desktop host: age notice {age}+ (not shown on the desktop)");

    public void exitGame() => _runtime.Application.Quit();

    public void androidToast(string text) => _toast.Show(text);

    public void onEvent(string name) => _runtime.Log.Info($"Desktop host: event {name}");

    /// <summary>No channel store on the desktop: the game center never opens, so no success is reported.</summary>
    public void enterBrindleGameCenter() => _runtime.Log.Info("Desktop host: no channel game center here");

    public int getGGtype() => _settings.AdType;

    public int getLanguageType() => _settings.LanguageType;

    private void NoAdvertising(string request) => _runtime.Log.Info($"Desktop host: {request} (no advertising on the desktop)");
}
