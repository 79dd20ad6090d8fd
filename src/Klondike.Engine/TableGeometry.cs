using System.Globalization;
using System.Numerics;

namespace Klondike.Engine;

/// <summary>
/// The card metrics of <see cref="GameData"/>, measured from the screen and the card artwork at start-up and
/// again whenever the screen changes shape, before the board model lays out its piles. On the portrait screen
/// the card template's scale is right for a screen 800 pixels wide and cards follow the screen width from
/// there; on a wider screen <see cref="WideLayout"/> sizes them.
/// </summary>
public static class TableGeometry
{
    public const float PixelsPerUnit = 100f;
    public const float ReferenceScreenWidth = 800f;

    /// <summary>The portrait screen's shape, width over height; a wider screen gets the wide layout.</summary>
    public const float PortraitAspect = 720f / 1280f;

    /// <summary>The game screen's header along the top edge, in pixels.</summary>
    public const float HeaderPixels = 84f;

    /// <summary>The game screen's button bar along the bottom edge, in pixels.</summary>
    public const float ButtonBarPixels = 148f;

    /// <summary>The header and the button bar when they stand at the sides of a wide screen, in pixels.</summary>
    public const float SideBarPixels = 220f;

    public static bool IsWide(float screenWidth, float screenHeight) => screenWidth > screenHeight * PortraitAspect + 0.5f;

    private const float BackgroundOversize = 1.5f;

    /// <summary>
    /// Fills the screen and card metrics, logging each as it is set, and returns the camera's orthographic
    /// size (half the visible height in world units) for the caller to give its camera.
    /// </summary>
    /// <param name="cardPictureSize">One card face in world units at scale 1.</param>
    /// <param name="templateScale">The card template's horizontal scale.</param>
    public static float InitGameData(float screenWidth, float screenHeight, Vector2 cardPictureSize, float templateScale, IGameLog log)
    {
        GameData.SCREEN_WIDTH = screenWidth;
        Report(log, "GameData.SCREEN_WIDTH: ", GameData.SCREEN_WIDTH);
        GameData.SCREEN_HEIGHT = screenHeight;
        Report(log, "GameData.SCREEN_HEIGHT: ", GameData.SCREEN_HEIGHT);
        GameData.CARD_WIDTH = cardPictureSize.X;
        Report(log, "GameData.CARD_WIDTH: ", GameData.CARD_WIDTH);
        GameData.CARD_HEIGHT = cardPictureSize.Y;
        Report(log, "GameData.CARD_HEIGHT: ", GameData.CARD_HEIGHT);
        GameData.CARD_SCALE = templateScale;
        Report(log, "GameData.CARD_SCALE: ", GameData.CARD_SCALE);
        GameData.CARD_SCALE = GameData.CARD_SCALE * (GameData.SCREEN_WIDTH * GameData.CARD_WIDTH * PixelsPerUnit)
            / (GameData.CARD_WIDTH * ReferenceScreenWidth * PixelsPerUnit);
        Report(log, "GameData.CARD_SCALE: ", GameData.CARD_SCALE);
        GameData.CARD_WIDTH *= GameData.CARD_SCALE;
        Report(log, "GameData.CARD_WIDTH: ", GameData.CARD_WIDTH);
        GameData.CARD_HEIGHT *= GameData.CARD_SCALE;
        Report(log, "GameData.CARD_HEIGHT: ", GameData.CARD_HEIGHT);
        GameData.CARD_RATIO = GameData.CARD_HEIGHT / GameData.CARD_PERCENT;
        Report(log, "GameData.CARD_RATIO: ", GameData.CARD_RATIO);
        GameData.CARDDRAW_RATIO = GameData.CARD_WIDTH / GameData.CARDDRAW_PERCENT;
        Report(log, "GameData.CARDDRAW_RATIO: ", GameData.CARDDRAW_RATIO);
        GameData.CARD_PADDING_HEIGHT = GameData.CARD_HEIGHT;
        Report(log, "GameData.CARD_PADDING_HEIGHT: ", GameData.CARD_PADDING_HEIGHT);
        GameData.SCREEN = GameData.eScreen.Portrait;
        GameData.BARS = BarPlacement.TopAndBottom;
        GameData.COLUMN_BOTTOM = (ButtonBarPixels - GameData.SCREEN_HEIGHT / 2f) / PixelsPerUnit;
        return GameData.SCREEN_HEIGHT / (2 * PixelsPerUnit);
    }

    /// <summary>
    /// The metrics of a screen wider than the portrait one, from <see cref="WideLayout"/>, logged as the portrait
    /// ones are; returns the camera's orthographic size.
    /// </summary>
    public static float InitWideGameData(float screenWidth, float screenHeight, Vector2 cardPictureSize,
        float templateScale, IGameLog log)
    {
        var layout = WideLayout.For(screenWidth / PixelsPerUnit, screenHeight / PixelsPerUnit, cardPictureSize);
        GameData.SCREEN_WIDTH = screenWidth;
        Report(log, "GameData.SCREEN_WIDTH: ", GameData.SCREEN_WIDTH);
        GameData.SCREEN_HEIGHT = screenHeight;
        Report(log, "GameData.SCREEN_HEIGHT: ", GameData.SCREEN_HEIGHT);
        GameData.CARD_SCALE = templateScale * layout.CardWidth / cardPictureSize.X;
        Report(log, "GameData.CARD_SCALE: ", GameData.CARD_SCALE);
        GameData.CARD_WIDTH = layout.CardWidth;
        Report(log, "GameData.CARD_WIDTH: ", GameData.CARD_WIDTH);
        GameData.CARD_HEIGHT = layout.CardHeight;
        Report(log, "GameData.CARD_HEIGHT: ", GameData.CARD_HEIGHT);
        GameData.CARD_RATIO = GameData.CARD_HEIGHT / GameData.CARD_PERCENT;
        Report(log, "GameData.CARD_RATIO: ", GameData.CARD_RATIO);
        GameData.CARDDRAW_RATIO = GameData.CARD_WIDTH / GameData.CARDDRAW_PERCENT;
        Report(log, "GameData.CARDDRAW_RATIO: ", GameData.CARDDRAW_RATIO);
        GameData.CARD_PADDING_HEIGHT = GameData.CARD_HEIGHT;
        Report(log, "GameData.CARD_PADDING_HEIGHT: ", GameData.CARD_PADDING_HEIGHT);
        GameData.SCREEN = GameData.eScreen.Lanscape;
        GameData.WIDE = layout;
        GameData.BARS = layout.Bars;
        GameData.COLUMN_BOTTOM = layout.ColumnBottom;
        return GameData.SCREEN_HEIGHT / (2 * PixelsPerUnit);
    }

    /// <summary>
    /// The step between the cards of a column of <paramref name="cardCount"/> cards whose first card lies at
    /// <paramref name="firstY"/>: the usual step, tightened when that would take the last card below
    /// <see cref="GameData.COLUMN_BOTTOM"/>.
    /// </summary>
    public static float FanStep(int cardCount, float firstY)
    {
        var step = GameData.CARD_RATIO;
        if (cardCount <= 1)
        {
            return step;
        }
        var room = firstY - GameData.CARD_HEIGHT / 2f - GameData.COLUMN_BOTTOM;
        return MathF.Max(MathF.Min(step, room / (cardCount - 1)), 0f);
    }

    /// <summary>
    /// The scale that makes the background half as wide again as the screen, or null when the picture is
    /// already wide enough and keeps its own scale.
    /// </summary>
    /// <param name="backgroundWidth">The background picture's width in world units at scale 1.</param>
    public static float? BackgroundScale(float screenWidth, float backgroundWidth)
    {
        var scale = screenWidth / (backgroundWidth * PixelsPerUnit) * BackgroundOversize;
        return scale > 1f ? scale : null;
    }

    /// <summary>The log line format of a metric: its label and its value in default decimal form.</summary>
    public static string FormatMetric(string label, float value) => label + value.ToString(CultureInfo.InvariantCulture);

    private static void Report(IGameLog log, string label, float value) => log.Info(FormatMetric(label, value));
}
