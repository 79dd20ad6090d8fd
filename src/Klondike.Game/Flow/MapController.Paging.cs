using System.Numerics;
using Klondike.Runtime;
using Klondike.Runtime.Input;

namespace Klondike.Game.Flow;

/// <summary>Turning the map's pages: swipes, arrow keys and the slide itself.</summary>
public sealed partial class MapController
{
    /// <summary>Turns to the next map (<paramref name="isRight"/>) or the previous one; the callers keep it in range.</summary>
    public void OnChangeMapClick(bool isRight)
    {
        if (isBlockClick)
        {
            return;
        }
        isBlockClick = true;
        var incoming = isShowMap1 ? MapBox2 : MapBox1;
        var outgoing = PageInView;
        _currentLevel += isRight ? 1 : -1;
        var offset = ParkedOffset;
        incoming.Transform.LocalPosition = new Vector3(isRight ? offset : -offset, 0f, 0f);
        Runtime.Tweens.MoveLocalX(outgoing.GameObject, isRight ? -offset : offset, TimeTween).OnComplete(OnMoveComplete);
        incoming.InitData(_currentLevel, MapOf(_currentLevel));
        Runtime.Tweens.MoveLocalX(incoming.GameObject, 0f, TimeTween).OnComplete(OnMoveComplete);
        Run.Events.RaisePageTurned();
        Run.SceneManager.CurrentMap = _currentLevel;
        isShowMap1 = !isShowMap1;
        ShowMiniMap();
    }

    /// <summary>Turns one page towards the next map or the previous one, when there is one.</summary>
    public void TurnPage(bool isRight)
    {
        if (CanTurn(isRight))
        {
            OnChangeMapClick(isRight);
        }
    }

    public void OnMoveComplete()
    {
        isBlockClick = false;
        _isTouch = true;
    }

    /// <summary>
    /// The pages follow the finger: a swipe to the right brings the previous map in from the left. The arrow
    /// keys go the way the on-screen arrows point: right to the next map, left to the previous one.
    /// </summary>
    protected override void Update()
    {
        // Only the map in view answers, and not under a dialog; a hidden map must not turn its pages under a card drag.
        if (!PanelSwitch.IsShown(Map) || Run.SceneManager.IsOverlayOpen)
        {
            return;
        }
        var input = Runtime.Input;
        if (input.GetKeyDown(Key.Right))
        {
            TurnPage(true);
        }
        else if (input.GetKeyDown(Key.Left))
        {
            TurnPage(false);
        }
        if (!_isTouch || input.TouchCount == 0)
        {
            return;
        }
        var touch = input.GetTouch(0);
        if (touch.Phase == TouchPhase.Began)
        {
            positon = new Vector3(touch.Position, 0f);
        }
        else if (touch.Phase == TouchPhase.Ended && isTouch)
        {
            var x = touch.Position.X;
            if (x >= positon.X + OffSet)
            {
                Swipe(false);
            }
            else if (x < positon.X - OffSet)
            {
                Swipe(true);
            }
        }
    }

    private void Swipe(bool isRight)
    {
        if (CanTurn(isRight))
        {
            _isTouch = false;
            OnChangeMapClick(isRight);
        }
    }

    private bool CanTurn(bool isRight) => isRight ? _currentLevel < Run.SceneManager.MapNumber : _currentLevel > 1;
}
