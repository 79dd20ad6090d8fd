namespace Klondike.Game.Table;

/// <summary>Starting and stopping the closing animation after a win.</summary>
public sealed partial class Table
{
    /// <summary>Deals the cards highest first onto the four points; the new-game button becomes usable.</summary>
    public void ShowAnimationWIn()
    {
        // A second win shown during the animation (the test key) must not start a second chain of steps on
        // the same piles; the running one ends in the next deal.
        if (isShowAnimation)
        {
            return;
        }

        isShowAnimation = true;
        var order = CardValues;
        Array.Sort(order);
        Array.Reverse(order);
        Screen.SetNewGameUsable(true);
        rectange.DrawRectange(Cards, order);
    }

    public void StopAnimation()
    {
        isShowAnimation = false;
        rectange.StopAnimation();
    }
}
