/*
 * Checks that a game position can be cloned, copied, written as text, read back and loaded into a
 * board without loss or shared lists. Played supplies realistic positions from seeded random play,
 * and Change alters one named part of a position. The same part names drive two theories: one
 * expects each change to break equality, the other expects the reader to refuse all but one of the
 * results. The remaining tests damage or cut the text itself, and reading must then fail as a
 * whole.
 */
using Klondike.Engine;
using Klondike.Engine.Tests.Fakes;

namespace Klondike.Engine.Tests;

public class GamePositionTests
{
    /// <summary>A mid-game position with history and moves waiting to be redone, reached by random play.</summary>
    private static GamePosition Played(uint seed, int steps = 80)
    {
        // An even seed draws one card at a time, an odd seed three.
        var player = new RandomPlayer(seed, seed % 2 == 0 ? GameData.eModeDraw.OneCard : GameData.eModeDraw.ThreeCard);
        player.NewGame();
        for (var step = 0; step < steps; step++)
        {
            player.Step();
        }

        // The two undos leave records in the redo list, which a run ending on a fresh move might
        // lack. The clone then detaches the result from the player's board.
        player.Compute.Undo();
        player.Compute.Undo();
        return player.Compute.Game.Clone();
    }

    public static TheoryData<string> Changes => ["column", "face down", "foundation", "stock", "waste", "dealt", "moves", "history", "redo"];

    private static void Change(GamePosition position, string part)
    {
        // 99 lies outside the card values 0..51, so adding it is sure to make a difference and
        // can't form a possible game. An unknown name would change nothing, and the inequality
        // check would then fail.
        switch (part)
        {
            case "column": position.Collums[3].Add(99); break;
            case "face down": position.CardFlip[6] = position.Collums[6].Count; break;
            case "foundation": position.Collums[9].Add(99); break;
            case "stock": position.Stock.Reverse(); position.Stock.Add(99); break;
            case "waste": position.Waste.Add(99); break;
            case "dealt": position.DealtStock.Add(99); break;
            case "moves": position.Moves++; break;
            case "history": position.History.Insert(0, new Undo(0, 11, 11, 51, false)); break;
            case "redo": position.RedoList.Add(new Undo(0, 7, 8, 51, false)); break;
        }
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void Clone_IsEqualAndIndependentAndAnyChangeMakesItDiffer(string part)
    {
        var original = Played(3);
        var text = original.Write();
        var copy = original.Clone();
        Assert.Equal(original, copy);
        Assert.Equal(original.GetHashCode(), copy.GetHashCode());

        Change(copy, part);

        Assert.NotEqual(original, copy);
        // The text was taken before the change, so a list shared between clone and original would
        // show up here.
        Assert.Equal(text, original.Write());
    }

    [Fact]
    public void CopyFrom_RefillsTheSameLists()
    {
        var target = new GamePosition();
        var stock = target.Stock;
        var column = target.Collums[2];
        var source = Played(4);

        target.CopyFrom(source);

        Assert.Equal(source, target);
        Assert.Same(stock, target.Stock);
        Assert.Same(column, target.Collums[2]);
        // Clearing the source's history must leave the target's alone; this needs a seed whose
        // history isn't empty.
        source.History.Clear();
        Assert.NotEqual(source, target);
    }

    [Theory]
    [InlineData(1u)]
    [InlineData(2u)]
    [InlineData(7u)]
    [InlineData(12u)]
    public void Write_ThenRead_GivesAnEqualPositionThatPlaysOnAlike(uint seed)
    {
        var position = Played(seed);
        // These two checks guard the premise: with empty lists, the redo and take-backs below
        // would prove nothing about the records that were read.
        Assert.NotEmpty(position.History);
        Assert.NotEmpty(position.RedoList);

        var read = GamePosition.Read(position.Write());

        Assert.Equal(position, read);
        Assert.Equal(position.Write(), read.Write());
        position.Redo();
        read.Redo();
        position.TakeBack();
        read.TakeBack();
        position.TakeBack();
        read.TakeBack();
        Assert.Equal(position, read);
    }

    [Fact]
    public void Write_StartsWithTheVersionAndEndsWithTheEndLine()
    {
        var lines = Played(5).Write().Split('\n');

        Assert.Equal($"{GamePosition.FormatHeader} {GamePosition.FormatVersion}", lines[0]);
        // The text ends in a line break, so splitting it leaves an empty string after the end
        // line.
        Assert.Equal(["end", ""], lines[^2..]);
        Assert.Equal(7, lines.Count(l => l.StartsWith("column ", StringComparison.Ordinal)));
        // The pattern has no trailing blank, unlike the one for columns, so a bare word with no
        // cards after it counts too.
        Assert.Equal(4, lines.Count(l => l.StartsWith("foundation", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Each row gives a name, the text to find and its replacement. Some replacements join the
    /// digits that follow: "moves 42" becomes "moves x42" or "moves -42". "waste" becoming "waste
    /// 0" puts card 0 in the waste in addition to where it already lies.
    /// </summary>
    public static TheoryData<string, string, string> Damages => new()
    {
        { "a newer version", "klondike-position 1", "klondike-position 2" },
        { "another header", "klondike-position 1", "klondike-game 1" },
        { "no end line", "end\n", "" },
        { "a line after the end", "end\n", "end\nmoves 3\n" },
        { "a column missing", "column 0 ", "foundation " },
        { "a word for a number", "moves ", "moves x" },
        { "a double blank", "stock ", "stock  " },
        { "a card in two places", "waste", "waste 0" },
        { "too many face-down cards", "column 6 ", "column 6 9" },
        { "a negative move count", "moves ", "moves -" },
        { "a history record too short", "\nundo ", "\nundo 1 2\nundo " },
        { "a history record that does not fit", "\nundo ", "\nundo 0 11 11 0 51\nundo " },
        { "a flip flag other than 0 or 1", "\nundo ", "\nundo 0 3 4 2 0\nundo " },
        { "a redo record that does not fit", "\nend", "\nredo 0 7 8 0 51\nend" },
        { "Windows line ends", "\n", "\r\n" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void Read_RefusesADamagedTextWhole(string damage, string find, string replace)
    {
        var text = Played(6).Write();
        var index = text.IndexOf(find, StringComparison.Ordinal);
        // IndexOf gives -1 when the written position lacks the text; stopping here names the row,
        // where the slice below would only throw.
        Assert.True(index >= 0, damage);
        // Only the first match is replaced, except for line ends, where every one changes.
        var damaged = damage == "Windows line ends" ? text.Replace(find, replace) : text[..index] + replace + text[(index + find.Length)..];

        Assert.Throws<FormatException>(() => GamePosition.Read(damaged));
        Assert.False(GamePosition.TryRead(damaged, out var position));
        Assert.Null(position);
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void Read_RefusesAWrittenPositionThatIsNoPossibleGame(string part)
    {
        var position = Played(10);
        Change(position, part);

        var text = position.Write();

        // Write accepts all these changed positions; only the reader judges them. A move count one
        // higher still describes a possible game, so that is the one part expected to be read
        // back.
        Assert.Equal(part == "moves", GamePosition.TryRead(text, out _));
    }

    [Fact]
    public void Read_RefusesEveryCutOffText()
    {
        var text = Played(8, steps: 30).Write();

        // The longest cut tried here drops two characters and ends in "en". Dropping only the
        // final line break leaves a complete end line, which the last check accepts.
        for (var length = 0; length < text.Length - 1; length++)
        {
            Assert.False(GamePosition.TryRead(text[..length], out _), $"read back cut at {length} of {text.Length}");
        }

        Assert.True(GamePosition.TryRead(text[..^1], out _));
    }

    [Fact]
    public void Load_MakesThePositionTheGameInPlayAndLetsGoOfEverythingHeld()
    {
        var board = new BoardFixture().Column(0, 0, 5).Column(1, 0, 10);
        // Picking up the 5, which fits on the 10 in column 1, gives Load a held card and a target
        // to let go of.
        board.Press(0, 0);
        var position = Played(9);
        var columns = board.Compute.Collums;

        board.Compute.Load(position);

        Assert.Equal(position, board.Compute.Game);
        // Load has to fill the existing piles, so that references taken earlier keep showing the
        // game in play.
        Assert.Same(columns, board.Compute.Collums);
        Assert.Empty(board.Compute.m_Result);
        Assert.Empty(board.Compute.CurrentCardDarg);
        for (var i = 0; i < GameData.TOTAL_COLLUM; i++)
        {
            // An empty pile has no last card to compare, so it is skipped.
            if (position.Collums[i].Count > 0)
            {
                Assert.Equal(position.Collums[i][^1], board.Compute.LastCardCollums[i]);
            }
        }

        board.Compute.Undo();
        // Position must keep its full history here: if Load shared the list, the undo would
        // shorten both and the counts would not match.
        Assert.Equal(position.History.Count - 1, board.Compute.m_Undo.Count);
    }
}
