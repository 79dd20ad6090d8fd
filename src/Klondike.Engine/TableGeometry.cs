using System.Globalization;
using System.Numerics;

namespace Klondike.Engine;

/// <summary>
/// The card metrics of a scene's <see cref="GameData"/>, measured from the screen and the card artwork at start-up and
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
    /// Fills the screen and card metrics of <paramref name="data"/>, logging each as it is set, and returns the
    /// camera's orthographic size (half the visible height in world units) for the caller to give its camera.
    /// </summary>
    /// <param name="cardPictureSize">One card face in world units at scale 1.</param>
    /// <param name="templateScale">The card template's horizontal scale.</param>
    public static float InitGameData(
        GameData data, float screenWidth, float screenHeight, Vector2 cardPictureSize, float templateScale, IGameLog log)
    {
        data.SCREEN_WIDTH = screenWidth;
        Report(log, "GameData.SCREEN_WIDTH: ", data.SCREEN_WIDTH);
        data.SCREEN_HEIGHT = screenHeight;
        Report(log, "GameData.SCREEN_HEIGHT: ", data.SCREEN_HEIGHT);
        data.CARD_WIDTH = cardPictureSize.X;
        Report(log, "GameData.CARD_WIDTH: ", data.CARD_WIDTH);
        data.CARD_HEIGHT = cardPictureSize.Y;
        Report(log, "GameData.CARD_HEIGHT: ", data.CARD_HEIGHT);
        data.CARD_SCALE = templateScale;
        Report(log, "GameData.CARD_SCALE: ", data.CARD_SCALE);
        data.CARD_SCALE = data.CARD_SCALE * (data.SCREEN_WIDTH * data.CARD_WIDTH * PixelsPerUnit)
            / (data.CARD_WIDTH * ReferenceScreenWidth * PixelsPerUnit);
        Report(log, "GameData.CARD_SCALE: ", data.CARD_SCALE);
        data.CARD_WIDTH *= data.CARD_SCALE;
        Report(log, "GameData.CARD_WIDTH: ", data.CARD_WIDTH);
        data.CARD_HEIGHT *= data.CARD_SCALE;
        Report(log, "GameData.CARD_HEIGHT: ", data.CARD_HEIGHT);
        SetSteps(data, log);
        data.SCREEN = GameData.eScreen.Portrait;
        data.BARS = BarPlacement.TopAndBottom;
        data.COLUMN_BOTTOM = (ButtonBarPixels - data.SCREEN_HEIGHT / 2f) / PixelsPerUnit;
        return data.SCREEN_HEIGHT / (2 * PixelsPerUnit);
    }

    /// <summary>The fan steps of the columns and the waste and the layout's vertical unit, from the card's size.</summary>
    private static void SetSteps(GameData data, IGameLog log)
    {
        data.CARD_RATIO = data.CARD_HEIGHT / GameData.CARD_PERCENT;
        Report(log, "GameData.CARD_RATIO: ", data.CARD_RATIO);
        data.CARDDRAW_RATIO = data.CARD_WIDTH / GameData.CARDDRAW_PERCENT;
        Report(log, "GameData.CARDDRAW_RATIO: ", data.CARDDRAW_RATIO);
        data.CARD_PADDING_HEIGHT = data.CARD_HEIGHT;
        Report(log, "GameData.CARD_PADDING_HEIGHT: ", data.CARD_PADDING_HEIGHT);
    }

    /// <summary>
    /// The metrics of a screen wider than the portrait one, from <see cref="WideLayout"/>, logged as the portrait
    /// ones are; returns the camera's orthographic size.
    /// </summary>
    public static float InitWideGameData(GameData data, float screenWidth, float screenHeight, Vector2 cardPictureSize,
        float templateScale, IGameLog log)
    {
        var layout = WideLayout.For(screenWidth / PixelsPerUnit, screenHeight / PixelsPerUnit, cardPictureSize);
        data.SCREEN_WIDTH = screenWidth;
        Report(log, "GameData.SCREEN_WIDTH: ", data.SCREEN_WIDTH);
        data.SCREEN_HEIGHT = screenHeight;
        Report(log, "GameData.SCREEN_HEIGHT: ", data.SCREEN_HEIGHT);
        data.CARD_SCALE = templateScale * layout.CardWidth / cardPictureSize.X;
        Report(log, "GameData.CARD_SCALE: ", data.CARD_SCALE);
        data.CARD_WIDTH = layout.CardWidth;
        Report(log, "GameData.CARD_WIDTH: ", data.CARD_WIDTH);
        data.CARD_HEIGHT = layout.CardHeight;
        Report(log, "GameData.CARD_HEIGHT: ", data.CARD_HEIGHT);
        SetSteps(data, log);
        data.SCREEN = GameData.eScreen.Lanscape;
        data.WIDE = layout;
        data.BARS = layout.Bars;
        data.COLUMN_BOTTOM = layout.ColumnBottom;
        return data.SCREEN_HEIGHT / (2 * PixelsPerUnit);
    }

    /// <summary>
    /// The step between the cards of a column of <paramref name="cardCount"/> cards whose first card lies at
    /// <paramref name="firstY"/>: the usual step, tightened when that would take the last card below
    /// <see cref="GameData.COLUMN_BOTTOM"/>.
    /// </summary>
    public static float FanStep(GameData data, int cardCount, float firstY)
    {
        var step = data.CARD_RATIO;
        if (cardCount <= 1)
        {
            return step;
        }
        var room = firstY - data.CARD_HEIGHT / 2f - data.COLUMN_BOTTOM;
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

    /// <summary>The scale on each axis that makes a picture of <paramref name="pictureSize"/> world units cover the screen exactly.</summary>
    public static Vector2 CoverScale(float screenWidth, float screenHeight, Vector2 pictureSize) =>
        new(screenWidth / (pictureSize.X * PixelsPerUnit), screenHeight / (pictureSize.Y * PixelsPerUnit));

    /// <summary>The log line format of a metric: its label and its value in default decimal form.</summary>
    public static string FormatMetric(string label, float value) => label + value.ToString(CultureInfo.InvariantCulture);

    private static void Report(IGameLog log, string label, float value) => log.Info(FormatMetric(label, value));
}
