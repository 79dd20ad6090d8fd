using System.Numerics;
using Klondike.Engine;
using Klondike.Runtime;
using Klondike.Runtime.Graphics;
using Klondike.Runtime.World;

namespace Klondike.Game.Table;

/// <summary>
/// Measures the virtual screen and the card picture once at start-up and fills the layout metrics, before
/// the board model lays out its piles; sets the camera to 100 pixels per unit and scales the background.
/// </summary>
public sealed class GameControl : Component
{
    /// <summary>One card face; its size at scale 1 is the card's base size.</summary>
    public Sprite? m_SpriteCard;

    /// <summary>The card template; its horizontal scale is right for a screen 800 pixels wide.</summary>
    public GameObject? m_PrefabCard;

    public Camera? m_Camera;

    public SpriteRenderer? m_BackGround;

    /// <summary>The application's identifier, which completes the store page address.</summary>
    public string PackageIdentifier = "";

    protected override void Start()
    {
        // The address is shared by the whole process; a second start (a test, a restart) must not append twice.
        if (!Config.URL_RATE.EndsWith(PackageIdentifier, StringComparison.Ordinal))
        {
            Config.URL_RATE += PackageIdentifier;
        }

        InitGameData();
    }

    public void InitGameData()
    {
        var sprite = m_SpriteCard ?? throw new InvalidOperationException("The geometry needs a card picture.");
        var template = m_PrefabCard ?? throw new InvalidOperationException("The geometry needs the card template.");
        var camera = m_Camera ?? throw new InvalidOperationException("The geometry needs the camera.");
        var log = new RuntimeGameLog(Runtime.Log);
        var size = TableGeometry.InitGameData(
            Runtime.ScreenWidth,
            Runtime.ScreenHeight,
            new Vector2(sprite.WorldWidth, sprite.WorldHeight),
            template.Transform.LocalScale.X,
            log);
        camera.OrthographicSize = size;
        log.Info(TableGeometry.FormatMetric("this.m_Camera.orthographicSize: ", camera.OrthographicSize));
        SetUpPositionUI();
    }

    /// <summary>The background is made half as wide again as the screen, never smaller than it is.</summary>
    public void SetUpPositionUI()
    {
        if (m_BackGround?.Sprite is not { } picture)
        {
            return;
        }

        if (TableGeometry.BackgroundScale(GameData.SCREEN_WIDTH, picture.WorldWidth) is { } scale)
        {
            m_BackGround.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
    }
}
