using System.Globalization;
using Klondike.Runtime;
using Klondike.Runtime.Ui;

namespace Klondike.Game.Flow;

/// <summary>One page of the arcade map: the level buttons of one map, made from the first one at start-up.</summary>
public sealed class MapBoxController : GameComponent
{
    /// <summary>The page's first level button and the model of the others.</summary>
    public GameObject Template = null!;

    public List<LevelController> CurrentLevelList = [];

    /// <summary>Shows the number of the map on the page.</summary>
    public Text Level = null!;

    /// <summary>The number of the map the page was last filled with.</summary>
    public int ShownMap;

    protected override void Start()
    {
        var levelPerMap = Run.SceneManager.LevelPerMap;
        CurrentLevelList.Add(Template.GetComponent<LevelController>()!);
        for (var i = 1; i < levelPerMap; i++)
        {
            var copy = Runtime.Instantiate(Template, Template.Parent);
            copy.Transform.LocalScale = Template.Transform.LocalScale;
            CurrentLevelList.Add(copy.GetComponent<LevelController>()!);
        }
    }

    /// <summary>Fills the page with map <paramref name="level"/>; a button without a record (or a map without any) is hidden.</summary>
    public void InitData(int level, List<MapData>? mapData)
    {
        ShownMap = level;
        Level.Value = level.ToString(CultureInfo.InvariantCulture);
        var levelPerMap = Run.SceneManager.LevelPerMap;
        for (var i = 0; i < CurrentLevelList.Count; i++)
        {
            var button = CurrentLevelList[i];
            var hasRecord = mapData is not null && i < mapData.Count;
            button.GameObject.SetActive(hasRecord);
            if (hasRecord)
            {
                button.InitData(mapData![i], i + levelPerMap * (level - 1));
            }
        }
    }

    /// <summary>The button of the current level on this page sets it as the one to play.</summary>
    public void NextLevel()
    {
        var manager = Run.SceneManager;
        CurrentLevelList[manager.CurrentLevel % manager.LevelPerMap].InitOnNextLevel();
    }
}
