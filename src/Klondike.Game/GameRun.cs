using Klondike.Engine;
using Klondike.Game.Flow;
using Klondike.Game.Platform;
using Klondike.Game.Settings;
using Klondike.Runtime;

namespace Klondike.Game;

/// <summary>
/// The state of one run of the game, kept by its scene's runtime: the layout metrics and draw mode, the
/// switches, the events the sound listens to, the platform's shared counters, and the objects that exist
/// once, each published at its start-up and reached here. A new scene starts with a new run, so nothing of
/// one scene is seen by another, and several scenes may run side by side in one process.
/// </summary>
public sealed class GameRun
{
    private readonly Dictionary<Type, object> _published = [];

    public GameData GameData { get; } = new();

    public Config Config { get; } = new();

    public GameEvents Events { get; } = new();

    public PlatformRun Platform { get; } = new();

    public SceneManager SceneManager => Get<SceneManager>();

    public Table.Table Table => Get<Table.Table>();

    public Compute Compute => Get<Compute>();

    public LanguageManager LanguageManager => Get<LanguageManager>();

    /// <summary>The bridge to the host; a scene without a host has none.</summary>
    public ADManager? ADManager => Find<ADManager>();

    /// <summary>The sound switch; a scene without sound has none.</summary>
    public SoundManager? SoundManager => Find<SoundManager>();

    public static GameRun Of(GameRuntime runtime) => runtime.SceneState<GameRun>();

    /// <summary>Makes <paramref name="instance"/> the scene's one <typeparamref name="T"/>.</summary>
    public void Publish<T>(T instance) where T : class => _published[typeof(T)] = instance;

    /// <summary>Forgets <paramref name="instance"/> if it is the published one.</summary>
    public void Withdraw<T>(T instance) where T : class
    {
        if (Find<T>() == instance)
        {
            _published.Remove(typeof(T));
        }
    }

    /// <summary>The published <typeparamref name="T"/>, or null before one has started.</summary>
    public T? Find<T>() where T : class => _published.TryGetValue(typeof(T), out var found) ? (T)found : null;

    private T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} has started in this scene.");
}
