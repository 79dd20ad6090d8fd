/*
 * Plays an arcade level on wide, square and resized screens using the pointer, to show that the
 * layout of bars, cards and buttons stays playable. StartLevelOne brings a scene with a fixed deal
 * to the first level, and a PointerPlayer then plays that deal to its end. One test starts at the
 * final size; the other begins in portrait, widens the screen after a move and checks the new
 * layout before playing on.
 */
using System.Numerics;
using Klondike.Engine;
using Klondike.Runtime.Input;
using Klondike.Game.Flow;

namespace Klondike.Game.Tests.Flow;

public class WideScreenTests
{
    /// <summary>A deal the tapping player wins in draw-one mode.</summary>
    private const int WinnableSeed = 11;

    /// <summary>
    /// Resizes before Start, so the scene comes up at the requested size, and returns once the deal
    /// is done. The caller owns the scene and must dispose it.
    /// </summary>
    private static GameScene StartLevelOne(int width, int height)
    {
        var scene = GameScene.Create(WinnableSeed);
        scene.Runtime.Resize(width, height);
        scene.Start();
        scene.Driver.Seconds(1.1);
        scene.Click("Home/Arcade");
        scene.Driver.Seconds(0.6);
        // The level's button is clicked at the centre of its current screen rectangle, so the same
        // step works at each screen size.
        scene.Driver.Click(scene.Manager.MapController.MapBox1.CurrentLevelList[0].GameObject.RectTransform!.ScreenRect!.Value.Center);
        scene.WaitForDeal();
        return scene;
    }

    [Theory]
    [InlineData(2276, 1280, BarPlacement.Sides)]
    [InlineData(1280, 1280, BarPlacement.TopAndBottom)]
    public void Wide_AWholeGameIsWonWithThePointerAlone(int width, int height, BarPlacement bars)
    {
        using var scene = StartLevelOne(width, height);
        // The square 1280 by 1280 screen must count as landscape too; only the placement of the
        // bars differs between the two cases.
        Assert.Equal(GameData.eScreen.Lanscape, scene.GameData.SCREEN);
        Assert.Equal(bars, scene.Play.GetComponent<PlayScreenLayout>()!.Placement);

        Assert.True(new PointerPlayer(scene).Play(), "the player did not win the deal");
        Assert.Equal("Popup+PlayGame", scene.OpenScreen());
        scene.Driver.Seconds(2);
        var foundations = scene.Model.PosCollums[PileNumber.FirstFoundation..];
        // Each card must lie within 0.001 of some foundation position. Only X and Y are compared,
        // so the depth of stacked cards does not matter.
        Assert.All(scene.Table.Cards, card =>
            Assert.Contains(foundations, f => Vector2.Distance(f, new Vector2(card.Transform.WorldPosition.X, card.Transform.WorldPosition.Y)) < 1e-3f));
    }

    [Fact]
    public void Resize_MidGameKeepsTheGameAndItsButtons()
    {
        using var scene = StartLevelOne(720, 1280);
        // Created before the resize and used after it, so the same player has to find the cards at
        // their new positions.
        var player = new PointerPlayer(scene);
        scene.TouchTopCard(0);
        var moves = scene.Play.MoveCount;

        scene.Runtime.Resize(2276, 1280);
        // The new placement is expected one frame after the resize.
        scene.Driver.Frames(1);
        var layout = scene.Play.GetComponent<PlayScreenLayout>()!;
        Assert.Equal(BarPlacement.Sides, layout.Placement);
        Assert.Equal(moves, scene.Play.MoveCount);
        // The header's items and its note stand in a column inside the left bar, each below the last.
        var bar = layout.Header.ScreenRect!.Value;
        var column = new[] { scene.Play.LevelText.GameObject.RectTransform!, scene.Play.MoveText.GameObject.RectTransform!,
            scene.Play.TimeText.GameObject.RectTransform!, layout.HeaderNote! }.Select(r => r.ScreenRect!.Value).ToArray();
        Assert.Equal((0f, TableGeometry.SideBarPixels), (bar.X, bar.Width));
        Assert.All(column, r => Assert.True(r.X >= bar.X && r.X + r.Width <= bar.X + bar.Width));
        // One pixel of overlap is tolerated: below an item at Y 100 with height 40, the next may
        // start at 139 but not at 138.
        for (var i = 1; i < column.Length; i++)
        {
            Assert.True(column[i].Y >= column[i - 1].Y + column[i - 1].Height - 1f, $"header item {i} overlaps the one above");
        }
        // The buttons stand in a column at the right edge and still answer.
        var settings = scene.Play.m_Setting.GameObject.RectTransform!.ScreenRect!.Value;
        Assert.True(settings.X > 2276 - TableGeometry.SideBarPixels);
        scene.Driver.Click(settings.Center);
        Assert.Equal("Setting", scene.OpenScreen());
        scene.Key(Key.Escape);
        Assert.Equal("PlayGame", scene.OpenScreen());

        Assert.True(player.Play(), "the player did not win the deal after the resize");
    }
}
