namespace Klondike.Game.Platform;

/// <summary>A requester of a rewarded video that hears its course; every call carries the requester's own tag.</summary>
public interface ADCallback
{
    void onVideoComplete(int i);

    void onVideoFailed(int i);

    void onVideoClose(int i);

    void onVideoShow(int i);
}
