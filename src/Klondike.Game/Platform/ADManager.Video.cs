namespace Klondike.Game.Platform;

/// <summary>
/// Rewarded videos in two styles, an <see cref="ADCallback"/> requester or a pair of callbacks, and the host's
/// four callbacks on their course. What a request stores stays stored until the next request replaces it, so
/// every later callback of the host reaches the same requester again.
/// </summary>
public sealed partial class ADManager
{
    public const string RewardToastDomestic = "成功获得奖励";
    public const string RewardToastInternational = "Reward for success";
    public const string NoAdToastDomestic = "暂时无广告";
    public const string NoAdToastInternational = "No advertising for the time being";
    public const string ClosedToastDomestic = "未观看完整视频无法获得奖励";
    public const string ClosedToastInternational = "No reward for not watching full video";
    public const string ShownToastDomestic = "观看完整视频可获得奖励";
    public const string ShownToastInternational = "Watch the full video for a reward";

    /// <summary>Interface style: the requester hears every callback with its tag. An earlier failure callback stays stored.</summary>
    public void showVideo(ADCallback adc, int index)
    {
        action = null;
        Runtime.Log.Info("==showVideo==");
        ADIndex = index;
        adcallback = adc;
        if (ggtype != 0)
        {
            CallHost(nameof(IGameHost.showVideo), static h => h.showVideo());
            return;
        }
        // Without advertising the reward is granted without a video.
        Runtime.Log.Info("==ggtype=0=");
        onVideoComplete();
    }

    /// <summary>Callback style: success runs <paramref name="action1"/>; failure and close run <paramref name="falsecb"/>.</summary>
    public void showVideo(Action? action1, Action? falsecb)
    {
        action = action1;
        this.falsecb = falsecb;
        if (ggtype != 0)
        {
            Runtime.Log.Info("==showVideo==");
            CallHost(nameof(IGameHost.showVideo), static h => h.showVideo());
            return;
        }
        onVideoComplete();
    }

    public void onVideoComplete()
    {
        if (Runtime.Find(ObjectName) is null)
        {
            Runtime.Log.Info(ObjectName);
            return;
        }
        Runtime.Log.Info("==onVideoComplete==");
        if (action is not null)
        {
            action();
        }
        else
        {
            adcallback?.onVideoComplete(ADIndex);
        }
        androidToast(isGuoNei ? RewardToastDomestic : RewardToastInternational);
    }

    public void onVideoFailed()
    {
        Runtime.Log.Info("==onVideoFailed==");
        adcallback?.onVideoFailed(ADIndex);
        falsecb?.Invoke();
        androidToast(isGuoNei ? NoAdToastDomestic : NoAdToastInternational);
    }

    public void onVideoClose()
    {
        Runtime.Log.Info("==onVideoClose==");
        adcallback?.onVideoClose(ADIndex);
        falsecb?.Invoke();
        androidToast(isGuoNei ? ClosedToastDomestic : ClosedToastInternational);
    }

    public void onVideoShow()
    {
        Runtime.Log.Info("==onVideoShow==");
        adcallback?.onVideoShow(ADIndex);
        androidToast(isGuoNei ? ShownToastDomestic : ShownToastInternational);
    }
}
