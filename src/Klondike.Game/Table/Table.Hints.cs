using System.Numerics;
using Klondike.Engine;
using Klondike.Engine.Solver;
using Klondike.Game.Flow;

namespace Klondike.Game.Table;

/// <summary>
/// Hints: each hint's cards fly framed to their target and jump back, one hint after another, with the table
/// shut and the hint and undo buttons unusable until the last one is back.
/// </summary>
public sealed partial class Table
{
    public const float HintTime = 0.7f;

    /// <summary>Hinted cards rise to 10 - DEPT, in front of every pile card.</summary>
    public const float HintLift = 10f - GameData.DEPT;

    /// <summary>Shows the hints, once a move in the air has landed and a refused card is home: the flights start from the cards' places.</summary>
    public void ShowHint()
    {
        LandCardsUnderWay();
        Screen.ActiveHintButton(false);
        Model.HandleCheckHint();
    }

    /// <summary>
    /// Shows the hints in order. The list is copied: the board model's own list is emptied by the next touch,
    /// undo or deal while the flights are still under way.
    /// </summary>
    public void HandleShowHint(List<Hint> hintdes)
    {
        if (hintdes.Count == 0)
        {
            ShowHintDraw();
        }

        ShowAllHint([.. hintdes], 0);
    }

    public void ShowAllHint(List<Hint> hintdes, int index)
    {
        if (hintdes.Count == 0)
        {
            if (SolverHintOrNull() is { } solverHint)
            {
                // A card's move, not a draw: the stock's frame lit for an empty list goes off again.
                Stock.TurnOffShowHint();
                ShowAllHint([solverHint], 0);
                return;
            }

            ShowNoHint();
        }

        if (index >= hintdes.Count)
        {
            Screen.ActiveHintButton(true);
            EnableClick();
            return;
        }

        BlockClick();
        var returnPoints = hintReturnPoints;
        returnPoints.Clear();
        Run.Events.RaiseHintsShown();
        m_Hint.Clear();
        var hint = hintdes[index];
        var target = hint.ListPos[0];
        var count = hint.ListCard.Count;
        for (var i = 0; i < count; i++)
        {
            var card = Cards[hint.ListCard[i]];
            card.ShowHint();
            m_Hint.Add(card.Value);
            var transform = card.Transform;
            var origin = transform.WorldPosition;
            returnPoints.Add(origin);
            transform.WorldPosition = origin with { Z = HintLift - i };
            var destination = new Vector3(target.X, target.Y - GameData.CARD_RATIO * i, target.Z - (i + GameData.TOTALCARD_INCOLLUM));
            var tween = Runtime.Tweens.Move(card.GameObject, destination, HintTime);
            if (i == count - 1)
            {
                tween.OnComplete(() =>
                {
                    SetDefaultCardHint(hint.ListCard, returnPoints);
                    ShowAllHint(hintdes, index + 1);
                });
            }
        }
    }

    /// <summary>
    /// With no hint of its own, the board model's stuck test decides between the stock's frame and a lose
    /// notice; the notice only says no card can move when none can, and says the game cannot be won from
    /// here when the solver has proved it. While the solver has not settled a position that cards can still
    /// move in, the game goes on.
    /// </summary>
    private void ShowNoHint()
    {
        if (!Model.CheckLose())
        {
            ShowHintDraw();
        }
        else if (!CardMoves.Any(Model.Game, GameData.MODEDRAW))
        {
            Screen.ShowLose();
            BlockAllCard();
        }
        else if (Run.Find<WinnabilityWatch>()?.Settled is { Verdict: SolveVerdict.Lost })
        {
            Screen.ShowCannotBeWon();
            BlockAllCard();
        }
        else
        {
            ShowHintDraw();
        }
    }

    /// <summary>
    /// The next move of the solver's winning line for the game as it is, as a hint; null when it has none,
    /// and when that move is a tap on the stock, which the stock's frame shows.
    /// </summary>
    private Hint? SolverHintOrNull()
    {
        if (Run.Find<WinnabilityWatch>()?.Settled is not { Verdict: SolveVerdict.Won, Line.Count: > 0 } settled)
        {
            return null;
        }

        var next = SolverHint.From(settled.Line[0], Model);
        if (next is null)
        {
            ShowHintDraw();
        }

        return next;
    }

    /// <summary>Every hinted card jumps back to where it was, its frame off.</summary>
    public void SetDefaultCardHint(List<int> hint, List<Vector3> defaultpos)
    {
        for (var i = 0; i < hint.Count; i++)
        {
            var card = Cards[hint[i]];
            card.Transform.WorldPosition = defaultpos[i];
            card.HideHint();
        }
    }

    public void HideHint()
    {
        Stock.TurnOffShowHint();
        if (IsBuilt)
        {
            foreach (var value in m_Hint)
            {
                Cards[value].HideHint();
            }
        }

        m_Hint.Clear();
    }

    public void ShowHintDraw() => Stock.ShowHintDraw();
}
