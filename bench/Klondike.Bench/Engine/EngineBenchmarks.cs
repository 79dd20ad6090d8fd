using BenchmarkDotNet.Attributes;
using Klondike.Engine;
using Klondike.Engine.Tests.Fakes;

namespace Klondike.Bench.Engine;

/// <summary>
/// The board model's costly moments: a deal, a hint search and a lose check on a mid-game position, and a
/// whole random game of presses, drags, draws and undos. Positions come from the tests' random player.
/// </summary>
[MemoryDiagnoser]
public class EngineBenchmarks
{
    private const uint MidGameSeed = 17;
    private const int MidGameSteps = 60;
    private const int GameSteps = 150;

    private RandomPlayer dealer = null!;
    private RandomPlayer midGame = null!;
    private RandomPlayer drawnOut = null!;
    private uint gameSeed;

    [GlobalSetup]
    public void Setup()
    {
        dealer = new RandomPlayer(1, GameData.eModeDraw.ThreeCard);
        dealer.NewGame();
        midGame = PlayedFor(MidGameSteps);
        // With the stock drawn out the lose check has to read the waste instead of stopping at the stock.
        drawnOut = PlayedFor(MidGameSteps);
        while (drawnOut.Compute.Game.Stock.Count > 0)
        {
            drawnOut.Compute.Draw(GameData.eModeDraw.OneCard);
        }
    }

    [Benchmark]
    public int Deal()
    {
        dealer.Compute.Reset();
        dealer.Deal.Restart();
        return dealer.Compute.Game.Stock.Count;
    }

    [Benchmark]
    public int HintSearch()
    {
        midGame.Compute.HandleCheckHint();
        midGame.Table.ShownHints.Clear();
        return midGame.Compute.m_Hint.Count;
    }

    [Benchmark]
    public bool LoseCheck() => drawnOut.Compute.CheckLose();

    [Benchmark]
    public int RandomGame()
    {
        var player = new RandomPlayer(++gameSeed, GameData.eModeDraw.ThreeCard);
        player.NewGame();
        for (var step = 0; step < GameSteps && !player.IsWon; step++)
        {
            player.Step();
        }

        return player.Play.MoveCount;
    }

    private static RandomPlayer PlayedFor(int steps)
    {
        var player = new RandomPlayer(MidGameSeed, GameData.eModeDraw.ThreeCard);
        player.NewGame();
        for (var step = 0; step < steps; step++)
        {
            player.Step();
        }

        return player;
    }
}
