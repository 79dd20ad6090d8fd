using Klondike.Game.Art;
using Klondike.Game.Settings;
using Klondike.Runtime;
using Klondike.Runtime.Audio;
using Klondike.Runtime.World;

namespace Klondike.Game.Scene;

/// <summary>
/// Creates every object of the game with its authored values, in the order start-up needs: the objects join
/// the scene in this order, and the runtime wakes and starts them in it. The geometry comes before the board
/// model, the board model before the table, whose views read the pile positions; the sound singletons are
/// up before anything calls them. Each subsystem builds its own objects in its partial file.
/// </summary>
public sealed partial class SceneBuilder
{
    public const string CanvasName = "Canvas";

    public SceneBuilder(GameRuntime runtime, GameArt art, GameSounds sounds, GameLaunchOptions options)
    {
        Runtime = runtime;
        Art = art;
        Sounds = sounds;
        Options = options;
        Run = GameRun.Of(runtime);
    }

    public GameRuntime Runtime { get; }

    /// <summary>The run of the scene being built: its metrics, switches, events and published objects.</summary>
    public GameRun Run { get; }

    public GameArt Art { get; }

    public GameSounds Sounds { get; }

    public GameLaunchOptions Options { get; }

    public Camera Camera { get; private set; } = null!;

    public SoundManager SoundManager { get; private set; } = null!;

    public AudioController AudioController { get; private set; } = null!;

    /// <summary>The screens' canvas, in front of the table.</summary>
    public GameObject Canvas { get; private set; } = null!;

    /// <summary>Builds the whole scene; call once, before the runtime's first frame.</summary>
    public void Build()
    {
        BuildTableScene();
        Canvas = Runtime.CreateCanvas(CanvasName);
        BuildScreens();
        BuildSettings();
        BuildOverlays();
        BuildPlatform();
        SceneManager.LoadingController.TitleOverlayBar = TitleOverlayBar;
    }

    /// <summary>
    /// The world part alone: camera, geometry, board model, sound and table. The table still needs its game
    /// screen (<see cref="Table.Table.Host"/>) before the first frame.
    /// </summary>
    public void BuildTableScene()
    {
        BuildCamera();
        BuildTableLook();
        BuildGeometry();
        BuildBoardModel();
        BuildSound();
        BuildTable();
    }

    partial void BuildScreens();

    partial void BuildSettings();

    partial void BuildOverlays();

    partial void BuildPlatform();

    private void BuildCamera()
    {
        var camera = Runtime.CreateObject("Main Camera");
        Camera = camera.AddComponent<Camera>();
        Runtime.MainCamera = Camera;
    }

    private void BuildSound()
    {
        var sound = Runtime.CreateObject("SoundManager");
        SoundManager = sound.AddComponent<SoundManager>();

        var audio = Runtime.CreateObject("AudioController");
        audio.AddComponent<AudioSource>();
        AudioController = audio.AddComponent<AudioController>();
        AudioController.Clip = [.. Sounds.Clips];
    }
}
