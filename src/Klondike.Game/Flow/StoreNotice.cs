using System.Globalization;
using Klondike.Game.Platform;
using Klondike.Runtime.Storage;

namespace Klondike.Game.Flow;

/// <summary>
/// Tells the player, once in the window and in the display language, what became of the stored data: that a
/// damaged store was kept aside and the game started afresh, and that progress cannot be saved (said again only
/// after a save has succeeded in between). The game goes on either way.
/// </summary>
public sealed class StoreNotice : GameComponent
{
    public const float DisplaySeconds = 6f;

    public const string SetAsideText = "存档已损坏，游戏从头开始。\n原文件另存为 {0}";
    public const string CannotSaveText = "进度无法保存：{0}";

    private static readonly Dictionary<SaveProblemKind, string> Reasons = new()
    {
        [SaveProblemKind.ReadOnly] = "数据文件夹是只读的",
        [SaveProblemKind.Full] = "磁盘已满",
        [SaveProblemKind.FolderGone] = "数据文件夹不见了",
        [SaveProblemKind.TooLarge] = "数据太大",
        [SaveProblemKind.Other] = "数据文件夹无法写入",
    };

    private string? _setAsideTold;
    private bool _saveProblemTold;

    public ToastView? Toast { get; set; }

    /// <summary>The words for a failed save, in the display language.</summary>
    public static string CannotSave(LanguageManager language, SaveProblemKind kind) =>
        Format(language, CannotSaveText, language.Translate(Reasons[kind]));

    public static string SetAside(LanguageManager language, string fileName) => Format(language, SetAsideText, fileName);

    protected override void Update()
    {
        var store = Runtime.Preferences;
        if (store.SaveProblem is null)
        {
            _saveProblemTold = false;
        }
        if (Toast is null || Toast.IsShowing)
        {
            return;
        }
        if (store.SetAsideFile is { } aside && aside != _setAsideTold)
        {
            _setAsideTold = aside;
            Toast.Show(SetAside(Run.LanguageManager, aside), DisplaySeconds);
        }
        else if (store.SaveProblem is { } problem && !_saveProblemTold)
        {
            _saveProblemTold = true;
            Toast.Show(CannotSave(Run.LanguageManager, problem.Kind), DisplaySeconds);
        }
    }

    private static string Format(LanguageManager language, string format, string value) =>
        string.Format(CultureInfo.InvariantCulture, language.Translate(format), value);
}
