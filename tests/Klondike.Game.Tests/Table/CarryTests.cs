/*
 * Follows a carried run from press to release and checks the drop glow and the lifted state of its
 * cards. CarryPosition deals and then lays out a fixed board, so the tests know which piles accept
 * the run. The driver presses at a card's grip, drags to world points and releases, and the glow
 * object m_DropTarget is read after each step. The last test carries nothing and checks that an
 * untouched table stays still.
 */
using System.Numerics;
using Klondike.Engine;
using static Klondike.Game.Tests.Table.Cards;

namespace Klondike.Game.Tests.Table;

/// <summary>What the player sees while carrying a run: the shadow under it and the glow on the pile it would land on.</summary>
public class CarryTests
{
    private static readonly int NineSpades = Of(9, Spades);
    private static readonly int EightHearts = Of(8, Hearts);
    private static readonly int KingClubs = Of(13, Clubs);

    /// <summary>Column 1: 9S 8H; column 4 ends in 10D (9S fits); column 5 ends in 10S (9S does not); column 6 is empty; the waste's top is KC.</summary>
    private static TableScene CarryPosition(int width = 720, int height = 1280)
    {
        var scene = TableScene.Create(width: width, height: height);
        scene.Deal();
        new Position()
            .Column(1, 0, NineSpades, EightHearts)
            .Column(4, 2, Of(2, Clubs), Of(3, Clubs), Of(10, Diamonds))
            .Column(5, 0, Of(10, Spades))
            .Column(0, 0, Of(4, Hearts))
            .Stock(Of(5, Spades))
            .Waste(KingClubs)
            .ApplyTo(scene);
        return scene;
    }

    private static Klondike.Runtime.GameObject Glow(TableScene scene) => scene.Table.m_DropTarget!;

    /// <summary>
    /// A portrait and a wide screen, because drop points and card scale come from the screen's size
    /// and the same piles must light on both.
    /// </summary>
    public static TheoryData<int, int> Screens => new() { { 720, 1280 }, { 2276, 1280 } };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Carry_LightsOnlyALegalPileUnderTheRunAndGoesOutWhenTheRunIsLetGo(int width, int height)
    {
        using var scene = CarryPosition(width, height);
        scene.Driver.PressWorld(scene.GripOf(NineSpades));
        // A press alone lights nothing; the glow needs a drag over a pile that accepts the run.
        Assert.False(Glow(scene).ActiveSelf);

        // The order matters: the glow goes on, off, stays off and comes on again, which shows that
        // it follows the pointer both ways. Ending on column 4 also leaves it lit for the position
        // checks below.
        var cases = new (Vector2 Point, bool Lit)[]
        {
            (scene.DropPoint(4), true),     // 10D takes the nine of spades
            (scene.DropPoint(5), false),    // 10S does not
            (new Vector2(0f, scene.GameData.COLUMN_BOTTOM + 0.1f) + new Vector2(scene.Model.PosCollums[6].X, 0f), false),  // the empty column takes kings only
            (scene.DropPoint(4), true),
        };
        foreach (var (point, lit) in cases)
        {
            scene.Driver.DragToWorld(point);
            Assert.Equal(lit, Glow(scene).ActiveSelf);
        }

        // Over a filled pile the glow takes the place of the top card, shifted in depth by
        // DropTargetDepth.
        var ten = scene.PositionOf(Of(10, Diamonds));
        Assert.Equal(ten + new Vector3(0f, 0f, Klondike.Game.Table.Table.DropTargetDepth), Glow(scene).Transform.WorldPosition);
        Assert.Equal(scene.GameData.CARD_SCALE, Glow(scene).Transform.LocalScale.X, 4);
        // Pressing the nine lifts the eight lying on it too, since the whole run is carried.
        Assert.True(scene[NineSpades].IsLifted && scene[EightHearts].IsLifted);

        scene.Driver.ReleaseWorld(scene.DropPoint(4));
        scene.Settle();
        Assert.False(Glow(scene).ActiveSelf);
        Assert.Equal(4, scene[NineSpades].Collum);
        Assert.False(scene[NineSpades].IsLifted || scene[EightHearts].IsLifted);
    }

    /// <summary>
    /// The empty column that refuses the nine of spades accepts a king. With no top card to copy,
    /// the glow sits at the column's anchor, and its depth is the negative of DropTargetDepth
    /// instead of an offset from a card.
    /// </summary>
    [Fact]
    public void Carry_AKingOverAnEmptyColumnLightsItsOutline()
    {
        using var scene = CarryPosition();
        scene.Driver.PressWorld(scene.GripOf(KingClubs));
        scene.Driver.DragToWorld(scene.DropPoint(6));

        Assert.True(Glow(scene).ActiveSelf);
        Assert.Equal(new Vector3(scene.Model.PosCollums[6], -Klondike.Game.Table.Table.DropTargetDepth), Glow(scene).Transform.WorldPosition);
        Assert.True(scene[KingClubs].IsLifted);

        // The ten of spades cannot take a king, so this drop is refused. The glow must go out at
        // the release itself, while the lifted state is only checked once the card has come to
        // rest.
        scene.Driver.ReleaseWorld(scene.PlaneOf(scene.Model.Collums[5][^1]));
        Assert.False(Glow(scene).ActiveSelf);
        scene.Settle();
        Assert.False(scene[KingClubs].IsLifted);
    }

    /// <summary>
    /// Equal hashes a second apart, with no active tween, show that an idle table draws the same
    /// picture and gives no reason to animate.
    /// </summary>
    [Fact]
    public void Rest_NothingMovesAndTheDrawListStaysTheSame()
    {
        using var scene = CarryPosition();
        var first = scene.Driver.Draw().ContentHash();
        scene.Driver.Seconds(1);

        Assert.Equal(0, scene.Runtime.Tweens.ActiveCount);
        Assert.False(scene.Runtime.IsAnimating);
        Assert.Equal(first, scene.Driver.Draw().ContentHash());
    }
}
