using System.Numerics;
using Klondike.Runtime;

namespace Klondike.Game.Flow;

/// <summary>
/// Loaders of whole screen layouts from the resources ("Prefabs/" and the layout's name). Every screen of the
/// game is part of the scene from the start, so nothing calls them; a loaded screen replaces the one before.
/// </summary>
public sealed partial class SceneManager
{
    public const string LayoutFolder = "Prefabs/";

    /// <summary>The size a loaded screen is given.</summary>
    public static readonly Vector2 LoadedScreenSize = new(800f, 1280f);

    public GameObject? preScene;
    public GameObject? preDialog;

    /// <summary>Width of a loaded dialog; its height follows the screen's aspect ratio.</summary>
    public float widthSize = 720f;

    public void InitGameScene(ObjectManager nameObj, TypeInit typeInit) =>
        preScene = Load(nameObj, typeInit, preScene, LoadedScreenSize);

    public void InitDialog(ObjectManager nameObj, TypeInit typeInit) =>
        preDialog = Load(nameObj, typeInit, preDialog, new Vector2(widthSize, widthSize * Runtime.ScreenHeight / Runtime.ScreenWidth));

    private GameObject? Load(ObjectManager nameObj, TypeInit typeInit, GameObject? previous, Vector2 size)
    {
        if (previous is { IsDestroyed: false })
        {
            previous.Destroy();
        }
        var path = LayoutFolder + nameObj;
        if (Runtime.Resources.Load<GameObject>(path) is not { } layout)
        {
            Runtime.Log.Warning($"No layout \"{path}\" to load.");
            return null;
        }
        var created = Runtime.Instantiate(layout, GameObject);
        created.Transform.LocalScale = Vector3.One;
        if (created.RectTransform is { } rect)
        {
            rect.Size = size;
        }
        if (typeInit == TypeInit.Immediately)
        {
            created.Transform.LocalPosition = Vector3.Zero;
        }
        return created;
    }
}
