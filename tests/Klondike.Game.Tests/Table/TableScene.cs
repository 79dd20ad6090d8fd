using System.Numerics;
using Klondike.Engine;
using Klondike.Game.Scene;
using Klondike.Game.Table;
using Klondike.Game.Tests.Art;
using Klondike.Runtime;
using Klondike.Runtime.Testing;

namespace Klondike.Game.Tests.Table;

/// <summary>
/// The table as the scene builder makes it, on a recording game screen and audio device, with a seeded deal,
/// stepped frame by frame (1/60 s). The first frame has run: metrics, board model and stock are set up.
/// </summary>
internal sealed class TableScene(RuntimeDriver driver, SceneBuilder builder, RecordingScreen screen, RecordingAudio audio) : IDisposable
{
    public RuntimeDriver Driver { get; } = driver;

    public SceneBuilder Builder { get; } = builder;

    public RecordingScreen Screen { get; } = screen;

    public RecordingAudio Audio { get; } = audio;

    public GameRuntime Runtime => Driver.Runtime;

    public Klondike.Game.Table.Table Table => Builder.Table;

    public DrawCard Stock => Builder.Stock;

    public GameRun Run => Builder.Run;

    public GameData GameData => Run.GameData;

    public Config Config => Run.Config;

    public Compute Model => Run.Compute;

    public Card this[int value] => Table.Cards[value];

    public static TableScene Create(int seed = 7, GameData.eModeDraw mode = GameData.eModeDraw.ThreeCard, int width = 720, int height = 1280)
    {
        var audio = new RecordingAudio();
        var driver = RuntimeDriver.Create(o => o with { Audio = audio, ScreenWidth = width, ScreenHeight = height });
        var builder = new SceneBuilder(driver.Runtime, SharedArt.Art, SharedArt.Sounds, new GameLaunchOptions());
        builder.Run.GameData.MODEDRAW = mode;
        builder.Run.Config.IsClickCard = true;
        builder.BuildTableScene();
        var screen = new RecordingScreen();
        builder.Table.Host = screen;
        builder.Table.Random = new SeededRandom(seed);
        driver.Frames(1);
        return new TableScene(driver, builder, screen, audio);
    }

    /// <summary>A first game built and dealt in the model; the views wait on the stock.</summary>
    public void InitTable()
    {
        Table.InitTable();
        Driver.Frames(1);
    }

    /// <summary>A first game dealt and animated to its end, the last flip included.</summary>
    public void Deal()
    {
        InitTable();
        Table.CHIABAI();
        Driver.Seconds(2.5);
    }

    /// <summary>Steps until nothing on the table moves or counts down any more.</summary>
    public void Settle(int maxFrames = 1200)
    {
        for (var i = 0; i < maxFrames && Runtime.Tweens.ActiveCount > 0; i++)
        {
            Driver.Frames(1);
        }

        Assert.Equal(0, Runtime.Tweens.ActiveCount);
    }

    public Vector3 PositionOf(int value) => this[value].Transform.WorldPosition;

    public Vector2 PlaneOf(int value)
    {
        var p = PositionOf(value);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// A point of the card that no card above it covers: its centre for a pile's top card or a waste card,
    /// else the strip just below its top edge.
    /// </summary>
    public Vector2 GripOf(int value)
    {
        var card = this[value];
        var centre = PlaneOf(value);
        var pile = card.Collum < GameData.TOTAL_COLLUM ? Model.Collums[card.Collum] : null;
        if (pile is null || pile[^1] == value || card.Collum >= GameData.NUMBER_COLLUM)
        {
            return centre;
        }

        return centre + new Vector2(0f, GameData.CARD_HEIGHT / 2f - Model.FanStep(card.Collum) / 2f);
    }

    /// <summary>Press on the card, carry it to <paramref name="world"/> over two frames, release there.</summary>
    public void DragCard(int value, Vector2 world)
    {
        Driver.PressWorld(GripOf(value));
        var start = PlaneOf(value);
        Driver.DragToWorld(Vector2.Lerp(start, world, 0.5f));
        Driver.DragToWorld(world);
        Driver.ReleaseWorld(world);
    }

    public void TapCard(int value) => Driver.ClickWorld(GripOf(value));

    public void TapStock() => Driver.ClickWorld(Model.GetPositionOrigin());

    /// <summary>Where a card dropped on pile <paramref name="collum"/> lands: on its top, or on its anchor.</summary>
    public Vector2 DropPoint(int collum)
    {
        var anchor = Model.PosCollums[collum];
        var count = Model.Collums[collum].Count;
        return collum < GameData.NUMBER_COLLUM ? anchor - new Vector2(0f, Model.FanStep(collum) * count) : anchor;
    }

    public void Dispose() => Driver.Dispose();
}
