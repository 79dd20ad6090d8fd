using System.Numerics;
using Klondike.Engine;
using Klondike.Runtime.Input;
using Klondike.Runtime.World;
using TableController = Klondike.Game.Table.Table;

namespace Klondike.Game.Flow;

/// <summary>
/// Play by keyboard: the arrow keys move a visible focus over the piles and the face-up cards (left and right
/// from pile to pile, up and down along a column and between the columns and the row above them), Enter picks
/// up the focused card with the cards on it and puts what is held down on the focused pile, and Escape puts
/// it back. Each move goes through the board model exactly as a drag and drop with the pointer would, so
/// every move the mouse can make the keyboard can make, under the same rules. Over the game's own popups Enter
/// presses their main button: next on the result, a new deal on the lose notices, finish on the offer of the
/// automatic finish.
/// </summary>
public sealed class KeyboardPlay : GameComponent
{
    /// <summary>The stock and the waste, as the focus knows them beside the eleven board piles.</summary>
    public const int StockPile = GameData.TOTAL_COLLUM;
    public const int WastePile = GameData.TOTAL_COLLUM + 1;

    /// <summary>Just behind the focused card, as a hint's frame lies, so the card covers all but the glow round it.</summary>
    private const float BehindCard = 0.5f;

    /// <summary>Over an empty pile: in front of its outline.</summary>
    private const float OverOutline = -0.5f;

    public PlayGameController Play = null!;

    /// <summary>The frame drawn round the focused card or pile.</summary>
    public SpriteRenderer Marker = null!;

    private Held? held;

    /// <summary>The focused pile: a column (0..6), a foundation (7..10), <see cref="StockPile"/> or <see cref="WastePile"/>.</summary>
    public int Pile { get; private set; } = StockPile;

    /// <summary>The focused card's place in a column; the top card on any other pile.</summary>
    public int Place { get; private set; } = -1;

    /// <summary>Cards are held by the keyboard, waiting to be put down.</summary>
    public bool IsCarrying => held is not null;

    /// <summary>The focus shows since an arrow key was pressed, until the pointer is pressed.</summary>
    public bool IsShown => Marker.GameObject.ActiveSelf;

    /// <summary>Puts held cards back where they came from; false when nothing was held. The back key asks this first.</summary>
    public bool DropCarry()
    {
        if (held is not { } run)
        {
            return false;
        }
        Release(run, run.Pile);
        return true;
    }

    /// <summary>A new deal or a game taken up: nothing is held any more, and the focus starts on the stock again.</summary>
    public void Forget()
    {
        if (held is not null)
        {
            held = null;
            Run.Compute.isDrag = false;
        }
        Pile = StockPile;
        Place = -1;
    }

    protected override void Start() => Marker.GameObject.SetActive(false);

    protected override void Update()
    {
        var input = Runtime.Input;
        if (input.PointerHeld && held is null)
        {
            Marker.GameObject.SetActive(false);
        }
        if (input.GetKeyDown(Key.Enter) && AnswerPopup())
        {
            return;
        }
        if (!CanPlay() || PopupOpen())
        {
            return;
        }
        if (input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.Right))
        {
            Step(input.GetKeyDown(Key.Right) ? 1 : -1);
        }
        else if (input.GetKeyDown(Key.Up))
        {
            Climb(up: true);
        }
        else if (input.GetKeyDown(Key.Down))
        {
            Climb(up: false);
        }
        else if (input.GetKeyDown(Key.Enter) && IsShown)
        {
            Act();
        }
        if (IsShown)
        {
            Settle();
        }
    }

    /// <summary>Enter on a popup of the game screen presses its main button; false when none is open.</summary>
    private bool AnswerPopup()
    {
        if (!PanelSwitch.IsShown(Play.PlayGame) || Run.SceneManager.IsOverlayOpen)
        {
            return false;
        }
        if (PanelSwitch.IsShown(Play.PopupController.Alpha))
        {
            Play.PopupController.OnButtonNextClick();
        }
        else if (Play.LosePopUp.ActiveSelf || Play.CannotWinPopUp.ActiveSelf)
        {
            Play.RunLose();
        }
        else if (Play.AutoWinPopUp.ActiveSelf)
        {
            Play.RunAutoWin();
        }
        else
        {
            return false;
        }
        return true;
    }

    private bool PopupOpen() => Play.LosePopUp.ActiveSelf || Play.CannotWinPopUp.ActiveSelf || Play.AutoWinPopUp.ActiveSelf;

    /// <summary>The game screen is in view with nothing over it, and a game is on the table.</summary>
    private bool CanPlay() =>
        PanelSwitch.IsShown(Play.PlayGame) && Config.IsClickCard && Run.Table.IsBuilt && !Run.Table.ChiaBai && !Runtime.Input.PointerHeld;

    /// <summary>Left or right to the next pile of the same row, in the order they lie on the table.</summary>
    private void Step(int direction)
    {
        if (!Show())
        {
            return;
        }
        var row = PileNumber.IsTableau(Pile) ? Columns() : TopRow();
        var at = row.IndexOf(Pile);
        var next = row[Math.Clamp(at + direction, 0, row.Count - 1)];
        FocusOn(next, TopPlace(next));
    }

    /// <summary>Up a column's face-up cards and on to the row above it; down from that row to the column below, then down the column.</summary>
    private void Climb(bool up)
    {
        if (!Show())
        {
            return;
        }
        var model = Run.Compute;
        if (PileNumber.IsTableau(Pile))
        {
            var first = model.CardFlip[Pile];
            if (up && Place > first)
            {
                FocusOn(Pile, Place - 1);
            }
            else if (up)
            {
                FocusOn(Nearest(TopRow(), PileAnchor(Pile).X), -1);
            }
            else if (Place >= 0 && Place < model.Collums[Pile].Count - 1)
            {
                FocusOn(Pile, Place + 1);
            }
        }
        else if (!up)
        {
            var column = Nearest(Columns(), PileAnchor(Pile).X);
            FocusOn(column, TopPlace(column));
        }
    }

    /// <summary>Enter: draw from the focused stock, pick up the focused card, or put down what is held on the focused pile.</summary>
    private void Act()
    {
        if (held is { } run)
        {
            Release(run, Pile);
            return;
        }
        var table = Run.Table;
        if (Pile == StockPile)
        {
            if (table.m_CardDraw?.m_Box?.Enabled == true)
            {
                table.DrawCard();
            }
            return;
        }
        if (FocusedCard() is not { } value)
        {
            return;
        }
        var card = table.Cards[value];
        if (!card.isFlip || card.m_Box?.Enabled != true)
        {
            return;
        }
        table.LandCardsUnderWay();
        var model = Run.Compute;
        var position = card.Transform.WorldPosition;
        if (card.Collum >= GameData.TOTAL_COLLUM)
        {
            model.Dept = position.Z;
        }
        model.HandleOnTouch(card.Collum, card.Index, value, new Vector2(position.X, position.Y));
        if (table.Result.Count == 0)
        {
            Run.Events.RaiseMoveRefused();
            return;
        }
        held = new Held(card.Collum, card.Index, value, Pile);
        model.isDrag = true;
        table.DragCard(HoverPoint());
    }

    /// <summary>Lets the held cards go on <paramref name="pile"/>: a legal pile takes them, anything else sends them back.</summary>
    private void Release(Held run, int pile)
    {
        held = null;
        var model = Run.Compute;
        var target = pile == run.Pile || !model.m_Result.Contains(pile) ? run.Collum : pile;
        model.CurrentCollum = target;
        // Far from where the card was taken, so that the release is never read as a tap.
        var away = model.CardOriginPosition + new Vector2(GameData.CARD_WIDTH * 10f, 0f);
        model.HandleEndDrag(run.Collum, run.Index, run.Value, away);
    }

    private bool Show()
    {
        if (IsShown)
        {
            return true;
        }
        Marker.GameObject.SetActive(true);
        FocusOn(Pile, TopPlace(Pile));
        return false;
    }

    private void FocusOn(int pile, int place)
    {
        Pile = pile;
        Place = place;
        Settle();
        if (held is not null)
        {
            Run.Table.DragCard(HoverPoint());
        }
    }

    /// <summary>Keeps the focus on a card that is still there and face up, and the frame on it.</summary>
    private void Settle()
    {
        var model = Run.Compute;
        if (PileNumber.IsTableau(Pile))
        {
            var count = model.Collums[Pile].Count;
            Place = count == 0 ? -1 : Math.Clamp(Place < 0 ? count - 1 : Place, model.CardFlip[Pile], count - 1);
        }
        var table = Run.Table;
        var point = FocusedCard() is { } value && held?.Value != value && !table.Result.Contains(value)
            ? table.Cards[value].Transform.WorldPosition + new Vector3(0f, 0f, BehindCard)
            : new Vector3(PileAnchor(Pile), OverOutline);
        Marker.Transform.WorldPosition = point;
        Marker.Transform.LocalScale = new Vector3(GameData.CARD_SCALE, GameData.CARD_SCALE, 1f);
    }

    /// <summary>The card the focus is on, or null on an empty pile and on the stock.</summary>
    private int? FocusedCard()
    {
        var game = Run.Compute.Game;
        return Pile switch
        {
            StockPile => null,
            WastePile => game.Waste.Count > 0 ? game.Waste[^1] : null,
            _ when PileNumber.IsTableau(Pile) => Place >= 0 && Place < game.Collums[Pile].Count ? game.Collums[Pile][Place] : null,
            _ => game.Collums[Pile].Count > 0 ? game.Collums[Pile][^1] : null,
        };
    }

    /// <summary>Where the held run hovers: a little above and to the right of the focused pile's top, so both show.</summary>
    private Vector2 HoverPoint()
    {
        var model = Run.Compute;
        var anchor = PileAnchor(Pile);
        if (PileNumber.IsTableau(Pile) && model.Collums[Pile].Count > 0)
        {
            anchor.Y -= model.FanStep(Pile) * model.Collums[Pile].Count;
        }
        return anchor + new Vector2(GameData.CARD_WIDTH * 0.2f, GameData.CARD_HEIGHT * 0.15f);
    }

    private int TopPlace(int pile) => PileNumber.IsTableau(pile) ? Run.Compute.Collums[pile].Count - 1 : -1;

    private Vector2 PileAnchor(int pile)
    {
        var model = Run.Compute;
        return pile switch
        {
            StockPile => model.GetPositionOrigin(),
            WastePile => model.GetPositionDraw(),
            _ => model.PosCollums[pile],
        };
    }

    /// <summary>The stock, the waste and the foundations, left to right as the table lays them.</summary>
    private List<int> TopRow() =>
        [.. new[] { StockPile, WastePile, 7, 8, 9, 10 }.OrderBy(p => PileAnchor(p).X)];

    private List<int> Columns() => [.. Enumerable.Range(0, GameData.NUMBER_COLLUM).OrderBy(p => PileAnchor(p).X)];

    private int Nearest(List<int> piles, float x) => piles.MinBy(p => MathF.Abs(PileAnchor(p).X - x));

    /// <summary>What the keyboard holds: the touched card's pile and place as its view had them, its value, and the focused pile it came from.</summary>
    private readonly record struct Held(int Collum, int Index, int Value, int Pile);
}
