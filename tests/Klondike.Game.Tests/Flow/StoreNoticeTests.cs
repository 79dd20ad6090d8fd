/*
 * Damages the store or takes its folder away, then collects the toasts to check what the player is
 * told and how often. Damage is prepared on disk before a restart, since the file is read at
 * launch, while failing saves are provoked in a running game by deleting the folder. Watch steps
 * the frames and adds each toast to a list that a test carries from one call to the next. The
 * wording for the remaining save problems is asked of StoreNotice directly.
 */
using Klondike.Game.Flow;
using Klondike.Game.Platform;
using Klondike.Runtime.Storage;

namespace Klondike.Game.Tests.Flow;

/// <summary>What the window tells about the stored data, on a real store folder, in both languages.</summary>
public class StoreNoticeTests
{
    /// <summary>
    /// The first two files hold "ints" twice, which counts as damage although the values themselves
    /// can be read.
    /// </summary>
    public static TheoryData<string, string, string> DamagedStores => new()
    {
        { "EN", "{\"ints\":{\"LevelMax\":3},\"ints\":{}}", "The saved data was damaged; the game starts afresh.\nIt is kept as prefs.json.bad-20240101-120000" },
        { "CN", "{\"ints\":{\"LevelMax\":3},\"ints\":{}}", "存档已损坏，游戏从头开始。\n原文件另存为 prefs.json.bad-20240101-120000" },
        { "EN", "{\"ints\":{},\"strings\":{\"USER_DATA\":\"*+1-x\"},\"utf16\":{}}", "The saved data was damaged; the game starts afresh.\nIt is kept as prefs.json.bad-20240101-120000" },
    };

    [Theory]
    [MemberData(nameof(DamagedStores))]
    public void DamagedStore_SetAside_IsToldOnceInTheDisplayLanguage(string market, string file, string told)
    {
        // This scene is never started; it only supplies the folder and file path that the
        // restarted one reads.
        using var scene = GameScene.Create();
        File.WriteAllText(scene.Runtime.Preferences.FilePath, file);
        using var next = scene.Restart(options: o => o with { Market = market });
        var shown = new List<string>();

        next.StartAtHome();
        // Three display times are long enough for a repeated notice to appear and be collected.
        Watch(next, shown, StoreNotice.DisplaySeconds * 3);

        Assert.Equal([told], shown);
        Assert.True(File.Exists(Path.Combine(scene.Runtime.Options.DataFolder, "prefs.json.bad-20240101-120000")));
    }

    public static TheoryData<string, string> SaveFailures => new()
    {
        { "EN", "Progress can't be saved: the data folder is gone" },
        { "CN", "进度无法保存：数据文件夹不见了" },
    };

    [Theory]
    [MemberData(nameof(SaveFailures))]
    public void SaveThatFails_IsToldOncePerRunOfFailuresAndTheGameGoesOn(string market, string told)
    {
        using var scene = GameScene.Create(options: o => o with { Market = market }).StartAtHome();
        var store = scene.Runtime.Preferences;
        var folder = scene.Runtime.Options.DataFolder;
        var shown = new List<string>();
        // Without its folder each save fails, until the folder is created again below.
        Directory.Delete(folder, recursive: true);

        store.SetInt(SceneManager.CARD_BACK, 1);
        Watch(scene, shown, 1);
        // A second failure with no success in between belongs to the same run and is not told
        // again.
        store.SetInt(SceneManager.CARD_BACK, 2);
        Watch(scene, shown, StoreNotice.DisplaySeconds * 2);
        Assert.Equal([told], shown);

        Directory.CreateDirectory(folder);
        // This save succeeds, which ends the run of failures without a notice, so the next failure
        // is told anew.
        store.SetInt(SceneManager.CARD_BACK, 3);
        Watch(scene, shown, 1);
        Assert.Equal([told], shown);
        Directory.Delete(folder, recursive: true);
        store.SetInt(SceneManager.CARD_BACK, 4);
        Watch(scene, shown, 1);

        Assert.Equal([told, told], shown);
        // The value set last holds in the running game although it could not be saved.
        Assert.Equal(4, scene.Manager.GetCardBack());
        Directory.CreateDirectory(folder);
    }

    [Theory]
    [InlineData(SaveProblemKind.ReadOnly, "Progress can't be saved: the data folder is read-only")]
    [InlineData(SaveProblemKind.Full, "Progress can't be saved: the disk is full")]
    [InlineData(SaveProblemKind.TooLarge, "Progress can't be saved: the data is too large")]
    [InlineData(SaveProblemKind.Other, "Progress can't be saved: the data folder cannot be written")]
    public void CannotSave_NamesEachKindOfProblem(SaveProblemKind kind, string told)
    {
        using var scene = GameScene.Create().StartAtHome();

        Assert.Equal(told, StoreNotice.CannotSave(scene.Run.LanguageManager, kind));
    }

    /// <summary>Steps <paramref name="seconds"/> and collects every new message the toast shows.</summary>
    private static void Watch(GameScene scene, List<string> shown, double seconds)
    {
        var toast = scene.Builder.Toast;
        // A toast already up at the start counts as seen only if an earlier call has collected
        // something. With an empty list it is still new, as when the notice appeared during
        // start-up; otherwise it would be listed twice.
        var wasShowing = toast.IsShowing && shown.Count > 0;
        // One step is a sixtieth of a second, so a second takes 60 steps.
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            scene.Driver.Frames(1);
            // Only the change from hidden to showing adds a message, so a toast that stays up for
            // many frames is listed once.
            if (toast.IsShowing && !wasShowing)
            {
                shown.Add(toast.Message);
            }
            wasShowing = toast.IsShowing;
        }
    }
}
