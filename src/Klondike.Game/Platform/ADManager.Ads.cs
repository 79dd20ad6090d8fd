using System.Globalization;

namespace Klondike.Game.Platform;

/// <summary>Banner, interstitial, full-screen video and native advertisements, each refused when there is no advertising.</summary>
public sealed partial class ADManager
{
    /// <summary>Asks the host for its advertising type; an international build always uses type 3.</summary>
    public int getGGType()
    {
        ggtype = Host?.getGGtype() ?? 0;
        if (!isGuoNei)
        {
            ggtype = 3;
        }
        Runtime.Log.Info("==ggtype==" + ggtype.ToString(CultureInfo.InvariantCulture));
        return ggtype;
    }

    public void showBanner()
    {
        if (NoAdvertising("==ggtype=0="))
        {
            return;
        }
        Runtime.Log.Info("==showBanner==");
        CallHost(nameof(IGameHost.showBanner), static h => h.showBanner());
    }

    /// <summary>
    /// The interstitial gate: with advertising and outside the cool-down, an interstitial is requested and the
    /// cool-down starts again, whoever asked. A request inside the cool-down is dropped, not queued.
    /// </summary>
    public void showInsert()
    {
        if (NoAdvertising("==ggtype == 0=="))
        {
            return;
        }
        if (insertTimeCount > 0)
        {
            Runtime.Log.Info("==插屏间隔未到==" + insertTimeCount.ToString(CultureInfo.InvariantCulture));
            return;
        }
        insertTimeCount = insertTimeLimit;
        Runtime.Log.Info("==showInsert==");
        CallHost(nameof(IGameHost.showInsert), static h => h.showInsert());
    }

    /// <summary>A full-screen video; no cool-down applies.</summary>
    public void showFullScreenVideo()
    {
        if (NoAdvertising("==ggtype == 0=="))
        {
            return;
        }
        Runtime.Log.Info("====unit=====showFullScreenVideo");
        CallHost(nameof(IGameHost.FullScreenVideo), static h => h.FullScreenVideo());
    }

    public void showNative(int x, int y, int size)
    {
        if (NoAdvertising("==ggtype == 0=="))
        {
            return;
        }
        Runtime.Log.Info("====unit=====showNative");
        CallHost(nameof(IGameHost.showNative), h => h.showNative(x, y, size));
    }

    /// <summary>Goes to the host whatever the advertising type, so that nothing stays on screen.</summary>
    public void hideNative()
    {
        Runtime.Log.Info("====unit=====hideNative");
        CallHost(nameof(IGameHost.hideNative), static h => h.hideNative());
    }

    /// <summary>True, with <paramref name="line"/> logged, when the build has no advertising.</summary>
    private bool NoAdvertising(string line)
    {
        if (ggtype != 0)
        {
            return false;
        }
        Runtime.Log.Info(line);
        return true;
    }
}
