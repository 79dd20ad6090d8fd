using Klondike.Engine;
using Klondike.Runtime;

namespace Klondike.Game.Table;

/// <summary>
/// Hosts the board model in the scene. It joins the scene after <see cref="GameControl"/>, so its start-up
/// runs once the metrics are set and before any card view or the stock reads a pile position.
/// </summary>
public sealed class ComputeHost : GameComponent
{
    public Table? m_Table;

    public Compute? Compute { get; private set; }

    protected override void Start()
    {
        var table = m_Table ?? throw new InvalidOperationException("The board model needs the table.");
        var play = table.Host ?? throw new InvalidOperationException("The board model needs the game screen.");
        Compute = new Compute(table, play, new RuntimeGameLog(Runtime.Log), GameData, Config);
        Run.Publish(Compute);
        Compute.Start();
    }
}
