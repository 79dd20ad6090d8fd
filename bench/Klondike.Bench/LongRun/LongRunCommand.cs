using System.Globalization;
using Klondike.Bench.Autoplay;
using Klondike.Engine;
using Klondike.Runtime.Logging;

namespace Klondike.Bench.LongRun;

/// <summary>
/// The game plays classic games by itself until it has won the number asked for, alternating draw one and
/// draw three through the settings panel; a stuck game is abandoned with a new deal and counted apart.
/// Resident memory, the live managed heap, the scene's object count and the CPU time per frame are taken over
/// the first games and over the last ones, so that any growth over the run shows.
/// </summary>
internal static class LongRunCommand
{
    /// <summary>Games in each of the two measuring windows.</summary>
    private const int WindowGames = 20;

    public static int Run(Arguments args, TextWriter report)
    {
        var wanted = args.Int("--wins", 200);
        var seed = args.Int("--seed", 1);
        var maxDeals = args.Int("--max-deals", wanted * 20);
        var folder = args.Text("--data-dir") ?? Path.Combine(Path.GetTempPath(), "klondike-longrun-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);

        var clock = System.Diagnostics.Stopwatch.StartNew();
        var game = new HeadlessGame(folder);
        game.OpenHome();
        game.SeedDeals(seed);
        game.Click("Home/Classic");
        game.Settle();

        var player = new HintPlayer(game);
        var games = new List<GameCost>();
        Snapshot? start = null;
        int[] wins = [0, 0];
        int[] stuck = [0, 0];
        var modeFaults = 0;
        while (wins.Sum() < wanted && games.Count < maxDeals)
        {
            var oneCard = games.Count % 2 == 0;
            if (!ChooseDrawMode(game, oneCard))
            {
                modeFaults++;
            }
            var cpu = ProcessProbe.CpuMilliseconds();
            var frames = game.Frames;
            var outcome = player.Play();
            var mode = oneCard ? 0 : 1;
            if (outcome == GameOutcome.Won)
            {
                wins[mode]++;
                game.Click("Popup/Panel/Buttons/Next");
            }
            else
            {
                stuck[mode]++;
                DealAgain(game);
            }
            game.WaitForDeal();
            games.Add(new GameCost(ProcessProbe.CpuMilliseconds() - cpu, game.Frames - frames));
            if (games.Count == WindowGames)
            {
                start = Snapshot.Take(game, games);
            }
            if (games.Count % 50 == 0)
            {
                report.WriteLine($"... {games.Count} deals, {wins.Sum()} won, {clock.Elapsed.TotalSeconds:F0} s, "
                    + $"resident {ProcessProbe.MemoryKiB().Resident / 1024.0:F1} MB");
            }
        }
        var end = Snapshot.Take(game, games);
        start ??= end;

        report.WriteLine($"long run: {games.Count} deals in {clock.Elapsed.TotalSeconds:F1} s of wall time, "
            + $"{game.Frames} frames = {game.Frames / 60.0 / 3600.0:F2} h of game time");
        report.WriteLine($"won: {wins.Sum()} ({wins[0]} draw one, {wins[1]} draw three); "
            + $"stuck and abandoned: {stuck.Sum()} ({stuck[0]} draw one, {stuck[1]} draw three)");
        report.WriteLine($"player: {player.Hints} hints asked, {player.Drops} drops, {player.Taps} taps, {player.Draws} stock taps, "
            + $"{player.RefusedHints} hinted moves refused, {modeFaults} draw-mode choices not applied");
        report.WriteLine("                       start (first {0} deals)   end (last {0} deals)", WindowGames);
        Row(report, "resident memory", $"{start.ResidentKiB / 1024.0:F1} MB", $"{end.ResidentKiB / 1024.0:F1} MB");
        Row(report, "peak resident", $"{start.PeakKiB / 1024.0:F1} MB", $"{end.PeakKiB / 1024.0:F1} MB");
        Row(report, "live managed heap", $"{start.HeapKiB / 1024.0:F1} MB", $"{end.HeapKiB / 1024.0:F1} MB");
        Row(report, "scene objects", start.Objects.ToString(CultureInfo.InvariantCulture), end.Objects.ToString(CultureInfo.InvariantCulture));
        Row(report, "CPU per frame", $"{start.CpuPerFrame * 1000:F1} us", $"{end.CpuPerFrame * 1000:F1} us");
        var log = Path.Combine(folder, Log.FileName);
        var errors = File.ReadLines(log).Count(line => line.Contains(" ERROR ", StringComparison.Ordinal));
        report.WriteLine($"errors in the log: {errors}; log file {new FileInfo(log).Length / 1024} KiB");
        if (args.Text("--data-dir") is null)
        {
            Directory.Delete(folder, recursive: true);
        }
        return errors == 0 && player.RefusedHints == 0 && modeFaults == 0 ? 0 : 1;
    }

    /// <summary>A new deal from the lose notice on show, else from the button bar, giving up the game when asked.</summary>
    private static void DealAgain(HeadlessGame game)
    {
        var play = game.Play;
        game.Click(play.LosePopUp.ActiveSelf ? "PlayGame/LosePopUp/Dialog/NewGame"
            : play.CannotWinPopUp.ActiveSelf ? "PlayGame/CannotWinPopUp/Dialog/NewGame"
            : "PlayGame/BottomBar/NewGame");
        game.Settle();
        if (HeadlessGame.Shown(game.Manager.ConfirmController.Panel))
        {
            game.Click("Confirm/Dialog/GiveUp");
        }
    }

    /// <summary>The settings panel from the game screen: the draw-mode row, then back to the game.</summary>
    private static bool ChooseDrawMode(HeadlessGame game, bool oneCard)
    {
        game.Click("PlayGame/BottomBar/Setting");
        game.Settle();
        game.Click(oneCard ? "Setting/Dialog/OneDrawRow" : "Setting/Dialog/ThreeDrawRow");
        game.Click("Setting/Dialog/Back");
        game.Settle();
        var wanted = oneCard ? GameData.eModeDraw.OneCard : GameData.eModeDraw.ThreeCard;
        return game.Run.GameData.MODEDRAW == wanted && HeadlessGame.Shown(game.Play.PlayGame);
    }

    private static void Row(TextWriter report, string name, string first, string last) => report.WriteLine($"  {name,-20} {first,22}   {last,20}");

    private readonly record struct GameCost(double CpuMilliseconds, long Frames);

    private sealed record Snapshot(long ResidentKiB, long PeakKiB, long HeapKiB, int Objects, double CpuPerFrame)
    {
        /// <summary>Memory now; CPU per frame over the last <see cref="WindowGames"/> deals.</summary>
        public static Snapshot Take(HeadlessGame game, List<GameCost> games)
        {
            var window = games.TakeLast(WindowGames).ToList();
            var (resident, peak) = ProcessProbe.MemoryKiB();
            var perFrame = window.Sum(g => g.CpuMilliseconds) / Math.Max(1, window.Sum(g => g.Frames));
            return new Snapshot(resident, peak, ProcessProbe.LiveHeapKiB(), game.ObjectCount(), perFrame);
        }
    }
}
