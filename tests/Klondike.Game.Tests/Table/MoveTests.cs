/*
 * Plays single moves on a dealt table through the pointer, as drags, drops and taps, and checks
 * how the cards fly, land, turn up or go back. The tests start from the layout RunPosition builds.
 * They step the driver by an exact number of frames when the course of an animation matters, and
 * call Settle when only its end does. BoardViews.AssertAgree then compares the card views with the
 * model. The frame counts assume 60 frames a second, so a changed animation time in the table
 * changes the numbers here too.
 */
using System.Numerics;
using Klondike.Engine;
using static Klondike.Game.Tests.Table.Cards;

namespace Klondike.Game.Tests.Table;

public class MoveTests
{
    private static readonly int NineSpades = Of(9, Spades);
    private static readonly int EightHearts = Of(8, Hearts);
    private static readonly int SevenClubs = Of(7, Clubs);
    /// <summary>
    /// The second of the two face-down cards in column 1, so it becomes the end of that column once
    /// the run has left.
    /// </summary>
    private static readonly int Hidden = Of(12, Clubs);

    /// <summary>Column 1 holds a face-down card under the run 9S 8H 7C; column 4 ends in 10D at place 4.</summary>
    private static TableScene RunPosition()
    {
        // Columns 0 and 6 stay empty, so a nine dropped on column 0 is refused, since only a king
        // may start an empty column. Two red tens lie open, in columns 4 and 5, and either would
        // take a black nine.
        var scene = TableScene.Create();
        scene.Deal();
        new Position()
            .Column(1, 2, Of(13, Diamonds), Hidden, NineSpades, EightHearts, SevenClubs)
            .Column(4, 4, Of(2, Clubs), Of(3, Clubs), Of(4, Clubs), Of(5, Clubs), Of(10, Diamonds))
            .Column(5, 0, Of(10, Hearts))
            .Column(2, 0, Of(1, Hearts))
            .Column(3, 0, Of(2, Hearts))
            .Stock(Of(5, Spades), Of(6, Spades))
            .Waste(Of(9, Clubs))
            .ApplyTo(scene);
        return scene;
    }

    [Fact]
    public void Drop_RunOfThreeFliesFannedToItsPlacesThenTakesTheirDepths()
    {
        using var scene = RunPosition();
        // Taken as a baseline, so that sounds started before the drop do not enter the count at
        // the end.
        var placed = scene.Audio.Started(scene.Builder.Sounds.CardPlaced);
        scene.DragCard(NineSpades, scene.DropPoint(4));

        var anchor = scene.Model.PosCollums[4];
        var run = new[] { NineSpades, EightHearts, SevenClubs };
        // The ten of diamonds lies at place 4, so the run takes places 5, 6 and 7; the seven (i =
        // 2) ends seven fan steps below the anchor. Depth is 0 here because the cards get their
        // own depth only on landing.
        Vector3 Flight(int i) => new(anchor.X, anchor.Y - scene.GameData.CARD_RATIO * (5 + i), 0f);
        Assert.All(run, v => Assert.False(scene[v].m_Box!.Enabled));
        // The first card needs five frames: after four it must still be on its way, after the
        // fifth it is there, and the last card arrives one frame later.
        scene.Driver.Frames(4);
        Assert.NotEqual(Flight(0), scene.PositionOf(NineSpades));
        scene.Driver.Frames(1);
        Assert.True(Vector3.Distance(Flight(0), scene.PositionOf(NineSpades)) < 1e-4f);
        Assert.NotEqual(Flight(2), scene.PositionOf(SevenClubs));
        scene.Driver.Frames(1);
        for (var i = 0; i < run.Length; i++)
        {
            Assert.Equal(4, scene[run[i]].Collum);
            Assert.Equal(5 + i, scene[run[i]].Index);
            // Depths of -5, -6 and -7 put each card of the run in front of the one it partly
            // covers.
            Assert.Equal(-(5 + i), scene.PositionOf(run[i]).Z);
        }

        Assert.Empty(scene.Table.Result);
        Assert.Equal(3, scene.Audio.Started(scene.Builder.Sounds.CardPlaced) - placed);
    }

    /// <summary>
    /// The six frames let the run land first, with the hidden card still face down. The turn then
    /// takes 18 frames, which is 0.3 seconds: the face shows after nine, and the collider comes
    /// back only after the other nine.
    /// </summary>
    [Fact]
    public void Drop_ThatExposesAFaceDownCardTurnsItUpInThreeTenthsWithItsColliderOff()
    {
        using var scene = RunPosition();
        scene.DragCard(NineSpades, scene.DropPoint(4));
        scene.Driver.Frames(6);

        Assert.False(scene[Hidden].isFlip);
        scene.Driver.Frames(9);
        Assert.True(scene[Hidden].isFlip);
        Assert.False(scene[Hidden].m_Box!.Enabled);
        scene.Driver.Frames(9);
        Assert.True(scene[Hidden].m_Box!.Enabled);
        Assert.Equal(scene.GameData.CARD_SCALE, scene[Hidden].Transform.LocalScale.X);
        scene.Settle();
        BoardViews.AssertAgree(scene);
        // Turning up the exposed card belongs to the move and is not counted as a second one.
        Assert.Equal(1, scene.Screen.MoveCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Foundation_TapOrDropLandsOnTheAnchorWithoutFan(bool drag)
    {
        using var scene = RunPosition();
        var ace = Of(1, Hearts);
        scene.TapCard(ace);
        scene.Settle();
        // Read from the ace instead of being written down, so the test does not depend on which
        // foundation the table picks.
        var foundation = scene[ace].Collum;
        Assert.True(PileNumber.IsFoundation(foundation));

        var two = Of(2, Hearts);
        if (drag)
        {
            scene.DragCard(two, scene.DropPoint(foundation));
        }
        else
        {
            scene.TapCard(two);
        }

        scene.Settle();
        Assert.Equal(foundation, scene[two].Collum);
        Assert.Equal(1, scene[two].Index);
        // The second card sits exactly on the anchor, one step nearer in depth but with no fan
        // offset, unlike a card in a column.
        Assert.Equal(new Vector3(scene.Model.PosCollums[foundation], -1f), scene.PositionOf(two));
        BoardViews.AssertAgree(scene);
    }

    /// <summary>
    /// Both red tens would accept the nine of clubs, so the expected column 4 also pins down which
    /// target a tap prefers.
    /// </summary>
    [Fact]
    public void Tap_TheTopWasteCardPlaysItAndTheWasteIsLaidOutAgain()
    {
        using var scene = RunPosition();
        var nine = Of(9, Clubs);
        scene.TapCard(nine);
        scene.Settle();

        Assert.Equal(4, scene[nine].Collum);
        Assert.DoesNotContain(nine, scene.Stock.ListCardDrawed);
        BoardViews.AssertAgree(scene);
    }

    [Fact]
    public void Refusal_RunShakesWhereItWasLetGoThenGoesBackWithTheWrongSoundOncePerCard()
    {
        using var scene = RunPosition();
        var wrong = scene.Builder.Sounds.Wrong;
        var before = scene.Audio.Started(wrong);
        var run = new[] { NineSpades, EightHearts, SevenClubs };
        scene.DragCard(NineSpades, scene.DropPoint(0));
        // Read after the release, as the shake is measured from where the card was dropped and not
        // from its place in column 1.
        var letGo = scene.PlaneOf(NineSpades);

        // The hand is free at once, the sound plays at once, and the table is shut while the run shakes.
        Assert.Equal(3, scene.Audio.Started(wrong) - before);
        Assert.Empty(scene.Table.Result);
        Assert.False(scene.Table.isDrag);
        Assert.All(run, v => Assert.False(scene[v].m_Box!.Enabled));
        var sway = new List<float>();
        // Stops one frame short of the whole shake, so every sample is taken while the run is
        // still lifted and has not begun to go back.
        for (var frame = 0; frame < (int)(Klondike.Game.Table.Table.RefusalShakeTime * 60f) - 1; frame++)
        {
            scene.Driver.Frames(1);
            sway.Add(scene.PlaneOf(NineSpades).X - letGo.X);
            Assert.True(MathF.Abs(scene.PlaneOf(NineSpades).Y - letGo.Y) < 1e-3f, "the shake is sideways only");
            Assert.True(scene[NineSpades].IsLifted);
        }
        var width = scene.GameData.CARD_WIDTH * Klondike.Game.Table.Table.RefusalShakeShare;
        // The card must swing past half the shake width on both sides; a drift to one side would
        // fail one of the two checks.
        Assert.Contains(sway, x => x > width * 0.5f);
        Assert.Contains(sway, x => x < -width * 0.5f);

        scene.Settle();
        for (var i = 0; i < run.Length; i++)
        {
            Assert.Equal((1, 2 + i), (scene[run[i]].Collum, scene[run[i]].Index));
            Assert.False(scene[run[i]].IsLifted);
        }

        Assert.True(scene[SevenClubs].m_Box!.Enabled);
        BoardViews.AssertAgree(scene);
        Assert.Equal(0, scene.Screen.MoveCount);
    }

    [Fact]
    public void Refusal_OfAWasteCardPutsItBackAtTheDepthItWasPressedAt()
    {
        using var scene = RunPosition();
        var nine = Of(9, Clubs);
        var before = scene.PositionOf(nine);
        scene.DragCard(nine, scene.DropPoint(0));
        Assert.NotEqual(before, scene.PositionOf(nine));
        scene.Settle();

        Assert.Equal(before, scene.PositionOf(nine));
        // The waste card must get back the depth it had before the press, and that depth has to
        // match the model's own value.
        Assert.Equal(before.Z, scene.Model.Dept);
        Assert.Equal(nine, scene.Stock.GetLastCardDrawed());
    }

    [Fact]
    public void Drag_FirstFrameLiftsTheRunInFrontOfEverythingAndLaterFramesKeepTheDepth()
    {
        using var scene = RunPosition();
        var start = scene.PlaneOf(NineSpades);
        var grip = scene.GripOf(NineSpades);
        scene.Driver.PressWorld(grip);
        // The run is held where the pointer took it: the touched card keeps its offset from the pointer.
        var held = start - grip;
        // With a zero offset the test could not tell a card that keeps its grip from one that
        // jumps to centre on the pointer.
        Assert.NotEqual(Vector2.Zero, held);
        var first = grip + new Vector2(1f, -1f);
        scene.Driver.DragToWorld(first);

        var run = new[] { NineSpades, EightHearts, SevenClubs };
        for (var i = 0; i < run.Length; i++)
        {
            var p = scene.PositionOf(run[i]);
            // The touched card goes to -DEPT and those below it one step nearer each, so the run
            // keeps its own order while it is held.
            Assert.Equal(-GameData.DEPT - i, p.Z);
            Assert.True(Vector2.Distance(first + held - new Vector2(0f, scene.GameData.CARD_RATIO * i), new Vector2(p.X, p.Y)) < 1e-3f);
        }

        // The second drag frame must move the run without lifting it again: the seven, third in
        // the run, stays at -DEPT - 2.
        scene.Driver.DragToWorld(first + new Vector2(0.5f, 0.5f));
        Assert.Equal(-GameData.DEPT - 2, scene.PositionOf(SevenClubs).Z);
        Assert.True(Vector2.Distance(first + held + new Vector2(0.5f, 0.5f), scene.PlaneOf(NineSpades)) < 1e-3f);
        scene.Driver.ReleaseWorld(first + new Vector2(0.5f, 0.5f));
        scene.Settle();
        BoardViews.AssertAgree(scene);
    }
}
