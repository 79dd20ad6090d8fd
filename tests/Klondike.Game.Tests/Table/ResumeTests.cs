/*
 * Saves a game in mid-play, clears the table, loads the saved form and checks that the cards on
 * screen still agree with the board model. One move is undone before saving, so the redo after
 * loading shows that both directions of the history came through. PlayFor moves cards through the
 * pointer and settles after each step.
 */
using System.Numerics;
using Klondike.Engine;

namespace Klondike.Game.Tests.Table;

public class ResumeTests
{
    /// <summary>Plays a dealt game through the pointer: the first hint when there is one, else the stock.</summary>
    private static void PlayFor(TableScene scene, int steps)
    {
        for (var step = 0; step < steps; step++)
        {
            var hint = HintCatcher.Find(scene).FirstOrDefault();
            if (hint is null)
            {
                scene.TapStock();
            }
            else
            {
                scene.DragCard(hint.ListCard[0], new Vector2(hint.ListPos[0].X, hint.ListPos[0].Y));
            }

            scene.Settle();
        }
    }

    [Theory]
    [InlineData(3, GameData.eModeDraw.OneCard)]
    [InlineData(5, GameData.eModeDraw.ThreeCard)]
    public void ShowGame_LaysAGameReadBackOutAsItWasPlayedAndPlayGoesOn(int seed, GameData.eModeDraw mode)
    {
        using var scene = TableScene.Create(seed, mode);
        scene.Deal();
        PlayFor(scene, 25);
        scene.Table.HandleUndo();
        scene.Settle();
        var saved = scene.Model.Game.Write();
        var before = BoardViews.Disagreements(scene);
        Assert.Empty(before);
        scene.Table.ResetTable();
        scene.Settle();

        scene.Model.Load(GamePosition.Read(saved));
        scene.Table.ShowGame();
        scene.Settle();

        // Writing the loaded game again must give the same result, so nothing is lost in reading.
        Assert.Equal(saved, scene.Model.Game.Write());
        BoardViews.AssertAgree(scene, "laid out: ", wholeDeck: true);
        scene.Table.HandleRedo();
        scene.Settle();
        BoardViews.AssertAgree(scene, "redone: ", wholeDeck: true);
        PlayFor(scene, 5);
        BoardViews.AssertAgree(scene, "played on: ", wholeDeck: true);
        while (scene.Model.m_Undo.Count > 0)
        {
            scene.Table.HandleUndo();
            scene.Settle();
        }

        BoardViews.AssertAgree(scene, "undone to the deal: ", wholeDeck: true);
        // With every move undone the counts are those of the deal, where the first column hides no
        // card and the seventh hides six.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], scene.Model.CardFlip);
    }
}
