using System.Numerics;
using Klondike.Engine;
using Klondike.Runtime;
using Klondike.Runtime.Graphics;
using Klondike.Runtime.World;

namespace Klondike.Game.Table;

/// <summary>
/// Measures the virtual screen and the card picture and fills the layout metrics, at start-up before the board
/// model lays out its piles, and again whenever the screen changes shape, after which the board model and the
/// table lay themselves out anew; sets the camera to 100 pixels per unit and scales the background.
/// </summary>
public sealed class GameControl : GameComponent
{
    /// <summary>One card face; its size at scale 1 is the card's base size.</summary>
    public Sprite? m_SpriteCard;

    /// <summary>The card template; its horizontal scale is right for a screen 800 pixels wide.</summary>
    public GameObject? m_PrefabCard;

    public Camera? m_Camera;

    public SpriteRenderer? m_BackGround;

    /// <summary>The application's identifier, which completes the store page address.</summary>
    public string PackageIdentifier = "";

    /// <summary>Raised after the screen changed shape and the table was laid out for it.</summary>
    public event Action? LayoutChanged;

    protected override void Start()
    {
        Config.URL_RATE += PackageIdentifier;
        InitGameData();
        Runtime.ScreenResized += OnScreenResized;
    }

    protected override void OnDestroy() => Runtime.ScreenResized -= OnScreenResized;

    public void InitGameData()
    {
        var sprite = m_SpriteCard ?? throw new InvalidOperationException("The geometry needs a card picture.");
        var template = m_PrefabCard ?? throw new InvalidOperationException("The geometry needs the card template.");
        var camera = m_Camera ?? throw new InvalidOperationException("The geometry needs the camera.");
        var log = new RuntimeGameLog(Runtime.Log);
        var picture = new Vector2(sprite.WorldWidth, sprite.WorldHeight);
        var (width, height, scale) = (Runtime.ScreenWidth, Runtime.ScreenHeight, template.Transform.LocalScale.X);
        var size = TableGeometry.IsWide(width, height)
            ? TableGeometry.InitWideGameData(GameData, width, height, picture, scale, log)
            : TableGeometry.InitGameData(GameData, width, height, picture, scale, log);
        camera.OrthographicSize = size;
        log.Info(TableGeometry.FormatMetric("this.m_Camera.orthographicSize: ", camera.OrthographicSize));
        SetUpPositionUI();
    }

    private void OnScreenResized()
    {
        // The screen may change shape before the board model has started.
        var model = Run.Find<Compute>();
        var before = model is null ? null : PileFrame.Of(model);
        InitGameData();
        if (model is not null && before is not null)
        {
            model.LayOut();
            Run.Table.Relayout(before);
        }
        LayoutChanged?.Invoke();
    }

    /// <summary>The background is made half as wide again as the screen, never smaller than it is.</summary>
    public void SetUpPositionUI()
    {
        if (m_BackGround?.Sprite is not { } picture)
        {
            return;
        }

        // A wide screen's felt is stretched to the screen exactly: the portrait rule's half again on each side
        // would make the window paint a picture several times its own size.
        if (GameData.SCREEN == GameData.eScreen.Lanscape)
        {
            var cover = TableGeometry.CoverScale(GameData.SCREEN_WIDTH, GameData.SCREEN_HEIGHT, new Vector2(picture.WorldWidth, picture.WorldHeight));
            m_BackGround.Transform.LocalScale = new Vector3(cover, 1f);
            return;
        }

        if (TableGeometry.BackgroundScale(GameData.SCREEN_WIDTH, picture.WorldWidth) is { } scale)
        {
            m_BackGround.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
    }
}
