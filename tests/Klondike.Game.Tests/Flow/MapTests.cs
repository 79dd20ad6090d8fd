/*
 * Checks the arcade map: which page it opens on, how swipes, arrow keys and on-screen arrows turn
 * it, and what the level buttons do. Stored progress decides the opening page, so the tests write
 * it to the preferences before the game's first frame. Two page boxes share the work: one is in
 * view at x 0 while the other waits beside it, and they swap roles with each turn. Input is
 * ignored for the first half second and during a slide, which explains the waits between steps.
 */
using System.Numerics;
using Klondike.Engine;
using Klondike.Game.Flow;
using Klondike.Runtime.Input;
using Klondike.Runtime.Ui;

namespace Klondike.Game.Tests.Flow;

public class MapTests
{
    private const int Maps = 15;
    private const int Levels = 20;

    /// <summary>
    /// The page opens on the map after the last one won, so 6 won maps give 7. With all 15 won
    /// there is no next map and the page opens on 14.
    /// </summary>
    public static TheoryData<int, int> OpeningPages => new()
    {
        // maps fully won -> map the page opens on
        { 0, 1 },
        { 1, 2 },
        { 6, 7 },
        { 15, 14 },
    };

    [Theory]
    [MemberData(nameof(OpeningPages))]
    public void ShowMap_OpensOnTheFirstMapWithALevelNotWon(int wonMaps, int expected)
    {
        using var scene = GameScene.Create();
        // Must come before StartAtHome, because the game reads its stored progress when it starts.
        scene.Runtime.Preferences.SetString(SceneManager.USER_DATA, Progress(wonMaps));
        scene.StartAtHome();

        scene.Click("Home/Arcade");

        var map = scene.Manager.MapController;
        Assert.Equal(expected, map._currentLevel);
        Assert.Equal(expected, scene.Manager.CurrentMap);
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), map.MapBox1.Level.Value);
        // Exactly one dot may be lit, and dots count from index 0 while maps count from 1: map 7
        // lights MiniMap[6].
        Assert.Equal(Enumerable.Range(1, Maps).Select(m => m == expected), map.MiniMap.Select(dot => dot.ActiveSelf));
        Assert.False(scene.Config.IsClickCard);
    }

    /// <summary>
    /// With every stored level won, the page opens one below the number of maps: 15 maps give 14,
    /// and a single map gives 0. Map 0 has no levels, so its buttons and the dots stay hidden, and
    /// map 1 waits in the second box.
    /// </summary>
    [Fact]
    public void ShowMap_AOneMapProgressAllScoredOpensOnMapZeroWithTheMapBesideIt()
    {
        using var scene = GameScene.Create();
        var levels = Enumerable.Range(1, Levels).Select(l => new MapData(l, 1, 3, 100)).ToList();
        scene.Runtime.Preferences.SetString(SceneManager.USER_DATA, ProgressText.Write(new Dictionary<int, List<MapData>> { [1] = levels }));
        scene.StartAtHome();

        scene.Click("Home/Arcade");

        var map = scene.Manager.MapController;
        Assert.Equal((0, 0), (map._currentLevel, scene.Manager.CurrentMap));
        Assert.Equal((0, 1), (map.MapBox1.ShownMap, map.MapBox2.ShownMap));
        Assert.All(map.MapBox1.CurrentLevelList, button => Assert.False(button.GameObject.ActiveSelf));
        Assert.All(map.MiniMap, dot => Assert.False(dot.ActiveSelf));
    }

    [Fact]
    public void FirstRun_ShowsLevelOnePlayableAndTheOthersLockedAndGrey()
    {
        using var scene = GameScene.Create().StartAtHome();

        scene.Click("Home/Arcade");

        var buttons = scene.Manager.MapController.MapBox1.CurrentLevelList;
        Assert.Equal(Levels, buttons.Count);
        Assert.Equal(Enumerable.Range(1, Levels).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            buttons.Select(b => b.LevelText.Value));
        // An open level has a fully transparent block; a locked one is covered in LockGrey. Stars
        // not yet earned are transparent too.
        Assert.Equal(0, buttons[0].Block.Color.A);
        Assert.All(buttons.Skip(1), b => Assert.Equal(LevelController.LockGrey, b.Block.Color));
        Assert.All(buttons, b => Assert.All(b.StarList, star => Assert.Equal(0, star.Color.A)));
    }

    [Fact]
    public void SwipeRight_OnTheFirstMapDoesNothing()
    {
        using var scene = OnMap(wonMaps: 0);

        // Three pixels are enough to turn a page elsewhere, so it is the lack of an earlier map
        // that stops this swipe, not its length.
        Swipe(scene, 3f);
        scene.Driver.Seconds(0.5);

        Assert.Equal(1, scene.Manager.MapController._currentLevel);
        Assert.Equal(Vector3.Zero, scene.Manager.MapController.MapBox1.Transform.LocalPosition);
    }

    [Fact]
    public void SwipeRight_SlidesThePreviousMapInFromTheLeftAndIgnoresASwipeDuringTheSlide()
    {
        using var scene = OnMap(wonMaps: 2);
        var map = scene.Manager.MapController;

        // Two won maps open the page on map 3 in MapBox1, so this swipe brings map 2 in through
        // MapBox2.
        Swipe(scene, 3f);
        // Six frames are 0.1 s, which catches the incoming page still left of its place.
        scene.Driver.Frames(6);
        var incoming = map.MapBox2.Transform.LocalPosition.X;
        // If this swipe counted, the page would end on map 1 instead of map 2.
        Swipe(scene, 40f);
        scene.Driver.Seconds(0.3);

        Assert.InRange(incoming, -MapController.PageOffset, -1f);
        Assert.Equal((2, 2), (map._currentLevel, scene.Manager.CurrentMap));
        Assert.Equal("2", map.MapBox2.Level.Value);
        // The boxes have swapped: MapBox2 is in view and MapBox1 waits one page to the right. The
        // next swipe reuses MapBox1 for map 1.
        Assert.Equal((0f, MapController.PageOffset), (map.MapBox2.Transform.LocalPosition.X, map.MapBox1.Transform.LocalPosition.X));
        Assert.Equal(Enumerable.Range(1, Maps).Select(m => m == 2), map.MiniMap.Select(dot => dot.ActiveSelf));
        Swipe(scene, 40f);
        scene.Driver.Seconds(0.3);
        Assert.Equal(1, map._currentLevel);
        Assert.Equal("1", map.MapBox1.Level.Value);
    }

    [Fact]
    public void Swipes_AreIgnoredDuringTheFirstHalfSecond()
    {
        using var scene = GameScene.Create();
        scene.Runtime.Preferences.SetString(SceneManager.USER_DATA, Progress(1));
        scene.StartAtHome();
        // The map is opened by hand here because OnMap would already wait out the half second
        // being tested.
        scene.Click("Home/Arcade");

        Swipe(scene, -60f);
        scene.Driver.Seconds(0.5);
        Assert.Equal(2, scene.Manager.MapController._currentLevel);
        Swipe(scene, -60f);

        // Checked without a wait: the map number changes as soon as the swipe is released, before
        // the page has finished sliding.
        Assert.Equal(3, scene.Manager.MapController._currentLevel);
    }

    [Fact]
    public void ArrowKeys_TurnThePagesWithinTheMaps()
    {
        using var scene = OnMap(wonMaps: 0);
        var map = scene.Manager.MapController;

        scene.Key(Key.Left);
        Assert.Equal(1, map._currentLevel);
        scene.Key(Key.Right);
        scene.Driver.Seconds(0.3);
        Assert.Equal((2, 2), (map._currentLevel, scene.Manager.CurrentMap));
        scene.Key(Key.Left);
        scene.Driver.Seconds(0.3);
        Assert.Equal(1, map._currentLevel);
        // From map 1, 14 presses reach map 15. The loop makes 18, so the last four must do
        // nothing.
        for (var i = 0; i < Maps + 3; i++)
        {
            scene.Key(Key.Right);
            scene.Driver.Seconds(0.3);
        }

        Assert.Equal(Maps, map._currentLevel);
        Assert.True(map.MiniMap[Maps - 1].ActiveSelf);
    }

    [Theory]
    [InlineData(Key.Right, "Map/Footer/Next", 4)]
    [InlineData(Key.Left, "Map/Footer/Previous", 2)]
    public void ArrowKey_GoesTheWayOfTheOnScreenArrow(Key key, string arrow, int expected)
    {
        // Each way of turning gets its own scene, starting on map 3, so the key and the on-screen
        // arrow are compared from the same state.
        static int MapAfter(Action<GameScene> turn)
        {
            using var scene = OnMap(wonMaps: 2);
            turn(scene);
            scene.Driver.Seconds(0.3);
            Assert.Equal(scene.Manager.MapController._currentLevel, scene.Manager.CurrentMap);
            return scene.Manager.CurrentMap;
        }

        Assert.Equal(expected, MapAfter(scene => scene.Click(arrow)));
        Assert.Equal(expected, MapAfter(scene => scene.Key(key)));
    }

    [Fact]
    public void LockedLevel_OnlyClicks()
    {
        using var scene = OnMap(wonMaps: 0);
        var sounds = scene.ButtonSounds;

        // Index 1 is level 2, which is locked while no map has been won.
        scene.Driver.Click(scene.Manager.MapController.MapBox1.CurrentLevelList[1].GameObject.RectTransform!.ScreenRect!.Value.Center);

        Assert.Equal(sounds + 1, scene.ButtonSounds);
        Assert.Equal("Map", scene.OpenScreen());
        // The table is first built when a level starts, so this shows that the locked button did
        // not begin a game behind the map.
        Assert.False(scene.Table.IsBuilt);
    }

    [Fact]
    public void LevelButton_SetsTheTableUpFirstAndDealsAnewAfterwards()
    {
        using var scene = GameScene.Create().StartAtHome();
        scene.StartArcadeLevel(0);
        Assert.True(scene.Table.IsBuilt);
        Assert.Equal("PlayGame", scene.OpenScreen());
        // Maps are keyed from 1 but levels are indexed from 0, so [1][0] is the first level of the
        // first map, and CurrentLevel below is 0 for it.
        Assert.Same(scene.Manager.AllMapData[1][0], scene.Manager.CurrentMapData);
        // Copied because the second start deals into the same model.
        var deal = scene.Model.Collums[6].ToArray();
        scene.Click("PlayGame/BottomBar/Back");

        scene.StartArcadeLevel(0);

        Assert.NotEqual(deal, scene.Model.Collums[6]);
        Assert.Equal(0, scene.Manager.CurrentLevel);
    }

    [Fact]
    public void Header_OffersOnlyTheWayBack()
    {
        using var scene = OnMap(wonMaps: 0);

        // Children without a Button, or hidden ones, are passed over, so only what the player can
        // press is counted.
        var buttons = scene.Object("Map/Header").Children.Where(c => c.ActiveInHierarchy && c.GetComponent<Button>() is not null);

        Assert.Equal(["Back"], buttons.Select(b => b.Name));
    }

    /// <summary>Stored progress with the first <paramref name="wonMaps"/> maps won and the next level open.</summary>
    private static string Progress(int wonMaps)
    {
        var maps = new Dictionary<int, List<MapData>>();
        for (var m = 1; m <= Maps; m++)
        {
            maps[m] = Enumerable.Range(1, Levels).Select(l => m <= wonMaps ? new MapData(l, 1, 3, 100) : new MapData(l, 0, 0, 0)).ToList();
        }
        // Opens the first level after the won maps: Progress(2) unlocks maps[3][0]. With all 15
        // won there is no map 16, and the lookup would throw without this guard.
        if (wonMaps < Maps)
        {
            maps[wonMaps + 1][0].IsLock = false;
        }
        return ProgressText.Write(maps);
    }

    [Theory]
    [InlineData(720, 2276, -40f)]
    [InlineData(2276, 720, -40f)]
    [InlineData(2987, 2987, 40f)]
    public void WaitingPage_StaysPastTheScreensEdgeWhateverItsWidth(int startWidth, int width, float swipe)
    {
        using var scene = GameScene.Create();
        // The first size applies while the scene starts and the second once the map is open, so
        // the waiting page must follow a change of width in either direction. The last case keeps
        // one width throughout.
        scene.Runtime.Resize(startWidth, 1280);
        scene.Runtime.Preferences.SetString(SceneManager.USER_DATA, Progress(2));
        scene.StartAtHome();
        scene.Click("Home/Arcade");
        scene.Driver.Seconds(0.6);
        var map = scene.Manager.MapController;

        scene.Runtime.Resize(width, 1280);
        AssertWaitingPageOutOfView();
        Swipe(scene, swipe);
        scene.Driver.Seconds(0.3);
        // Checked again after the turn, because the other box is now the one waiting.
        AssertWaitingPageOutOfView();

        void AssertWaitingPageOutOfView()
        {
            // The boxes swap roles with each turn, so the one in view is found by its x of 0.
            var inView = map.MapBox1.Transform.LocalPosition.X == 0f ? map.MapBox1 : map.MapBox2;
            var waiting = inView == map.MapBox1 ? map.MapBox2 : map.MapBox1;
            var page = waiting.GameObject.RectTransform!.ScreenRect!.Value;
            Assert.Equal(0f, inView.Transform.LocalPosition.X);
            // Out of view means wholly past one edge: at a width of 720, the left side at 720 or
            // more, or the right side at 0 or less.
            Assert.True(page.X >= width || page.X + page.Width <= 0f, $"the waiting page shows at {page.X}..{page.X + page.Width}");
        }
    }

    private static GameScene OnMap(int wonMaps)
    {
        // The caller owns the returned scene and must dispose it.
        var scene = GameScene.Create();
        scene.Runtime.Preferences.SetString(SceneManager.USER_DATA, Progress(wonMaps));
        scene.StartAtHome();
        scene.Click("Home/Arcade");
        // Longer than the half second in which the map ignores swipes, so callers can turn the
        // page at once.
        scene.Driver.Seconds(0.6);
        return scene;
    }

    /// <summary>A press in the middle of the screen, moved by <paramref name="dx"/> pixels and released.</summary>
    private static void Swipe(GameScene scene, float dx)
    {
        // A positive dx turns back to the previous map and a negative one goes on to the next. No
        // time is waited afterwards, so callers step the slide themselves.
        var start = new Vector2(360f, 1000f);
        scene.Driver.Press(start);
        scene.Driver.DragTo(start + new Vector2(dx, 0f));
        scene.Driver.Release();
    }
}
