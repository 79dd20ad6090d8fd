namespace Klondike.Engine;

/// <summary>
/// Game constants, and one scene's layout metrics and draw mode. The metrics start at zero and are filled at
/// start-up and whenever the screen changes shape (<see cref="TableGeometry.InitGameData"/> then
/// <see cref="Compute.ModePortrait"/>, or <see cref="TableGeometry.InitWideGameData"/> then
/// <see cref="Compute.ModeWide"/>) before any pile position is read; <see cref="MODEDRAW"/> changes with the
/// player's draw setting.
/// </summary>
public sealed class GameData
{
    public enum eMode
    {
        Klondike = 0,
        Spider = 1,
    }

    public enum eScreen
    {
        Portrait = 0,
        Lanscape = 1,
    }

    /// <summary>What <see cref="CardControl"/> does to the value array.</summary>
    public enum eCardControl
    {
        Init = 0,
        Shuffer = 1,
    }

    public enum eCardAction
    {
        Move = 0,
        Drag = 1,
        MoveDes = 2,
    }

    /// <summary>Cards drawn from the stock per tap.</summary>
    public enum eModeDraw
    {
        OneCard = 0,
        ThreeCard = 1,
    }

    public float SCREEN_WIDTH;
    public float SCREEN_HEIGHT;

    /// <summary>Card width in world units after scaling.</summary>
    public float CARD_WIDTH;

    /// <summary>Card height in world units after scaling.</summary>
    public float CARD_HEIGHT;

    public float CARD_SCALE;

    /// <summary>Gap between neighbouring columns; it also widens every drop zone.</summary>
    public float CARD_PADDING_WIDTH;

    /// <summary>Vertical unit of the layout; replaced by <see cref="CARD_HEIGHT"/> at start-up.</summary>
    public float CARD_PADDING_HEIGHT = 1.2f;

    public const float CARD_PERCENT = 3.5f;

    /// <summary>Vertical step between successive cards of a tableau column.</summary>
    public float CARD_RATIO;

    public const float CARDDRAW_PERCENT = 3.0f;

    /// <summary>Horizontal step between the fanned waste cards.</summary>
    public float CARDDRAW_RATIO;

    public const int LIMIT_CARDDRAWSHOW = 3;
    public const int NUMBER_CARDDRAW = 24;

    /// <summary>Depth that lifts the stock, carried cards and hinted cards in front of every pile.</summary>
    public const float DEPT = 60f;

    /// <summary>Piles of the board model (7 columns, 4 foundations); also the stock's pile number.</summary>
    public const int TOTAL_COLLUM = 11;

    public const short NUMBER_COLLUM = 7;
    public const short DESTINATION = 4;
    public const int NUMBER_CARD = 52;

    /// <summary>Cards dealt to the tableau: 1 + 2 + ... + 7.</summary>
    public const int TOTALCARD_INCOLLUM = 28;

    /// <summary>Seconds a card takes to slide back on an undo; base time of the automatic finish.</summary>
    public const float TIME_MOVEDRAW = 0.1f;

    /// <summary>Seconds per star step of the arcade score.</summary>
    public const int TIMERATE = 60;

    /// <summary>The layout of a wide screen; read only while <see cref="SCREEN"/> is <see cref="eScreen.Lanscape"/>.</summary>
    public WideLayout WIDE;

    /// <summary>Where the game screen's header and buttons stand, which the table leaves room for.</summary>
    public BarPlacement BARS = BarPlacement.TopAndBottom;

    /// <summary>World y that no card of a tableau column reaches below; a long column's fan tightens to keep above it.</summary>
    public float COLUMN_BOTTOM;

    public eModeDraw MODEDRAW = eModeDraw.ThreeCard;
    public eScreen SCREEN = eScreen.Portrait;
}
