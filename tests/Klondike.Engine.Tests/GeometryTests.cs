/*
 * Checks how a screen size in pixels and a card size turn into card metrics, pile positions and a
 * camera size. The layout has two stages: TableGeometry.InitGameData fills a GameData with the
 * card metrics, then a Compute built on that same object is started and holds the pile positions.
 * LayOut runs both stages in that order for the tests that read positions or the log, while the
 * scaling and background tests call TableGeometry directly. Floats are compared within one shared
 * tolerance.
 */
using System.Numerics;
using Klondike.Engine;
using Klondike.Engine.Tests.Fakes;

namespace Klondike.Engine.Tests;

public class GeometryTests
{
    private const float Tolerance = 1e-5f;

    private static (Compute Compute, float Camera, RecordingLog Log) LayOut(float width, float height)
    {
        var log = new RecordingLog();
        var data = new GameData();
        // InitGameData has to fill data before Compute starts on it. Both receive the same log, so
        // a line written by Compute would also show up in the log test.
        var camera = TableGeometry.InitGameData(data, width, height, new Vector2(1f, 1.4f), 1f, log);
        var compute = new Compute(new FakeTable(), new FakePlay(), log, data, new Config());
        compute.Start();
        return (compute, camera, log);
    }

    [Fact]
    public void Layout_OfAn800By1600Screen()
    {
        // A hundred pixels make one world unit, so this screen is 8 units wide. Seven cards of
        // width 1 leave 1 unit for eight gaps, 0.125 each. Neighbouring columns therefore lie
        // 1.125 apart, with column 3 at x = 0.
        var (compute, camera, _) = LayOut(800f, 1600f);

        Assert.Equal(1f, compute.GameData.CARD_SCALE, Tolerance);
        Assert.Equal(1f, compute.GameData.CARD_WIDTH, Tolerance);
        Assert.Equal(1.4f, compute.GameData.CARD_HEIGHT, Tolerance);
        Assert.Equal(1.4f, compute.GameData.CARD_PADDING_HEIGHT, Tolerance);
        Assert.Equal(0.4f, compute.GameData.CARD_RATIO, Tolerance);
        Assert.Equal(1f / 3f, compute.GameData.CARDDRAW_RATIO, Tolerance);
        Assert.Equal(0.125f, compute.GameData.CARD_PADDING_WIDTH, Tolerance);
        float[] columnX = [-3.375f, -2.25f, -1.125f, 0f, 1.125f, 2.25f, 3.375f];
        for (var k = 0; k < 7; k++)
        {
            Assert.Equal(columnX[k], compute.PosCollums[k].X, Tolerance);
            Assert.Equal(4.36f, compute.PosCollums[k].Y, Tolerance);
        }

        // The foundations are piles 7 to 10 and stand above the first four columns, so they share
        // those x values.
        for (var k = 0; k < 4; k++)
        {
            Assert.Equal(columnX[k], compute.PosCollums[7 + k].X, Tolerance);
            Assert.Equal(6.11f, compute.PosCollums[7 + k].Y, Tolerance);
        }

        Assert.Equal(3.375f, compute.PositionOrigin.X, Tolerance);
        Assert.Equal(2.25f, compute.PositionDraw.X, Tolerance);
        Assert.Equal(6.11f, compute.PositionOrigin.Y, Tolerance);
        Assert.Equal(6.11f, compute.PositionDraw.Y, Tolerance);
        Assert.Equal(8f, camera, Tolerance);
    }

    [Fact]
    public void InitGameData_LogsEveryMetricAsItIsSet()
    {
        var (_, _, log) = LayOut(800f, 1600f);

        // The order and the repeats both count: scale, width and height are each logged twice. One
        // third goes through FormatMetric because its digits depend on the formatting.
        Assert.Equal(
        [
            "GameData.SCREEN_WIDTH: 800", "GameData.SCREEN_HEIGHT: 1600", "GameData.CARD_WIDTH: 1", "GameData.CARD_HEIGHT: 1.4",
            "GameData.CARD_SCALE: 1", "GameData.CARD_SCALE: 1", "GameData.CARD_WIDTH: 1", "GameData.CARD_HEIGHT: 1.4",
            "GameData.CARD_RATIO: 0.4", TableGeometry.FormatMetric("GameData.CARDDRAW_RATIO: ", 1f / 3f), "GameData.CARD_PADDING_HEIGHT: 1.4",
        ], log.Lines);
    }

    [Theory]
    [InlineData(1600f, 2f)]
    [InlineData(720f, 0.9f)]
    [InlineData(400f, 0.5f)]
    public void InitGameData_ScalesCardsWithTheScreenWidth(float width, float scale)
    {
        var data = new GameData();
        TableGeometry.InitGameData(data, width, 1280f, new Vector2(0.5f, 0.7f), 2f, new RecordingLog());

        // The factor is width / 800, multiplied by the scale argument 2. At 720 that is 0.9 * 2 =
        // 1.8, and a card 0.5 wide becomes 0.9.
        Assert.Equal(2f * scale, data.CARD_SCALE, Tolerance);
        Assert.Equal(scale, data.CARD_WIDTH, Tolerance);
        Assert.Equal(1.4f * scale, data.CARD_HEIGHT, Tolerance);
    }

    [Theory]
    [InlineData(720f, 1280f)]
    [InlineData(1080f, 2400f)]
    [InlineData(801f, 1333f)]
    public void ModePortrait_SpansTheScreenSymmetrically(float width, float height)
    {
        var (compute, _, _) = LayOut(width, height);
        var pos = compute.PosCollums;

        for (var k = 0; k < 3; k++)
        {
            Assert.Equal(-pos[6 - k].X, pos[k].X, Tolerance);
        }

        Assert.Equal(0f, pos[3].X, Tolerance);
        var gap = compute.GameData.CARD_PADDING_WIDTH;
        // Half the screen is width / 200 units and must equal the last column's centre plus half a
        // card plus one gap. At 720 that is 3.0375 + 0.45 + 0.1125 = 3.6.
        Assert.Equal(width / 200f, pos[6].X + compute.GameData.CARD_WIDTH / 2f + gap, Tolerance);
        Assert.Equal(pos[6].X, compute.PositionOrigin.X, Tolerance);
        Assert.Equal(pos[5].X, compute.PositionDraw.X, Tolerance);
    }

    [Theory]
    [InlineData(720f, 5f, 2.16f)]
    [InlineData(720f, 10.8f, null)]   // exactly wide enough
    [InlineData(720f, 20f, null)]     // never scaled down
    public void BackgroundScale_GrowsAPictureTooNarrowForTheScreen(float screenWidth, float pictureWidth, float? expected)
    {
        // At 720 pixels the picture has to be 10.8 units wide, which 5 * 2.16 reaches. From 10.8
        // upwards the result is null, meaning the scale is left alone.
        var scale = TableGeometry.BackgroundScale(screenWidth, pictureWidth);

        Assert.Equal(expected.HasValue, scale.HasValue);
        if (expected.HasValue)
        {
            Assert.Equal(expected.Value, scale!.Value, Tolerance);
        }
    }
}
