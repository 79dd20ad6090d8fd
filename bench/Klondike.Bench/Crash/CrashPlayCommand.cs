using System.Globalization;
using Klondike.Bench.Autoplay;
using Klondike.Game;
using Klondike.Game.Flow;
using Klondike.Game.Settings;
using Klondike.Runtime.Input;
using Klondike.Runtime.Storage;

namespace Klondike.Bench.Crash;

/// <summary>
/// Plays the arcade and changes the settings until it is killed, through the real preference store of its
/// data folder: wins the current level (the Space test key, then the popup's next), switches the draw mode,
/// the sound and the card back in the settings panel. Every saving click is bracketed in the journal.
/// </summary>
internal static class CrashPlayCommand
{
    /// <summary>The exit code of a copy that found the folder held by another and stepped aside.</summary>
    public const int SteppedAside = 3;

    public static int Run(Arguments args, TextWriter report)
    {
        var (folder, journal) = Journal.Open(args, "crash-play");
        // As the game does: one writer per folder; a second copy writes nothing, not even its journal.
        using var folderLock = DataFolderLock.Claim(folder, out var claim, out var problem);
        if (claim != DataFolderClaim.Locked)
        {
            report.WriteLine($"stepped aside: {problem}");
            return SteppedAside;
        }
        var random = new Random(args.Int("--seed", Environment.ProcessId));
        var cycles = args.Int("--cycles", int.MaxValue);

        var game = new HeadlessGame(folder, testKeys: true);
        // The first frame writes the defaults a first run lacks.
        game.Step();
        var store = game.Runtime.Preferences;
        journal.Done(StoreSnapshot.Read(store));
        game.OpenHome();
        OpenCurrentLevel(game);

        var player = new Player(game, journal);
        for (var cycle = 0; cycle < cycles; cycle++)
        {
            switch (random.Next(5))
            {
                case 0:
                    player.SwitchDrawMode();
                    break;
                case 1:
                    player.SwitchSound();
                    break;
                case 2:
                    player.ChooseCardBack(random.Next(game.Manager.CardPackController.CardBackItemController.Count));
                    break;
                default:
                    player.WinLevel();
                    break;
            }
        }
        report.WriteLine($"played {cycles} cycles; {StoreSnapshot.Read(store).WonLevels()} levels won");
        return 0;
    }

    /// <summary>Home's arcade button, then the first level of the page in view that has not been won yet.</summary>
    private static void OpenCurrentLevel(HeadlessGame game)
    {
        game.Click("Home/Arcade");
        game.Seconds(0.6);
        var page = game.Manager.MapController.MapBox1;
        var levels = game.Manager.AllMapData[page.ShownMap];
        var position = levels.FindIndex(level => level.Score == 0);
        game.Click(page.CurrentLevelList[position < 0 ? levels.Count - 1 : position].GameObject);
        game.Settle();
    }

    private sealed class Player
    {
        private readonly HeadlessGame _game;
        private readonly Journal _journal;

        public Player(HeadlessGame game, Journal journal)
        {
            _game = game;
            _journal = journal;
        }

        private StoreSnapshot Store => StoreSnapshot.Read(_game.Runtime.Preferences);

        public void WinLevel()
        {
            // The win itself is saved (the arcade statistics) before the popup's next saves the progress.
            _journal.Want(Journal.NextLevel);
            _game.Key(Key.Space);
            _game.Settle();
            _game.Click("Popup/Panel/Buttons/Next");
            _journal.Done(Store);
            _game.WaitForDeal();
        }

        public void SwitchDrawMode()
        {
            OpenSettings();
            var one = !_game.Manager.IsModeOneDraw();
            _journal.Want("set", SceneManager.GAME_MODE, one ? "1" : "3");
            _game.Click(one ? "Setting/Dialog/OneDrawRow" : "Setting/Dialog/ThreeDrawRow");
            _journal.Done(Store);
            CloseSettings();
        }

        public void SwitchSound()
        {
            OpenSettings();
            var off = _game.Run.SoundManager?.IsOnAudio() ?? true;
            _journal.Want("set", StoreSnapshot.SoundKey, off ? StoredKeys.SoundOff : StoredKeys.SoundOn);
            _game.Click("Setting/Dialog/Sound");
            _journal.Done(Store);
            CloseSettings();
        }

        public void ChooseCardBack(int back)
        {
            OpenSettings();
            _game.Click("Setting/Dialog/CardBacks");
            _game.Settle();
            _journal.Want("set", SceneManager.CARD_BACK, back.ToString(CultureInfo.InvariantCulture));
            _game.Click(_game.Manager.CardPackController.CardBackItemController[back].GameObject);
            _journal.Done(Store);
            _game.Click("CardPack/Dialog/Back");
            _game.Settle();
            CloseSettings();
        }

        private void OpenSettings()
        {
            _game.Click("PlayGame/BottomBar/Setting");
            _game.Settle();
        }

        private void CloseSettings()
        {
            _game.Click("Setting/Dialog/Back");
            _game.Settle();
        }
    }
}
