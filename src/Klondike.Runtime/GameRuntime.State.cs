namespace Klondike.Runtime;

/// <summary>
/// State the game above keeps for one scene: one object per type, made on first use and dropped with the
/// runtime. Nothing of one scene is seen by another, so scenes may run side by side in one process.
/// </summary>
public sealed partial class GameRuntime
{
    private readonly Dictionary<Type, object> _sceneState = [];

    /// <summary>The scene's one <typeparamref name="T"/>, made the first time it is asked for.</summary>
    public T SceneState<T>() where T : class, new()
    {
        if (!_sceneState.TryGetValue(typeof(T), out var state))
        {
            state = new T();
            _sceneState.Add(typeof(T), state);
        }
        return (T)state;
    }
}
