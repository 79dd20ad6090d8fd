/*
 * Checks the measurements worked out from the screen size at start-up: card metrics, camera, pile
 * anchors, background scale and the outlines under the piles. Scenes are created at chosen pixel
 * sizes and the results read from GameData, the model and the built objects. Several tests also
 * guard an order: the piles must be laid out before the stock, the cards and the table take their
 * positions from them.
 */
using System.Numerics;
using Klondike.Engine;
using Klondike.Runtime.Graphics;

namespace Klondike.Game.Tests.Table;

public class GeometryTests
{
    /// <summary>
    /// An orthographic size of 8 makes the view 16 units high and, at this shape, 8 wide. Seven
    /// cards of width 1 and eight gaps of 0.125 fill that exactly, so the first centre is -4 +
    /// 0.125 + 0.5 = -3.375 and the step is 1.125.
    /// </summary>
    [Fact]
    public void GameControl_On800By1600FillsTheMetricsTheCameraAndThePiles()
    {
        using var scene = TableScene.Create(width: 800, height: 1600);

        Assert.Equal(1f, scene.GameData.CARD_SCALE, 5);
        Assert.Equal(1f, scene.GameData.CARD_WIDTH, 5);
        Assert.Equal(1.4f, scene.GameData.CARD_HEIGHT, 5);
        Assert.Equal(0.4f, scene.GameData.CARD_RATIO, 5);
        Assert.Equal(1f / 3f, scene.GameData.CARDDRAW_RATIO, 5);
        Assert.Equal(0.125f, scene.GameData.CARD_PADDING_WIDTH, 5);
        Assert.Equal(8f, scene.Builder.Camera.OrthographicSize);
        float[] xs = [-3.375f, -2.25f, -1.125f, 0f, 1.125f, 2.25f, 3.375f];
        for (var c = 0; c < 7; c++)
        {
            Assert.Equal(xs[c], scene.Model.PosCollums[c].X, 4);
            Assert.Equal(4.36f, scene.Model.PosCollums[c].Y, 4);
        }

        Assert.Equal(6.11f, scene.Model.PosCollums[7].Y, 4);
        // The stock lies above column 6 and the drawn cards above column 5, both on the
        // foundations' row.
        Assert.Equal(new Vector2(3.375f, 6.11f), Round(scene.Model.GetPositionOrigin()));
        Assert.Equal(new Vector2(2.25f, 6.11f), Round(scene.Model.GetPositionDraw()));
        var lines = scene.Runtime.Log.Entries.Select(e => e.Message).ToList();
        Assert.Contains("GameData.CARD_WIDTH: 1", lines);
        Assert.Contains("this.m_Camera.orthographicSize: 8", lines);
    }

    [Fact]
    public void GameControl_OnAScreenTwiceAsWideDoublesTheCards()
    {
        using var scene = TableScene.Create(width: 1600, height: 3200);

        Assert.Equal(2f, scene.GameData.CARD_SCALE, 5);
        Assert.Equal(2f, scene.GameData.CARD_WIDTH, 5);
    }

    /// <summary>
    /// The 400-pixel case shows the lower bound: the scale stops at 1 however narrow the screen.
    /// </summary>
    [Theory]
    [InlineData(720, 1.5f)]
    [InlineData(400, 1f)]
    public void SetUpPositionUI_WidensTheBackgroundButNeverNarrowsIt(int width, float scale)
    {
        using var scene = TableScene.Create(width: width, height: 1280);

        Assert.Equal(scale, scene.Builder.GameControl.m_BackGround!.Transform.LocalScale.X, 4);
    }

    [Theory]
    [InlineData(2276, 1280)]
    [InlineData(1280, 1280)]
    public void SetUpPositionUI_StretchesTheBackgroundToAWideScreenExactly(int width, int height)
    {
        using var scene = TableScene.Create(width: width, height: height);
        var background = scene.Builder.GameControl.m_BackGround!;
        // Finds the background by its sprite; Single also fails if it were drawn twice or not at
        // all.
        var drawn = scene.Driver.Draw().Items.Single(item => item.Sprite == background.Sprite).Bounds;

        Assert.Equal(new RectF(0f, 0f, width, height), drawn);

        // Shrinking the window must give the same 1.5 as starting at 720, so the scale has to be
        // worked out afresh and not kept from the wider screen.
        scene.Runtime.Resize(720, 1280);
        Assert.Equal(1.5f, background.Transform.LocalScale.X, 4);
    }

    /// <summary>
    /// Stock and cards copy their positions from the piles, so reading them too early would leave
    /// them with places that were not yet laid out. The table holds the same PosCollums object as
    /// the model.
    /// </summary>
    [Fact]
    public void StartUp_LaysThePilesOutBeforeTheStockAndTheCardsReadThem()
    {
        using var scene = TableScene.Create();
        scene.InitTable();

        var origin = scene.Model.GetPositionOrigin();
        Assert.Equal(new Vector3(origin, 1f - GameData.DEPT), scene.Stock.Transform.WorldPosition);
        Assert.Equal(origin, scene.Stock.OriginPosition);
        Assert.Equal(scene.Model.GetPositionDraw(), scene.Stock.DrawPosition);
        Assert.Equal(new Vector3(origin, 0f), scene[0].Position);
        Assert.Same(scene.Model.PosCollums, scene.Table.PositionCollum);
        Assert.Contains("ShowMove(0)", scene.Screen.Calls);
    }

    /// <summary>
    /// Completing an address appends the package identifier. A second scene is needed to catch
    /// state carried over from the first, which would show as the identifier twice in a row.
    /// </summary>
    [Fact]
    public void StartUp_CompletesTheStoreAddressOnceInEachScene()
    {
        using var first = TableScene.Create();
        using var second = TableScene.Create();

        var id = second.Builder.Options.PackageIdentifier;
        Assert.All([first.Config.URL_RATE, second.Config.URL_RATE], address =>
        {
            Assert.EndsWith(id, address);
            Assert.False(address.EndsWith(id + id, StringComparison.Ordinal));
        });
    }

    /// <summary>
    /// Depth 2 is behind the resting cards at 0 or less and behind a reset card at 1.
    /// </summary>
    [Fact]
    public void InitTable_DrawsTheOutlinesBehindEveryCardAtTheElevenPiles()
    {
        using var scene = TableScene.Create();
        scene.InitTable();

        for (var i = 0; i < GameData.TOTAL_COLLUM; i++)
        {
            var outline = scene.Table.BG[i];
            Assert.Equal(new Vector3(scene.Model.PosCollums[i], 2f), outline.Transform.WorldPosition);
            var sprite = outline.GetComponent<Klondike.Runtime.World.SpriteRenderer>()!.Sprite;
            Assert.Same(PileNumber.IsFoundation(i) ? scene.Builder.Art.FoundationOutline : scene.Builder.Art.PileOutline, sprite);
        }
    }

    /// <summary>
    /// Vector equality is exact, so float noise is rounded off before comparing.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4));
}
