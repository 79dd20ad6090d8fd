using System.Numerics;
using Klondike.Engine;
using Klondike.Runtime;
using Klondike.Runtime.Ui;

namespace Klondike.Game.Flow;

/// <summary>
/// The arcade level map: one map at a time as a page of level buttons, turned by swipes and the arrow keys
/// (MapController.Paging.cs). Two pages take turns: the one in view and the one sliding in.
/// </summary>
public sealed partial class MapController : GameComponent
{
    /// <summary>Local x of a page waiting beside the portrait screen.</summary>
    public const float PageOffset = 800f;

    /// <summary>Local x of a page waiting beside the screen: past its edge however wide the screen is.</summary>
    public float ParkedOffset => MathF.Max(PageOffset, Runtime.ScreenWidth / 2f + PageOffset / 2f);

    public CanvasGroup Map = null!;
    public MapBoxController MapBox1 = null!;
    public MapBoxController MapBox2 = null!;

    /// <summary>Page indicators, one per map in map order; only the one of the map in view is active.</summary>
    public GameObject[] MiniMap = [];

    /// <summary>Seconds a page takes to slide.</summary>
    public float TimeTween = 0.2f;

    /// <summary>The map in view, 1-based.</summary>
    public int _currentLevel;

    /// <summary>Where the current touch began, in screen pixels.</summary>
    public Vector3 positon;

    /// <summary>Least horizontal travel of a swipe, in screen pixels.</summary>
    public int OffSet = 3;

    /// <summary>Swipe ends are acted on only while set.</summary>
    public bool isTouch = true;

    private bool _isTouch;
    private bool isShowMap1 = true;
    private bool isBlockClick;

    private MapBoxController PageInView => isShowMap1 ? MapBox1 : MapBox2;

    protected override void Start() => Runtime.ScreenResized += ParkPageOutOfView;

    protected override void OnDestroy() => Runtime.ScreenResized -= ParkPageOutOfView;

    /// <summary>After the screen changed shape, the waiting page goes past the new edge; a slide under way ends on its own.</summary>
    private void ParkPageOutOfView()
    {
        if (isBlockClick)
        {
            return;
        }
        var waiting = isShowMap1 ? MapBox2 : MapBox1;
        var side = waiting.Transform.LocalPosition.X < 0f ? -1f : 1f;
        waiting.Transform.LocalPosition = new Vector3(side * ParkedOffset, 0f, 0f);
    }

    public void ShowMap()
    {
        PanelSwitch.Show(Map);
        InitData();
        ShowMiniMap();
        Invoke(() => _isTouch = true, 0.5f);
        Config.IsClickCard = false;
    }

    public void HideMap()
    {
        PanelSwitch.Hide(Map);
        isTouch = true;
        _isTouch = false;
        // A touch release pending from the last show must not wake swipes on a hidden map.
        CancelInvoke();
        Config.IsClickCard = true;
    }

    /// <summary>Opens on the first map with a level not yet won.</summary>
    public void InitData()
    {
        var manager = Run.SceneManager;
        var m = CheckCurrentMap();
        _currentLevel = m;
        MapBox1.InitData(m, MapOf(m));
        if (m < manager.MapNumber)
        {
            MapBox2.InitData(m + 1, MapOf(m + 1));
        }
        else if (m >= 2)
        {
            MapBox2.InitData(manager.MapNumber, MapOf(manager.MapNumber));
        }
        MapBox1.Transform.LocalPosition = Vector3.Zero;
        MapBox2.Transform.LocalPosition = new Vector3(ParkedOffset, 0f, 0f);
        isShowMap1 = true;
        manager.CurrentMap = m;
    }

    /// <summary>
    /// The first map holding a level without a score; when all have one, the number of maps less one: the map
    /// before the last, or no map at all (0) for a progress of a single map, whose page then shows no level.
    /// </summary>
    public int CheckCurrentMap()
    {
        var maps = Run.SceneManager.AllMapData;
        foreach (var map in maps.Keys.Order())
        {
            if (maps[map].Exists(level => level.Score == 0))
            {
                return map;
            }
        }
        return maps.Count - 1;
    }

    public void ShowMiniMap()
    {
        foreach (var dot in MiniMap)
        {
            dot.SetActive(false);
        }
        if (_currentLevel >= 1 && _currentLevel <= MiniMap.Length)
        {
            MiniMap[_currentLevel - 1].SetActive(true);
        }
    }

    public void OnBackClick()
    {
        Run.Events.RaiseButtonPressed();
        Run.SceneManager.OnButtonBackNativeClick();
    }

    /// <summary>
    /// After a won level confirmed with next: the level after it in map order becomes the one to play, the
    /// first of the next map after a map's last level. After the very last level play stays on that level.
    /// </summary>
    public void NextLevel()
    {
        var manager = Run.SceneManager;
        if (manager.CurrentMapData is not { } played || manager.Locate(played) is not (int map, int position))
        {
            return;
        }
        var (nextMap, nextPosition) = position + 1 < manager.AllMapData[map].Count ? (map, position + 1) : (map + 1, 0);
        if (!manager.AllMapData.TryGetValue(nextMap, out var levels) || nextPosition >= levels.Count)
        {
            manager.CurrentLevel = LevelIndex(map, position);
            return;
        }
        manager.CurrentLevel = LevelIndex(nextMap, nextPosition);
        if (PageInView.ShownMap == nextMap)
        {
            PageInView.NextLevel();
        }
        else
        {
            manager.CurrentMapData = levels[nextPosition];
        }
    }

    private int LevelIndex(int map, int position) => position + Run.SceneManager.LevelPerMap * (map - 1);

    private List<MapData>? MapOf(int map) => Run.SceneManager.AllMapData.GetValueOrDefault(map);
}
