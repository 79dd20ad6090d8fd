using System.Numerics;
using Klondike.Engine;

namespace Klondike.Game.Tests.Flow;

/// <summary>
/// Plays the dealt game as a player would, with taps only: a card that fits a foundation goes there, then a
/// run that uncovers a face-down card, then the waste's top card; otherwise the stock is tapped. It reads the
/// board only to choose; every move goes through the pointer. Once no card is face down it takes the
/// automatic finish it is offered. Played by keyboard, each tap is made with the arrow keys and Enter instead:
/// the card picked up and put down on the pile a tap would send it to, the stock drawn from, the offer taken
/// with Enter; no pointer at all.
/// </summary>
internal sealed class PointerPlayer
{
    private readonly GameScene _scene;
    private readonly KeyboardHand? _keyboard;

    public PointerPlayer(GameScene scene, bool byKeyboard = false)
    {
        _scene = scene;
        _keyboard = byKeyboard ? new KeyboardHand(scene) : null;
    }

    /// <summary>Moves made; by keyboard, those that ended on a foundation.</summary>
    public int Moves { get; private set; }

    /// <summary>True when the result popup opened; false when the player got stuck.</summary>
    public bool Play(int maxActions = 600)
    {
        var idleDraws = 0;
        for (var action = 0; action < maxActions; action++)
        {
            Settle();
            if (GameScene.Shown(_scene.Play.PopupController.Alpha))
            {
                return true;
            }
            if (_scene.Play.AutoWinPopUp.ActiveSelf && _keyboard is not null)
            {
                _scene.Key(Klondike.Runtime.Input.Key.Enter);
                continue;
            }
            if (_scene.Play.AutoWinPopUp.ActiveSelf)
            {
                _scene.Click("PlayGame/AutoWinPopUp/Dialog/Finish");
                continue;
            }
            if (ChooseCard() is { } card)
            {
                idleDraws = 0;
                Moves++;
                if (_keyboard is { } hand)
                {
                    hand.Move(card);
                }
                else
                {
                    Tap(card);
                }
                continue;
            }
            var stock = _scene.Table.GetListCardResult().Count + _scene.Table.GetListCarDrawed().Count;
            if (stock == 0 || ++idleDraws > stock + 2)
            {
                return false;
            }
            if (_keyboard is { } keys)
            {
                keys.Draw();
            }
            else
            {
                _scene.Driver.ClickWorld(_scene.Model.GetPositionOrigin());
            }
            _scene.Driver.Seconds(0.45);
        }
        return false;
    }

    private int? ChooseCard()
    {
        var model = _scene.Model;
        var waste = _scene.Table.GetListCarDrawed();
        var tops = Enumerable.Range(0, GameData.NUMBER_COLLUM).Where(c => model.Collums[c].Count > 0).Select(c => model.Collums[c][^1]);
        foreach (var card in (waste.Count > 0 ? [waste[^1]] : Array.Empty<int>()).Concat(tops))
        {
            if (FitsAFoundation(card))
            {
                return card;
            }
        }
        for (var c = 0; c < GameData.NUMBER_COLLUM; c++)
        {
            var pile = model.Collums[c];
            if (model.CardFlip[c] > 0 && pile.Count > model.CardFlip[c] && FitsAColumn(pile[model.CardFlip[c]], c))
            {
                return pile[model.CardFlip[c]];
            }
        }
        return waste.Count > 0 && FitsAColumn(waste[^1], -1) ? waste[^1] : null;
    }

    private bool FitsAFoundation(int card)
    {
        var model = _scene.Model;
        for (var f = PileNumber.FirstFoundation; f < GameData.TOTAL_COLLUM; f++)
        {
            var pile = model.Collums[f];
            if (pile.Count == 0 ? CardValue.IsAce(card) : CardValue.FitsOnFoundation(card, pile[^1]))
            {
                return true;
            }
        }
        return false;
    }

    private bool FitsAColumn(int card, int source)
    {
        var model = _scene.Model;
        for (var c = 0; c < GameData.NUMBER_COLLUM; c++)
        {
            var pile = model.Collums[c];
            if (c != source && (pile.Count == 0 ? CardValue.IsKing(card) : CardValue.FitsOnTableau(card, pile[^1])))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>A tap on a part of the card no other card covers: a column's card below the top shows only its top strip.</summary>
    private void Tap(int card)
    {
        var view = _scene.Table.Cards[card];
        var p = view.Transform.WorldPosition;
        var point = new Vector2(p.X, p.Y);
        var pile = view.Collum < GameData.NUMBER_COLLUM ? _scene.Model.Collums[view.Collum] : null;
        if (pile is not null && pile[^1] != card)
        {
            point += new Vector2(0f, _scene.GameData.CARD_HEIGHT / 2f - _scene.Model.FanStep(view.Collum) / 2f);
        }
        _scene.Driver.ClickWorld(point);
    }

    private void Settle()
    {
        for (var i = 0; i < 600 && _scene.Runtime.Tweens.ActiveCount > 0; i++)
        {
            _scene.Driver.Frames(1);
        }
        _scene.Driver.Frames(2);
    }
}
