using System.Numerics;
using Klondike.Game.Art;
using Klondike.Game.Flow;
using Klondike.Runtime;
using Klondike.Runtime.Graphics;
using Klondike.Runtime.Ui;

namespace Klondike.Game.Scene;

/// <summary>
/// The arcade map: a title and a back button, two pages of 20 level buttons in a 4 x 5 grid, and the
/// row of page dots between the arrows.
/// </summary>
public sealed partial class SceneBuilder
{
    public const string MapName = "Map";

    private const int ArcadeMaps = 15;
    private const int ArcadeLevelsPerMap = 20;
    private const float LevelButtonSize = 132f;
    private const float PageDotStep = 34f;

    /// <summary>Pixels at the bottom of the lock overlay's picture that its tile leaves clear.</summary>
    private const float LevelLockClearance = 8f;

    private static MapController BuildMap(GameObject canvas, GameArt art)
    {
        var font = art.Font;
        var panel = ScreenPanel(canvas, MapName);
        ScreenFelt(panel.GameObject, art);
        var map = panel.GameObject.AddComponent<MapController>();
        map.Map = panel;

        var pages = ScreenFill(panel.GameObject, "Pages");
        map.MapBox1 = BuildMapPage(pages, "MapBox1", art);
        map.MapBox2 = BuildMapPage(pages, "MapBox2", art);
        map.MapBox2.Transform.LocalPosition = new Vector3(MapController.PageOffset, 0f, 0f);

        // The header lies over the pages, so a page sliding out passes beneath it.
        var header = ScreenNode(panel.GameObject, "Header", new Vector2(720f, 150f), new Vector2(0f, -10f), AnchorTop);
        var ribbon = ScreenPicture(header, "Ribbon", art.TitleRibbon, new Vector2(0f, 0f)).GameObject;
        ScreenLabel(ribbon, "Title", "ARCADE", font, 46f, Color.White, new Vector2(330f, 60f), new Vector2(0f, 5f));
        ScreenIconButton(header, "Back", art.RoundButton, art.BackIcon, 88f, new Vector2(-300f, 0f), map.OnBackClick);

        var footer = ScreenNode(panel.GameObject, "Footer", new Vector2(720f, 110f), new Vector2(0f, 40f), AnchorBottom);
        ScreenIconButton(footer, "Previous", art.RoundButton, art.ArrowLeftIcon, 80f, new Vector2(-310f, 0f), () => map.TurnPage(false));
        ScreenIconButton(footer, "Next", art.RoundButton, art.ArrowRightIcon, 80f, new Vector2(310f, 0f), () => map.TurnPage(true));
        map.MiniMap = new GameObject[ArcadeMaps];
        for (var i = 0; i < ArcadeMaps; i++)
        {
            var x = (i - (ArcadeMaps - 1) / 2f) * PageDotStep;
            var slot = ScreenPicture(footer, "Dot" + (i + 1), art.PageDotOther, new Vector2(x, 0f)).GameObject;
            map.MiniMap[i] = ScreenPicture(slot, "Current", art.PageDotCurrent, Vector2.Zero).GameObject;
            map.MiniMap[i].SetActive(false);
        }

        PanelSwitch.Hide(panel);
        return map;
    }

    /// <summary>A page: the map's number and the first level button, which the page copies at start-up.</summary>
    private static MapBoxController BuildMapPage(GameObject pages, string name, GameArt art)
    {
        var font = art.Font;
        var page = ScreenNode(pages, name, new Vector2(640f, 960f), new Vector2(0f, -10f));
        var box = page.AddComponent<MapBoxController>();
        ScreenLabel(page, "MapLabel", "MAP", font, 36f, Color.White.WithAlpha(0.8f), new Vector2(120f, 50f), new Vector2(-36f, 385f));
        box.Level = ScreenLabel(page, "Level", "1", font, 44f, Palette.Gold, new Vector2(80f, 56f), new Vector2(50f, 385f));

        var grid = ScreenNode(page, "Levels", new Vector2(620f, 780f), new Vector2(0f, -30f));
        var layout = grid.AddComponent<GridLayout>();
        layout.Columns = 4;
        layout.CellSize = new Vector2(LevelButtonSize, LevelButtonSize);
        layout.Spacing = new Vector2(18f, 22f);
        box.Template = BuildLevelButton(grid, art);
        return box;
    }

    private static GameObject BuildLevelButton(GameObject grid, GameArt art)
    {
        var font = art.Font;
        var size = new Vector2(LevelButtonSize, LevelButtonSize);
        var node = ScreenNode(grid, "Level", size, Vector2.Zero);
        var level = node.AddComponent<LevelController>();
        var image = node.AddComponent<Image>();
        image.Sprite = art.LevelOpen;
        var button = node.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(level.OnThisLevelClick);

        level.LevelText = ScreenLabel(node, "Number", "1", font, 50f, Color.White, new Vector2(110f, 60f), new Vector2(0f, 18f));
        for (var i = 0; i < 3; i++)
        {
            var position = new Vector2((i - 1) * 34f, -32f);
            var slot = ScreenPicture(node, "Slot" + i, art.StarEmpty, position, 0.4f).GameObject;
            level.StarList.Add(ScreenPicture(slot, "Star", art.StarFilled, Vector2.Zero, 0.4f));
        }
        // The overlay's tile stops short of the picture's bottom edge; stretched to cover the button's lip too,
        // a locked button shows no colour of its own.
        var cover = new Vector2(size.X, size.Y * size.Y / (size.Y - LevelLockClearance));
        level.Block = ScreenImage(node, "Lock", art.LevelLockOverlay, cover, new Vector2(0f, (size.Y - cover.Y) / 2f),
            color: LevelController.LockGrey);
        return node;
    }

    private static void SetArcadeLayout(SceneManager manager)
    {
        manager.MapNumber = ArcadeMaps;
        manager.LevelPerMap = ArcadeLevelsPerMap;
    }
}
