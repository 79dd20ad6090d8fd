/*
 * Drives a whole board model with random but repeatable input, for tests that need positions from
 * real play. The constructor wires Compute to the recording fakes and hands one seeded generator
 * to both the deal and the player. A caller then runs NewGame and calls Step repeatedly; each Step
 * does one undo, redo, draw or complete press-and-release. Any added, removed or reordered random
 * draw changes the games that later steps produce for a seed.
 */
using System.Numerics;
using Klondike.Engine;

namespace Klondike.Engine.Tests.Fakes;

/// <summary>
/// Plays random games through the board model alone, as a player would: presses, drags and releases on
/// the cards' screen positions (legal drops, taps, straight-down drags, releases anywhere), draws and
/// recycles on the stock, undos and redos.
/// </summary>
public sealed class RandomPlayer
{
    private readonly XorShiftRandom random;
    private readonly GameData.eModeDraw mode;

    public RandomPlayer(uint seed, GameData.eModeDraw mode)
    {
        random = new XorShiftRandom(seed);
        this.mode = mode;
        // Table and Play are already set here, because property initializers run before the
        // constructor body.
        Compute = new Compute(Table, Play, new RecordingLog(), StandardLayout.Create(), new Config());
        Compute.Start();
        Deal = new Deal(Compute, random);
        Deal.InitCardValues();
    }

    public FakeTable Table { get; } = new();

    public FakePlay Play { get; } = new();

    public Compute Compute { get; }

    public Deal Deal { get; }

    public bool IsWon => Compute.Collums[PileNumber.FirstFoundation..].Sum(p => p.Count) == GameData.NUMBER_CARD;

    public void NewGame()
    {
        Compute.Reset();
        Deal.Restart();
    }

    /// <summary>One random action; returns what it did.</summary>
    public string Step()
    {
        // One roll serves all the branches, and a branch that can't act falls through to the next.
        // With undo and redo both possible the split is 10, 5, 20 and 65 percent for undo, redo,
        // draw and card; with neither, a draw takes 35.
        var roll = random.Range(0, 100);
        if (roll < 10 && Compute.m_Undo.Count > 0)
        {
            Compute.Undo();
            return "undo";
        }

        if (roll < 15 && Compute.Game.RedoList.Count > 0)
        {
            Compute.Redo();
            return "redo";
        }

        var cards = PressableCards();
        if (roll < 35 || cards.Count == 0)
        {
            Compute.Draw(mode);
            return "draw";
        }

        var (collum, index, value) = cards[random.Range(0, cards.Count)];
        var start = CardPlaces.CardPosition(Compute, collum, index);
        // The touch has to come first: the code below takes its target piles from m_Result as this
        // call leaves it.
        Compute.HandleOnTouch(collum, index, value, start);
        var style = random.Range(0, 100);
        string action;
        Vector2? release;
        // Without a target pile, styles below 45 fall into the tap branch, raising taps from 25 to
        // 70 percent.
        if (style < 45 && Compute.m_Result.Count > 0)
        {
            var target = Compute.m_Result[random.Range(0, Compute.m_Result.Count)];
            release = CardPlaces.DropPoint(Compute, target);
            action = $"drop on {target}";
        }
        else if (style < 70)
        {
            release = null;
            action = "tap";
        }
        else if (style < 85)
        {
            // The range excludes 80, so the drag goes 0.1 to 7.9 units straight down.
            release = start - new Vector2(0f, random.Range(1, 80) / 10f);
            action = "drag down";
        }
        else
        {
            var halfWidth = (int)(Compute.GameData.SCREEN_WIDTH / 2f);
            var halfHeight = (int)(Compute.GameData.SCREEN_HEIGHT / 2f);
            release = new Vector2(random.Range(-halfWidth, halfWidth), random.Range(-halfHeight, halfHeight)) / TableGeometry.PixelsPerUnit;
            action = "drag anywhere";
        }

        if (release is { } end)
        {
            Compute.HandleOnDrag((start + end) / 2f, collum, index);
            Compute.HandleOnDrag(end, collum, index);
        }

        // A tap has no release point and ends where it began, with no drag call in between.
        Compute.HandleEndDrag(collum, index, value, release ?? start);
        return $"{action}: pile {collum} place {index} card {value}";
    }

    /// <summary>Every face-up card a player could press: tableau cards, foundation tops and the top of the waste.</summary>
    private List<(int Collum, int Index, int Value)> PressableCards()
    {
        var cards = new List<(int, int, int)>();
        for (var c = 0; c < GameData.NUMBER_COLLUM; c++)
        {
            // The face-down cards lie at the bottom, so their count is also the index of the first
            // face-up card: with 6 of 7 face down, only index 6 is listed.
            for (var i = Compute.CardFlip[c]; i < Compute.Collums[c].Count; i++)
            {
                cards.Add((c, i, Compute.Collums[c][i]));
            }
        }

        for (var f = PileNumber.FirstFoundation; f < GameData.TOTAL_COLLUM; f++)
        {
            var pile = Compute.Collums[f];
            if (pile.Count > 0)
            {
                cards.Add((f, pile.Count - 1, pile[^1]));
            }
        }

        var waste = Compute.Game.Waste;
        if (waste.Count > 0)
        {
            // A waste card carries its place in the stock as its index, not its position in the
            // waste list.
            cards.Add((PileNumber.StockOrWaste, Compute.Game.StockPlace(waste[^1]), waste[^1]));
        }

        return cards;
    }
}
