using Klondike.Engine;

namespace Klondike.Game.Table;

/// <summary>
/// Hosts the board model in the scene and publishes it in the run. It joins the scene after
/// <see cref="GameControl"/>, so its start-up runs once the metrics are set and before any card view or the
/// stock reads a pile position.
/// </summary>
public sealed class ComputeHost : GameComponent
{
    protected override void Start()
    {
        var table = Run.Table;
        var play = table.Host ?? throw new InvalidOperationException("The board model needs the game screen.");
        var compute = new Compute(table, play, new RuntimeGameLog(Runtime.Log), GameData, Config);
        Run.Publish(compute);
        compute.Start();
    }
}
