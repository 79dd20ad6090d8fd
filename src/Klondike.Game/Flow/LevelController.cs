using Klondike.Runtime.Graphics;
using Klondike.Runtime.Ui;

namespace Klondike.Game.Flow;

/// <summary>One level button of the arcade map: its number, its stars and, while locked, a grey lock over it.</summary>
public sealed class LevelController : GameComponent
{
    public static readonly Color LockGrey = new(137, 137, 137);

    private MapData? mapData;

    /// <summary>The level's index over all maps, 0-based.</summary>
    public int Level;

    public int Star;

    /// <summary>The lock state when the button was last filled.</summary>
    public bool IsLock;

    public Text LevelText = null!;

    public List<Image> StarList = [];

    /// <summary>The lock overlay.</summary>
    public Image Block = null!;

    public void InitData(MapData _mapData, int _mapLevel)
    {
        mapData = _mapData;
        Level = _mapLevel;
        Star = _mapData.Star;
        IsLock = _mapData.IsLock;
        LevelText.Value = (_mapLevel + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        for (var i = 0; i < StarList.Count; i++)
        {
            StarList[i].Color = Color.White.WithAlpha(i < Star ? 1f : 0f);
        }
        Block.Color = LockGrey.WithAlpha(IsLock ? 1f : 0f);
    }

    public void OnThisLevelClick()
    {
        Run.Events.RaiseButtonPressed();
        if (IsLock || mapData is null)
        {
            return;
        }
        var manager = Run.SceneManager;
        var record = mapData;
        manager.PlayGameController.BeforeAnotherGame(() =>
        {
            var map = manager.MapController;
            map.isTouch = false;
            manager.CurrentLevel = Level;
            manager.CurrentMapData = record;
            map.HideMap();
            var play = manager.PlayGameController;
            play.ShowPlayGame();
            if (manager.HomeController.isPlayGame)
            {
                play.NewGame();
            }
            else
            {
                play.StartGame();
            }
            map.isTouch = true;
        });
    }

    /// <summary>This button's level becomes the one the next deal plays.</summary>
    public void InitOnNextLevel() => Run.SceneManager.CurrentMapData = mapData;
}
