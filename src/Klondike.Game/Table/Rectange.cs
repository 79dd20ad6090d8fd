using System.Numerics;
using Klondike.Runtime.Tweening;

namespace Klondike.Game.Table;

/// <summary>
/// The closing animation after a win: the cards are dealt one by one, highest first, onto four points of a
/// diamond round <see cref="Center"/> (top, right, bottom, left, top...), then the four piles of 13 all move
/// one point on, clockwise, at once; when the last card lands the next game starts.
/// </summary>
public sealed class Rectange
{
    /// <summary>Where each pile goes in the turning phase: the pile of list k lies on point 3 - k.</summary>
    private static readonly int[] TurnDestination = [0, 3, 2, 1];

    public Vector2 Center = Vector2.Zero;

    public float Radius = 2.5f;

    /// <summary>0 top, 1 right, 2 bottom, 3 left.</summary>
    public List<Vector2> ListPos = [];

    /// <summary>The next step of the dealing phase, 0..52.</summary>
    public int index;

    /// <summary>For each point k, the steps s (s mod 4 = k) that sent a card there, in order.</summary>
    public List<int>[] ListResult = [[], [], [], []];

    /// <summary>False stops the animation at its next step.</summary>
    public bool isDraw = true;

    public float TimeMove = 0.1f;

    public Rectange()
    {
        InitPosition();
    }

    /// <summary>Called when the turning phase has ended: the table starts the next game there.</summary>
    public Action? OnFinished { get; set; }

    /// <summary>Called as each step deals or moves the cards.</summary>
    public Action? OnCardPlaced { get; set; }

    public void InitPosition()
    {
        ListPos.Clear();
        ListPos.Add(Center + new Vector2(0f, Radius));
        ListPos.Add(Center + new Vector2(Radius, 0f));
        ListPos.Add(Center - new Vector2(0f, Radius));
        ListPos.Add(Center - new Vector2(Radius, 0f));
    }

    /// <summary>One step of the dealing phase; each step starts the next when its card lands.</summary>
    public void DrawRectange(Card[] cards, int[] cardvalue)
    {
        if (!isDraw)
        {
            return;
        }

        if (index >= cards.Length)
        {
            MoveRect(cards);
            index = 0;
            return;
        }

        var step = index;
        var point = step % ListPos.Count;
        ListResult[point].Add(step);
        var card = cards[cardvalue[step]];
        card.Runtime.Tweens.Move(card.GameObject, new Vector3(ListPos[point], -step), TimeMove)
            .OnComplete(() =>
            {
                index++;
                DrawRectange(cards, cardvalue);
            });
        OnCardPlaced?.Invoke();
    }

    /// <summary>The turning phase: within each pile the lowest card lands first and at the back.</summary>
    public void MoveRect(Card[] cards)
    {
        var n = ListResult[0].Count;
        for (var k = 0; k < ListResult.Length; k++)
        {
            for (var i = 0; i < n; i++)
            {
                if (!isDraw)
                {
                    return;
                }

                var card = cards[ListResult[k][i]];
                var time = 1f + 0.01f * (i * (i + 1) / 2);
                var tween = card.Runtime.Tweens
                    .Move(card.GameObject, new Vector3(ListPos[TurnDestination[k]], -i), time)
                    .SetEase(Ease.InOutQuad);
                OnCardPlaced?.Invoke();
                if (k == ListResult.Length - 1 && i == n - 1)
                {
                    tween.OnComplete(Finish);
                }
            }
        }
    }

    public void StopAnimation() => isDraw = false;

    public void Reset()
    {
        ClearResults();
        index = 0;
        isDraw = true;
    }

    private void Finish()
    {
        OnFinished?.Invoke();
        ClearResults();
    }

    private void ClearResults()
    {
        foreach (var list in ListResult)
        {
            list.Clear();
        }
    }
}
