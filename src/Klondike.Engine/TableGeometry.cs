using System.Globalization;
using System.Numerics;

namespace Klondike.Engine;

/// <summary>
/// The card metrics of <see cref="GameData"/>, measured from the screen and the card artwork once at
/// start-up, before the board model lays out its piles. The card template's scale is right for a screen
/// 800 pixels wide; cards follow the screen width from there.
/// </summary>
public static class TableGeometry
{
    public const float PixelsPerUnit = 100f;
    public const float ReferenceScreenWidth = 800f;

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
        return GameData.SCREEN_HEIGHT / (2 * PixelsPerUnit);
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
