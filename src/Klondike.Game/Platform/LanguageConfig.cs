namespace Klondike.Game.Platform;

/// <summary>
/// The two-language table: column 0 holds "1.0" in every row and is never looked up, column 1 the Chinese text,
/// column 2 the English text. Rows are searched from the top and the first match wins. It holds a few general
/// interface words and every label and built text of the game's own screens.
/// </summary>
public static class LanguageConfig
{
    public const int ChineseColumn = 1;
    public const int EnglishColumn = 2;

    private static readonly (string Chinese, string English)[] Rows =
    [
        // General interface words.
        ("玩家", "Player"),
        ("会员", "VIP"),
        ("暂停", "PAUSE"),
        ("灵敏", "Sensibility"),
        ("升级", "LEVEL UP"),
        ("无", "None"),

        // Texts the game screen and the result popup build while playing; the composite formats keep their
        // placeholders in both languages.
        ("步数", "Moves"),
        ("时间", "Time"),
        ("撤回", "Undo"),
        ("自动", "Auto"),
        ("关卡 {0}", "Level {0}"),
        ("第 ", "#"),
        ("你的分数 :", "Your time :"),
        ("得分", "Score"),

        // Loading, home and main menu.
        ("加载中...", "Loading..."),
        ("纸牌接龙", "SOLITAIRE"),
        ("克朗代克", "KLONDIKE"),
        ("闯关", "ARCADE"),
        ("经典", "CLASSIC"),
        ("开始", "START"),
        ("设置", "SETTINGS"),

        // The game screen and its popups.
        ("新局", "New"),
        ("提示", "Hint"),
        ("设置", "Settings"),
        ("主页", "Home"),
        ("无牌可走", "NO MOVES"),
        ("已经没有可以移动的牌了。", "No card can be moved any more."),
        ("重新发牌，再来一局吧。", "Deal again and try a new game."),
        ("新游戏", "NEW GAME"),
        ("胜利在望", "ALMOST DONE"),
        ("所有的牌都能收回了。", "Every card can go home now."),
        ("要替你完成这一局吗？", "Finish the game for you?"),
        ("自动完成", "FINISH"),
        ("暂不", "NOT NOW"),
        ("无法获胜", "NO WAY TO WIN"),
        ("这局已无法获胜", "This game can't be won from here"),
        ("撤回几步，或者重新发牌。", "Undo some moves or deal again."),
        ("撤回", "UNDO"),
        ("可以获胜", "Winnable"),

        // The result popup.
        ("胜利！", "YOU WIN!"),
        ("最佳时间", "BEST TIMES"),
        ("第 1   --:--", "#1   --:--"),
        ("第 2   --:--", "#2   --:--"),
        ("第 3   --:--", "#3   --:--"),
        ("重试", "RETRY"),
        ("继续", "NEXT"),

        // The level map.
        ("地图", "MAP"),

        // Settings and the card back chooser.
        ("声音", "Sound"),
        ("从牌堆抽牌", "Draw from the stock"),
        ("抽一张", "One card"),
        ("抽三张", "Three cards"),
        ("提示能否获胜", "Say if it can be won"),
        ("只发可以获胜的牌局", "Winnable deals only"),
        ("牌背", "Card back"),
        ("更换", "CHANGE"),
        ("返回", "BACK"),
        ("选择牌背", "CARD BACKS"),

        // What became of the stored data.
        ("存档已损坏，游戏从头开始。\n原文件另存为 {0}", "The saved data was damaged; the game starts afresh.\nIt is kept as {0}"),
        ("进度无法保存：{0}", "Progress can't be saved: {0}"),
        ("数据文件夹是只读的", "the data folder is read-only"),
        ("磁盘已满", "the disk is full"),
        ("数据文件夹不见了", "the data folder is gone"),
        ("数据太大", "the data is too large"),
        ("数据文件夹无法写入", "the data folder cannot be written"),

        // The statistics.
        ("统计", "STATISTICS"),
        ("抽一张", "DRAW 1"),
        ("抽三张", "DRAW 3"),
        ("已玩", "Played"),
        ("胜局", "Won"),
        ("胜率", "Win rate"),
        ("当前连胜", "Current streak"),
        ("最佳连胜", "Best streak"),
        ("最快时间", "Best time"),
        ("平均时间", "Average time"),

        // The help and the About page.
        ("帮助", "HELP"),
        ("拖动", "Drag"),
        ("把牌移到一堆上", "Move cards onto a pile"),
        ("点击一张牌", "Click a card"),
        ("移到能放的地方", "Send it where it fits"),
        ("点击牌堆", "Click the stock"),
        ("新游戏", "New game"),
        ("帮助", "Help"),
        ("全屏", "Full screen"),
        ("关于", "ABOUT"),
        ("克朗代克纸牌接龙", "KLONDIKE SOLITAIRE"),
        ("版本 {0}", "Version {0}"),
        ("抽牌；空了就把废牌翻回", "Draw; when empty, turn the waste over"),
        ("在牌间移动；翻动地图", "Move over the cards; turn the map's pages"),
        ("拿起或放下", "Pick up or put down"),
        ("重做", "Redo"),
        ("重玩这一局", "Replay this deal"),
        ("放回手中的牌，或返回", "Put back what you hold, or go back"),

        // The game in progress: its deal, keeping it, giving it up.
        ("牌局 {0}", "Deal {0}"),
        ("继续游戏", "CONTINUE"),
        ("重玩", "REPLAY"),
        ("新游戏？", "NEW GAME?"),
        ("这一局还没有结束。", "This game is not finished."),
        ("放弃它，再开一局吗？", "Give it up and start another?"),
        ("放弃", "GIVE UP"),
        ("继续玩", "KEEP PLAYING"),
    ];

    /// <summary>The table, built once when the class is first used.</summary>
    public static readonly string[,] languageArray = Build();

    public static int RowCount => languageArray.GetLength(0);

    /// <summary>The first row whose cell in <paramref name="column"/> is exactly <paramref name="text"/>, or -1.</summary>
    public static int FindRow(int column, string text)
    {
        for (var row = 0; row < RowCount; row++)
        {
            if (string.Equals(languageArray[row, column], text, StringComparison.Ordinal))
            {
                return row;
            }
        }
        return -1;
    }

    private static string[,] Build()
    {
        var table = new string[Rows.Length, 3];
        for (var row = 0; row < Rows.Length; row++)
        {
            table[row, 0] = "1.0";
            table[row, ChineseColumn] = Rows[row].Chinese;
            table[row, EnglishColumn] = Rows[row].English;
        }
        return table;
    }
}
