using System.Numerics;
using Klondike.Engine;

namespace Klondike.Bench.Autoplay;

internal enum GameOutcome
{
    /// <summary>The result popup opened.</summary>
    Won,

    /// <summary>No hint and a whole pass through the stock without a move, or the lose popup.</summary>
    Stuck,
}

/// <summary>
/// Plays the dealt game the way a patient player would, through the pointer only: asks for a hint with the
/// hint button, carries the hinted card to the hinted pile (a tap if the drop does not take), taps the stock
/// when there is no hint, and takes the automatic finish when it is offered. It reads the board only to
/// choose; every move is made by the game's own input path.
/// </summary>
internal sealed class HintPlayer
{
    private readonly HeadlessGame _game;

    public HintPlayer(HeadlessGame game) => _game = game;

    public int Hints { get; private set; }

    public int Drops { get; private set; }

    public int Taps { get; private set; }

    /// <summary>Hinted moves that neither a drop nor a tap could make: each one is a fault.</summary>
    public int RefusedHints { get; private set; }

    public int Draws { get; private set; }

    public GameOutcome Play(int maxActions = 3000)
    {
        var idleDraws = 0;
        for (var action = 0; action < maxActions; action++)
        {
            _game.Settle();
            var play = _game.Play;
            if (_game.PopupShown)
            {
                return GameOutcome.Won;
            }
            if (play.AutoWinPopUp.ActiveSelf)
            {
                _game.Click("PlayGame/AutoWinPopUp/Dialog/Finish");
                continue;
            }
            if (LoseNoticeShown)
            {
                return GameOutcome.Stuck;
            }
            if (AskHint() is { } hint && Make(hint))
            {
                idleDraws = 0;
                continue;
            }
            if (LoseNoticeShown)
            {
                return GameOutcome.Stuck;
            }
            var table = _game.Table;
            var inStock = table.GetListCardResult().Count + table.GetListCarDrawed().Count;
            if (inStock == 0 || ++idleDraws > inStock + 2)
            {
                return GameOutcome.Stuck;
            }
            _game.ClickWorld(_game.Model.GetPositionOrigin());
            Draws++;
        }
        return GameOutcome.Stuck;
    }

    /// <summary>The notice that no card moves, or the one that the game can no longer be won.</summary>
    private bool LoseNoticeShown => _game.Play.LosePopUp.ActiveSelf || _game.Play.CannotWinPopUp.ActiveSelf;

    /// <summary>The hint button, then the hint found first that goes to a foundation, else the first one.</summary>
    private Hint? AskHint()
    {
        if (!_game.Play.m_Hint.IsInteractable)
        {
            return null;
        }
        _game.Click("PlayGame/BottomBar/Hint");
        Hints++;
        // A copy: the list lives until the next touch, and the display must run before the next move.
        var hints = _game.Model.m_Hint.ToList();
        _game.Settle();
        return hints.FirstOrDefault(h => h.ListDes.Count > 0 && PileNumber.IsFoundation(h.ListDes[0])) ?? hints.FirstOrDefault();
    }

    private bool Make(Hint hint)
    {
        var moves = _game.Play.MoveCount;
        var card = hint.ListCard[0];
        var target = hint.ListPos[0];
        _game.DragWorld(Grip(card), new Vector2(target.X, target.Y));
        _game.Settle();
        if (_game.Play.MoveCount != moves)
        {
            Drops++;
            return true;
        }
        _game.ClickWorld(Grip(card));
        _game.Settle();
        if (_game.Play.MoveCount != moves)
        {
            Taps++;
            return true;
        }
        RefusedHints++;
        return false;
    }

    /// <summary>A point of the card no other card covers: the strip below its top edge when cards lie on it.</summary>
    private Vector2 Grip(int card)
    {
        var view = _game.Table.Cards[card];
        var p = view.Transform.WorldPosition;
        var centre = new Vector2(p.X, p.Y);
        if (view.Collum >= GameData.NUMBER_COLLUM || _game.Model.Collums[view.Collum][^1] == card)
        {
            return centre;
        }
        return centre + new Vector2(0f, _game.Run.GameData.CARD_HEIGHT / 2f - _game.Run.GameData.CARD_RATIO / 2f);
    }
}
