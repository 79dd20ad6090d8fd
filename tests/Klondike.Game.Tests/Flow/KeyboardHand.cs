using System.Numerics;
using Klondike.Engine;
using Klondike.Game.Flow;
using Klondike.Runtime.Input;

namespace Klondike.Game.Tests.Flow;

/// <summary>
/// A player's hand on the keyboard: it moves the focus with the arrow keys until it is where it wants it,
/// looking only at where the focus is and where the piles lie, and acts with Enter.
/// </summary>
internal sealed class KeyboardHand
{
    private const int MaxPresses = 60;

    private readonly GameScene _scene;

    public KeyboardHand(GameScene scene) => _scene = scene;

    private KeyboardPlay Focus => _scene.Play.Keyboard;

    /// <summary>Picks up <paramref name="card"/> and puts it down where a tap would have sent it.</summary>
    public void Move(int card)
    {
        var view = _scene.Table.Cards[card];
        var pile = view.Collum < GameData.TOTAL_COLLUM ? view.Collum : KeyboardPlay.WastePile;
        FocusOn(pile, PileNumber.IsTableau(pile) ? view.Index : -1);
        _scene.Key(Key.Enter);
        Assert.True(Focus.IsCarrying, $"the keyboard could not pick up card {card}");
        FocusOn(_scene.Model.m_Result[0], -1);
        _scene.Key(Key.Enter);
        Assert.False(Focus.IsCarrying);
    }

    public void Draw()
    {
        FocusOn(KeyboardPlay.StockPile, -1);
        _scene.Key(Key.Enter);
    }

    /// <summary>Arrow keys until the focus is on <paramref name="pile"/> (at <paramref name="place"/> in a column; its top when -1).</summary>
    public void FocusOn(int pile, int place)
    {
        if (!Focus.IsShown)
        {
            _scene.Key(Key.Left);
        }
        for (var i = 0; i < MaxPresses; i++)
        {
            var (at, atPlace) = (Focus.Pile, Focus.Place);
            var inColumns = PileNumber.IsTableau(at);
            var wantColumns = PileNumber.IsTableau(pile);
            if (at == pile && (!wantColumns || place < 0 || atPlace == place))
            {
                return;
            }
            if (wantColumns != inColumns)
            {
                _scene.Key(wantColumns ? Key.Down : Key.Up);
            }
            else if (at != pile)
            {
                _scene.Key(Anchor(pile).X > Anchor(at).X ? Key.Right : Key.Left);
            }
            else
            {
                _scene.Key(atPlace > place ? Key.Up : Key.Down);
            }
        }
        Assert.Fail($"the focus did not reach pile {pile} place {place}; it is on {Focus.Pile} place {Focus.Place}");
    }

    private Vector2 Anchor(int pile)
    {
        var model = _scene.Model;
        return pile switch
        {
            KeyboardPlay.StockPile => model.GetPositionOrigin(),
            KeyboardPlay.WastePile => model.GetPositionDraw(),
            _ => model.PosCollums[pile],
        };
    }
}
