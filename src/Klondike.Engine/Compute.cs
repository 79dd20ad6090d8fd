using System.Numerics;

namespace Klondike.Engine;

/// <summary>
/// The board model: the whole game (<see cref="Game"/>: columns with their face-down cards, foundations,
/// stock, waste, moves and history), what the player holds, the last hints, and where the piles lie on
/// screen. It decides every move, draw, recycle, undo and redo and tells the table controller what to
/// show; it never moves a card view and never asks one a question.
/// </summary>
/// <remarks>
/// Life cycle: construct, then <see cref="Start"/> once the layout metrics are set; each game is
/// <see cref="Reset"/> (after the first), then dealt (<see cref="InitData"/> and <see cref="InitCardDraw"/>,
/// both from <see cref="Deal.Restart"/>) or put back from a stored position (<see cref="Load"/>), then played.
/// </remarks>
public sealed partial class Compute
{
    /// <summary>Screen position of piles 0..10: a column's bottom card, a foundation's cards.</summary>
    public readonly Vector2[] PosCollums = new Vector2[GameData.TOTAL_COLLUM];

    /// <summary>Where the stock lies.</summary>
    public Vector2 PositionOrigin;

    /// <summary>Where the waste lies.</summary>
    public Vector2 PositionDraw;

    /// <summary>The whole game; its lists live as long as the model and are refilled, never replaced.</summary>
    public readonly GamePosition Game = new();

    /// <summary>The top card of each pile; meaningful only while the pile is not empty.</summary>
    public readonly int[] LastCardCollums = new int[GameData.TOTAL_COLLUM];

    public readonly Rule m_Rule;

    /// <summary>Legal destinations of the held cards, in the order the rules give them.</summary>
    public readonly List<int> m_Result = [];

    /// <summary>The held values, touched card first. Copies: the cards stay in their pile until a move.</summary>
    public readonly List<int> CurrentCardDarg = [];

    /// <summary>The depth a touched waste card lay at, so a refused one goes back to it.</summary>
    public float Dept;

    /// <summary>The pile under the pointer during a drag; 0 when no drag is in progress.</summary>
    public int CurrentCollum;

    public bool isDrag;

    public readonly List<Hint> m_Hint = [];

    /// <summary>Where the touched card was when the touch began.</summary>
    public Vector2 CardOriginPosition;

    /// <summary>No card has been touched yet in this game; the first touch starts the clock.</summary>
    public bool isFirstTouch = true;

    private readonly Func<int, bool> isFaceUp;

    public Compute(ITableController table, IPlayController play, IGameLog log, GameData gameData, Config config)
    {
        GameData = gameData;
        Config = config;
        m_Rule = new Rule(gameData);
        Table = table;
        PlayController = play;
        Log = log;
        isFaceUp = Game.IsFaceUp;
    }

    public ITableController Table { get; set; }

    public IPlayController PlayController { get; set; }

    public IGameLog Log { get; set; }

    /// <summary>Piles 0..10, each from its bottom card (element 0) to its top card.</summary>
    public List<int>[] Collums => Game.Collums;

    /// <summary>Face-down cards at the bottom of each column, which is also the place of its lowest face-up card.</summary>
    public int[] CardFlip => Game.CardFlip;

    /// <summary>The move history, oldest first.</summary>
    public List<Undo> m_Undo => Game.History;

    /// <summary>The scene's layout metrics and draw mode.</summary>
    public GameData GameData { get; }

    /// <summary>The scene's switches.</summary>
    public Config Config { get; }

    /// <summary>Lays out the piles; the metrics of <see cref="GameData"/> must be set.</summary>
    public void Start() => LayOut();

    /// <summary>Prepares for a new deal: empty piles, stock and waste, nothing held, no hints, no moves, no history.</summary>
    public void Reset()
    {
        Game.Clear();
        RemoveList(m_Result);
        RemoveList(CurrentCardDarg);
        RemoveListHint();
        CurrentCollum = 0;
        isFirstTouch = true;
    }

    /// <summary>Builds the columns of a new deal from positions 0..27; column c gets c face-down cards.</summary>
    public void InitData(int[] cards)
    {
        for (var c = 0; c < GameData.NUMBER_COLLUM; c++)
        {
            CardFlip[c] = c;
            InitDataCollum(cards, c, Deal.SumNumber(c), c + 1);
        }

        UpdateAllCollum();
    }

    /// <summary>Makes <paramref name="list"/> the stock of the deal, in deal order, with an empty waste.</summary>
    public void InitCardDraw(List<int> list) => Game.SetStock(list);

    /// <summary>Makes <paramref name="position"/> the game in play: nothing held, no hints, the views to follow.</summary>
    public void Load(GamePosition position)
    {
        Game.CopyFrom(position);
        RemoveList(m_Result);
        RemoveList(CurrentCardDarg);
        RemoveListHint();
        CurrentCollum = 0;
        isDrag = false;
        isFirstTouch = true;
        UpdateAllCollum();
    }

    public void InitDataCollum(int[] cards, int collum, int index, int range)
    {
        Collums[collum].AddRange(cards.AsSpan(index, range));
        UpdateCollum(collum);
    }

    public void UpdateCollum(int collum)
    {
        LastCardCollums[collum] = Collums[collum][^1];
    }

    public void UpdateAllCollum()
    {
        for (var i = 0; i < Collums.Length; i++)
        {
            if (Collums[i].Count > 0)
            {
                UpdateCollum(i);
            }
        }
    }

    public void RemoveList(List<int> list)
    {
        list.Clear();
    }

    public void RemoveListHint()
    {
        m_Hint.Clear();
    }

    /// <summary>
    /// Empties the seven columns once the automatic finish has taken their cards. The stock and the waste
    /// go with them, and every card lands on the foundation of its suit, so the model holds the finished game.
    /// </summary>
    public void ClearNumberCollums()
    {
        Game.FinishOnFoundations(FoundationSuits());
        UpdateAllCollum();
    }

    public List<int>[] GetAllCollums() => Collums;

    public int[] GetArrayCardFlip() => CardFlip;

    public Vector2[] GetPositionAllCollum() => PosCollums;

    /// <summary>A pile's position; any number past the board piles means the stock.</summary>
    public Vector2 GetPositionCollum(int collum) => PileNumber.IsBoardPile(collum) ? PosCollums[collum] : PositionOrigin;

    public Vector2 GetFirstPositionCollum() => PosCollums[0];

    public Vector2 GetPositionOrigin() => PositionOrigin;

    public Vector2 GetPositionDraw() => PositionDraw;
}
