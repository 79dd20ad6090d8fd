using System.Numerics;
using Klondike.Engine;
using Klondike.Runtime;
using Klondike.Runtime.Graphics;
using Klondike.Runtime.World;

namespace Klondike.Game.Table;

/// <summary>
/// The table's presentation: the 52 card views, the pile outlines, the stock and waste, and every animation
/// of the deal, the moves, the hints, the undo playback, the automatic finish and the win. It follows the
/// board model (<see cref="Compute"/>) and never decides a move. Split by concern: Table.Deal, Table.Moves,
/// Table.Hints, Table.Undo, Table.AutoWin, Table.Win.
/// </summary>
public sealed partial class Table : GameComponent, ITableController
{
    /// <summary>The values being carried, the touched card first; the board model appends on a touch.</summary>
    public List<int> Result = [];

    /// <summary>The card template.</summary>
    public Card? CardPrefab;

    public DrawCard? m_CardDraw;

    /// <summary>The pile outline template.</summary>
    public GameObject? m_BG;

    /// <summary>The outline picture of the four foundations; the template's own picture marks the columns.</summary>
    public Sprite? m_FoundationBG;

    /// <summary>The glow on the pile a carried run would land on.</summary>
    public GameObject? m_DropTarget;

    /// <summary>How far the drop glow lies behind the card it surrounds, or in front of an empty pile's outline.</summary>
    public const float DropTargetDepth = 0.5f;

    /// <summary>The game screen; it is also the board model's play controller.</summary>
    public ITableHost? Host;

    /// <summary>The deal's random draw; the scene may give a seeded one.</summary>
    public IRandomSource Random = new SystemRandomSource();

    /// <summary>The board model's own pile anchors, not a copy.</summary>
    public Vector2[] PositionCollum = [];

    public Vector2 PositionOrigin;

    public Card[] Cards = new Card[GameData.NUMBER_CARD];

    /// <summary>One outline per pile 0..10.</summary>
    public GameObject[] BG = new GameObject[GameData.TOTAL_COLLUM];

    /// <summary>A carried run is being dragged.</summary>
    public bool isDrag;

    /// <summary>The cards whose hint frame is on.</summary>
    public List<int> m_Hint = [];

    /// <summary>The cards whose colliders a temporary block turned off.</summary>
    public List<int> ListCardFlip = [];

    /// <summary>An accepted move's cards are flying to their pile; the table stays shut until they land.</summary>
    public bool isDropInFlight => dropLanding is not null;

    /// <summary>What the flight in the air does when it lands; null while none is.</summary>
    private Action? dropLanding;

    /// <summary>Puts a refused run, shaking or on its way back, home at once and opens the table; null while none is.</summary>
    private Action? refusalReturn;

    public Rectange rectange = new();

    public bool isShowAnimation;

    /// <summary>A deal animation is under way.</summary>
    public bool ChiaBai;

    /// <summary>The chosen card back.</summary>
    public int cardBackIndex;

    /// <summary>The number of the deal on the table (<see cref="Engine.DealNumber"/>); a game taken up again is given its own.</summary>
    public int DealNumber { get; set; }

    private Deal? deal;

    /// <summary>Where the hinted cards jump back to when their flight ends.</summary>
    private readonly List<Vector3> hintReturnPoints = [];

    /// <summary>Raised when the deal animation has laid out the last column.</summary>
    public event Action? Chiabaixong;

    List<int> ITableController.Result => Result;

    /// <summary>The deck order of the current game; column c starts at <see cref="Deal.SumNumber"/>(c), 28..51 are the stock.</summary>
    public int[] CardValues => Deal.CardValues;

    /// <summary>The card views exist from the first game on.</summary>
    public bool IsBuilt => Cards[0] is not null;

    private Deal Deal => deal ??= new Deal(Model, Random);

    private DrawCard Stock => m_CardDraw ?? throw new InvalidOperationException("The table needs its stock.");

    private ITableHost Screen => Host ?? throw new InvalidOperationException("The table needs its game screen.");

    private Compute Model => Run.Compute;

    protected override void Awake()
    {
        Run.Publish(this);
        rectange.OnFinished = () => Screen.NewGame();
        rectange.OnCardPlaced = Run.Events.RaiseCardPlaced;
    }

    protected override void Start()
    {
        Screen.ShowMove(0);
        Chiabaixong += HandleOndone;
    }

    /// <summary>Is the card face up in the game? The board model's answer; a view only shows it.</summary>
    public bool GetStateCard(int cardValue) => Model.Game.IsFaceUp(cardValue);

    public List<int> GetListCarDrawed() => Stock.GetListCardDrawed();

    public List<int> GetListCardResult() => Stock.GetListCardResult();

    /// <summary>Shows back <paramref name="index"/> on every card and the stock; before the first game it is only remembered.</summary>
    public void ChangeCardBack(int index)
    {
        cardBackIndex = index;
        if (IsBuilt)
        {
            foreach (var card in Cards)
            {
                card.SetCardBack(index);
                card.ChangeBackGround();
            }
        }

        Stock.SetCardBack(index);
    }

    /// <summary>Shuts every face-up pile card, the top waste card and the stock until <see cref="EnableClick"/>.</summary>
    public void BlockClick()
    {
        foreach (var card in Cards)
        {
            if (card.isFlip && card.Collum < GameData.TOTAL_COLLUM)
            {
                card.TurnInteractable(false);
                ListCardFlip.Add(card.Value);
            }
        }

        var top = Stock.GetLastCardDrawed();
        if (top >= 0)
        {
            Cards[top].TurnInteractable(false);
            ListCardFlip.Add(top);
        }

        Stock.EnableDraw(false);
    }

    public void EnableClick()
    {
        foreach (var value in ListCardFlip)
        {
            Cards[value].TurnInteractable(true);
        }

        ListCardFlip.Clear();
        Stock.EnableDraw(true);
    }

    public void BlockAllCard()
    {
        foreach (var card in Cards)
        {
            card.TurnInteractable(false);
        }

        Stock.EnableDraw(false);
    }

    public void EnablekAllCard()
    {
        foreach (var card in Cards)
        {
            card.TurnInteractable(true);
        }

        Stock.EnableDraw(true);
        Stock.SetUpCardDraw(Cards);
    }

    /// <summary>Nothing is carried any more, so no pile is lit as its landing place.</summary>
    public void ResetResult()
    {
        Result.Clear();
        HideDropTarget();
    }

    /// <summary>The run has been let go: no pile is lit any more.</summary>
    public void HideDropTarget() => m_DropTarget?.SetActive(false);

    /// <summary>
    /// Stops every flight, flip and lock of the table's own objects. Other tweens of the game (the screens')
    /// and pending delayed calls elsewhere are left alone.
    /// </summary>
    private void StopTableTweens()
    {
        var tweens = Runtime.Tweens;
        if (IsBuilt)
        {
            foreach (var card in Cards)
            {
                tweens.CancelAll(card.GameObject);
            }
        }

        Stock.CancelLock();
    }
}
