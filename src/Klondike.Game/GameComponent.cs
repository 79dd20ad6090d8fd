using Klondike.Engine;
using Klondike.Runtime;

namespace Klondike.Game;

/// <summary>
/// A component of the game: it reaches the run of the scene it belongs to, with its metrics
/// (<see cref="GameData"/>), switches (<see cref="Config"/>), events and published objects.
/// </summary>
public abstract class GameComponent : Component
{
    private GameRun? _run;

    protected GameRun Run => _run ??= GameRun.Of(Runtime);

    protected GameData GameData => Run.GameData;

    protected Config Config => Run.Config;
}
