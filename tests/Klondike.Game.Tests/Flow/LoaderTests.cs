/*
 * Checks how SceneManager loads a layout registered under "Prefabs/" and the name of the requested
 * enum value. InitGameScene keeps the loaded screen in preScene and InitDialog keeps a dialog in
 * preDialog. Templates must be registered before the call, since a missing one only leaves a log
 * line.
 */
using System.Numerics;
using Klondike.Game.Flow;

namespace Klondike.Game.Tests.Flow;

public class LoaderTests
{
    /// <summary>
    /// The template sits at x 50: Immediately moves the layout to 0, while Delays leaves it where
    /// it was.
    /// </summary>
    [Theory]
    [InlineData(SceneManager.TypeInit.Immediately, 0f)]
    [InlineData(SceneManager.TypeInit.Delays, 50f)]
    public void InitGameScene_PlacesTheLayoutUnderTheManagerAndReplacesTheLastOne(SceneManager.TypeInit typeInit, float x)
    {
        using var scene = GameScene.Create().Start();
        var layout = scene.Runtime.CreateTemplate("PlayGameLayout", ui: true);
        // An offset and a double scale are set so that the reset of the scale to one can be seen.
        layout.Transform.LocalPosition = new Vector3(50f, 20f, 0f);
        layout.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        scene.Runtime.Resources.Register("Prefabs/PlayGame", layout);
        var manager = scene.Manager;

        manager.InitGameScene(SceneManager.ObjectManager.PlayGame, typeInit);
        var first = manager.preScene!;
        // The second load must destroy the first layout at once, with no frame in between.
        manager.InitGameScene(SceneManager.ObjectManager.PlayGame, typeInit);

        Assert.True(first.IsDestroyed);
        var loaded = manager.preScene!;
        Assert.Same(manager.GameObject, loaded.Parent);
        Assert.Equal(Vector3.One, loaded.Transform.LocalScale);
        Assert.Equal(new Vector2(800f, 1280f), loaded.RectTransform!.Size);
        Assert.Equal(x, loaded.Transform.LocalPosition.X);
    }

    [Fact]
    public void InitDialog_GivesTheDialogTheScreensAspectAtItsWidth()
    {
        using var scene = GameScene.Create().Start();
        scene.Runtime.Resources.Register("Prefabs/Message", scene.Runtime.CreateTemplate("MessageLayout", ui: true));
        scene.Manager.widthSize = 540f;

        scene.Manager.InitDialog(SceneManager.ObjectManager.Message, SceneManager.TypeInit.Immediately);

        // The width comes from widthSize and the height follows the 9:16 screen: 540 × 16 / 9 =
        // 960.
        Assert.Equal(new Vector2(540f, 960f), scene.Manager.preDialog!.RectTransform!.Size);
        Assert.Null(scene.Manager.preScene);
    }

    [Fact]
    public void Loader_WithoutTheLayoutLoadsNothing()
    {
        using var scene = GameScene.Create().Start();

        scene.Manager.InitGameScene(SceneManager.ObjectManager.Option, SceneManager.TypeInit.Immediately);

        // Nothing was registered for Option, so the call must return without throwing and leave
        // preScene empty.
        Assert.Null(scene.Manager.preScene);
        Assert.Contains("No layout \"Prefabs/Option\" to load.", scene.LogLines);
    }
}
