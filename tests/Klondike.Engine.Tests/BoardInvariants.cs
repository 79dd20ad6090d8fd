/*
 * Inspects a board at rest and returns a message for the first broken rule, or null when all hold.
 * It reads the piles, the face-down counts, the recorded top cards and what the model and table
 * hold for a drag, and changes none of them. It needs a full deal of 52 cards, so a partly laid
 * board fails the first check.
 */
using Klondike.Engine;
using Klondike.Engine.Tests.Fakes;

namespace Klondike.Engine.Tests;

/// <summary>What must hold between any two player actions; each check names the first thing that breaks.</summary>
public static class BoardInvariants
{
    public static string? Violation(Compute compute, FakeTable table)
    {
        // Sorted, the cards must read 0 to 51, which exposes a missing and a doubled card alike.
        var places = compute.Collums.SelectMany(p => p).Concat(compute.Game.Stock).Concat(compute.Game.Waste).Order();
        if (!places.SequenceEqual(Enumerable.Range(0, GameData.NUMBER_CARD)))
        {
            return "a card is missing or lies in two places";
        }

        for (var c = 0; c < GameData.NUMBER_COLLUM; c++)
        {
            var pile = compute.Collums[c];
            var faceDown = compute.CardFlip[c];
            // A column with cards must show at least its top one.
            if (pile.Count == 0 ? faceDown != 0 : faceDown >= pile.Count)
            {
                return $"column {c} has {pile.Count} cards and {faceDown} face down";
            }

            // The lowest face-up card is skipped, since the hidden card beneath it need not match.
            for (var i = faceDown + 1; i < pile.Count; i++)
            {
                if (!CardValue.FitsOnTableau(pile[i], pile[i - 1]))
                {
                    return $"column {c}: {pile[i]} does not fit on {pile[i - 1]}";
                }
            }
        }

        for (var f = PileNumber.FirstFoundation; f < GameData.TOTAL_COLLUM; f++)
        {
            var pile = compute.Collums[f];
            for (var rank = 0; rank < pile.Count; rank++)
            {
                if (CardValue.Rank(pile[rank]) != rank || CardValue.Suit(pile[rank]) != CardValue.Suit(pile[0]))
                {
                    return $"foundation {f} is not one suit from the ace: {string.Join(", ", pile)}";
                }
            }
        }

        for (var i = 0; i < GameData.TOTAL_COLLUM; i++)
        {
            // Empty piles are skipped because UpdateAllCollum leaves their old top card recorded.
            if (compute.Collums[i].Count > 0 && compute.LastCardCollums[i] != compute.Collums[i][^1])
            {
                return $"the top card of pile {i} is out of step";
            }
        }

        if (compute.m_Result.Count > 0 || compute.CurrentCardDarg.Count > 0 || table.Result.Count > 0
            || compute.isDrag || compute.CurrentCollum != 0)
        {
            return "something is still held after the release";
        }

        return null;
    }
}
