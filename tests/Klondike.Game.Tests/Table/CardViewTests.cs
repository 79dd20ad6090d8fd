/*
 * Checks how a card view turns its column, index, value and face state into a position and a
 * sprite, and which pointer input it lets through. Placement and sprite tests start from Built,
 * where the cards exist but still lie undealt on the stock, so a property can be set and its
 * effect read at once. Pointer tests deal first, then send input through the scene and read the
 * view, the model and the screen's counters. Each test owns its scene and disposes it at the end.
 */
using System.Numerics;
using Klondike.Engine;
using static Klondike.Game.Tests.Table.Cards;

namespace Klondike.Game.Tests.Table;

public class CardViewTests
{
    private static TableScene Built()
    {
        var scene = TableScene.Create();
        scene.InitTable();
        return scene;
    }

    /// <summary>
    /// Collum only names the pile; the place comes from that pile's anchor and Index. For column 2
    /// and index 3 the card sits three CARD_RATIO steps below the anchor at depth -3, while on
    /// foundation 8 the same index changes the depth alone.
    /// </summary>
    [Theory]
    [InlineData(2, 3, true)]
    [InlineData(8, 3, false)]
    [InlineData(0, 0, true)]
    public void Index_PlacesTheCardFannedDownAColumnOrStackedOnAFoundation(int collum, int index, bool fanned)
    {
        using var scene = Built();
        var card = scene[Of(5, Hearts)];
        card.Collum = collum;
        card.Index = index;

        var anchor = scene.Model.PosCollums[collum];
        var y = fanned ? anchor.Y - scene.GameData.CARD_RATIO * index : anchor.Y;
        Assert.Equal(new Vector3(anchor.X, y, -index), card.Transform.WorldPosition);
    }

    /// <summary>
    /// After InitTable a card belongs to no pile, its Collum being TOTAL_COLLUM + 1, so there is no
    /// anchor to place it by. X and Y must survive the change of Index; only Z becomes -7.
    /// </summary>
    [Fact]
    public void Index_OnAStockCardOnlyChangesItsDepth()
    {
        using var scene = Built();
        var card = scene[Of(5, Hearts)];
        card.Transform.WorldPosition = new Vector3(1.5f, -2f, 0f);

        card.Index = 7;

        Assert.Equal(new Vector3(1.5f, -2f, -7f), card.Transform.WorldPosition);
    }

    /// <summary>
    /// The set-up changes everything the reset has to undo: pile, index, face, frame and a
    /// half-turned X scale of 0.2. The plane position is read beforehand because the reset must
    /// keep it and set only the depth, to 1, which is behind cards resting at 0 or less.
    /// </summary>
    [Fact]
    public void ResetCard_LeavesTheCardInPlaceJustBehindFaceDownUnframedOffEveryPile()
    {
        using var scene = Built();
        var card = scene[Of(5, Hearts)];
        card.Collum = 3;
        card.Index = 2;
        card.Open();
        card.ShowHint();
        card.Transform.LocalScale = new Vector3(0.2f, 1f, 1f);
        var plane = scene.PlaneOf(card.Value);

        card.ResetCard();

        Assert.Equal(new Vector3(plane, 1f), card.Transform.WorldPosition);
        Assert.False(card.isFlip);
        Assert.Same(card.CardBacks[card.IndexCardBack], card.Background!.Sprite);
        Assert.False(card.m_Border!.ActiveSelf);
        Assert.Equal((GameData.TOTAL_COLLUM + 1, -1), (card.Collum, card.Index));
        Assert.Equal(new Vector3(scene.GameData.CARD_SCALE, scene.GameData.CARD_SCALE, 1f), card.Transform.LocalScale);
    }

    /// <summary>
    /// Setting Value or isFlip redraws the card by itself, whereas SetCardBack only stores the
    /// index. The sprite therefore stays at back 0 after SetCardBack(2), until ChangeBackGround
    /// applies it.
    /// </summary>
    [Fact]
    public void Sprites_ValueShowsTheFaceUntilTheFaceIsSetAndABackChangeWaitsForARedraw()
    {
        using var scene = Built();
        var card = scene[Of(5, Hearts)];
        card.Value = Of(6, Hearts);
        Assert.Same(card.m_SpriteCard[Of(6, Hearts)], card.Background!.Sprite);

        card.isFlip = false;
        Assert.Same(card.CardBacks[0], card.Background.Sprite);

        card.SetCardBack(2);
        Assert.Same(card.CardBacks[0], card.Background.Sprite);
        card.ChangeBackGround();
        Assert.Same(card.CardBacks[2], card.Background.Sprite);
    }

    /// <summary>
    /// The two filters split the dealt cards by isFlip, so a face-up card that wrongly took the new
    /// back would fail as surely as a face-down card that kept the old one.
    /// </summary>
    [Fact]
    public void ChangeCardBack_ShowsTheBackOnEveryFaceDownCardAndTheStock()
    {
        using var scene = TableScene.Create();
        scene.Deal();
        scene.Table.ChangeCardBack(3);

        var backs = scene.Builder.Art.CardBacks;
        Assert.All(scene.Table.Cards.Where(c => !c.isFlip), c => Assert.Same(backs[3], c.Background!.Sprite));
        Assert.All(scene.Table.Cards.Where(c => c.isFlip), c => Assert.Same(c.m_SpriteCard[c.Value], c.Background!.Sprite));
        Assert.Same(backs[3], scene.Stock.m_SpriteRender!.Sprite);
        Assert.Equal(3, scene.Table.cardBackIndex);
    }

    /// <summary>
    /// No cards have been set up when the back is chosen, so the table has to keep the index and
    /// apply it in InitTable.
    /// </summary>
    [Fact]
    public void ChangeCardBack_BeforeTheFirstGameIsRememberedForIt()
    {
        using var scene = TableScene.Create();
        scene.Table.ChangeCardBack(2);
        scene.InitTable();

        Assert.All(scene.Table.Cards, c => Assert.Same(scene.Builder.Art.CardBacks[2], c.Background!.Sprite));
    }

    public static TheoryData<string> Ignored => ["face down", "gate closed"];

    [Theory]
    [MemberData(nameof(Ignored))]
    public void Pointer_IsIgnoredOnAFaceDownCardOrWhileTheGateIsClosed(string why)
    {
        using var scene = TableScene.Create();
        scene.Deal();
        var column = scene.Model.Collums[6];
        // Column 6 holds face-down cards below one open card, so its first value is the face-down
        // case and its last is a card that would respond if the gate were open.
        var value = why == "face down" ? column[0] : column[^1];
        scene.Config.IsClickCard = why != "gate closed";
        var before = scene.PositionOf(value);

        scene.DragCard(value, scene.PlaneOf(value) + new Vector2(-2f, -1f));

        Assert.Equal(before, scene.PositionOf(value));
        Assert.Equal(0, scene.Screen.TimerStarts);
        Assert.Empty(scene.Table.Result);
        Assert.Equal(0, scene.Screen.MoveCount);
    }

    /// <summary>
    /// The value 99 is a marker no card depth here matches: still finding it after the king's tap
    /// proves that a column card does not write Dept. The waste's second card has index 1 and so
    /// depth -1.
    /// </summary>
    [Fact]
    public void Press_OnAWasteCardRecordsItsDepthAndOnAPileCardLeavesItAlone()
    {
        using var scene = TableScene.Create();
        scene.Deal();
        var king = Of(13, Spades);
        var waste = Of(4, Hearts);
        new Position().Column(0, 0, king).Waste(Of(2, Clubs), waste).ApplyTo(scene);
        scene.Model.Dept = 99f;

        scene.TapCard(king);
        Assert.Equal(99f, scene.Model.Dept);
        scene.Settle();

        scene.TapCard(waste);
        Assert.Equal(scene.PositionOf(waste).Z, scene.Model.Dept);
        Assert.Equal(-1f, scene.Model.Dept);
    }

    /// <summary>
    /// The gate closes between drag and release. If the release were dropped as a press is, the
    /// model's isDrag would stay set and the card would hang where it was dragged.
    /// </summary>
    [Fact]
    public void Release_ReachesTheBoardModelEvenWhenTheGateClosedDuringTheDrag()
    {
        using var scene = TableScene.Create();
        scene.Deal();
        var top = scene.Model.Collums[6][^1];
        scene.Driver.PressWorld(scene.GripOf(top));
        scene.Driver.DragToWorld(scene.PlaneOf(top) + new Vector2(-1f, -1f));
        scene.Config.IsClickCard = false;

        scene.Driver.ReleaseWorld(scene.PlaneOf(top));

        Assert.False(scene.Model.isDrag);
        Assert.Empty(scene.Table.Result);
        scene.Settle();
        BoardViews.AssertAgree(scene, wholeDeck: true);
    }
}
