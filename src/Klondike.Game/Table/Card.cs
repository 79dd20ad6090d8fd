using System.Numerics;
using Klondike.Engine;
using Klondike.Runtime;
using Klondike.Runtime.Graphics;
using Klondike.Runtime.Input;
using Klondike.Runtime.World;

namespace Klondike.Game.Table;

/// <summary>
/// The view of one playing card: its face or the chosen back, a collider for the pointer, a hint frame and the
/// shadow it throws while lifted.
/// It knows its pile, its place and its face, re-places itself when pile or place change, and hands the
/// pointer to the board model; it never decides a move.
/// </summary>
public sealed class Card : GameComponent, IPointerDownHandler, IPointerDragHandler, IPointerUpHandler
{
    /// <summary>The 52 faces, by card value.</summary>
    public Sprite[] m_SpriteCard = [];

    /// <summary>Enabling and disabling it is how the rest of the table lets this card take input or not.</summary>
    public BoxCollider? m_Box;

    /// <summary>The hint frame, shown or hidden as a whole.</summary>
    public GameObject? m_Border;

    /// <summary>The shadow under the card while it is carried or flies to its drop; hidden when it lies on the table.</summary>
    public GameObject? m_Shadow;

    public Transform? m_Transform;

    /// <summary>The anchor of the card's pile; placement starts from it. Its z is always 0.</summary>
    public Vector3 Position;

    public SpriteRenderer? Background;

    public Sprite[] CardBacks = [];

    public int IndexCardBack;

    public int m_Value;

    /// <summary>Place in the pile, 0 the bottom; -1 off every pile.</summary>
    public int m_Index = -1;

    /// <summary>Stock and waste cards carry <see cref="GameData.TOTAL_COLLUM"/> + 1.</summary>
    public int m_Collum = GameData.TOTAL_COLLUM + 1;

    public bool IsFlip;

    // The release must reach the board model whenever the press did, or the model would stay in its drag.
    private bool isPressed;

    /// <summary>From the pointer to the card's centre when the card was pressed.</summary>
    private Vector2 grabOffset;

    public int Value
    {
        get => m_Value;
        set
        {
            m_Value = value;
            ChangeSprite();
        }
    }

    public int Index
    {
        get => m_Index;
        set
        {
            m_Index = value;
            ChangePosition();
        }
    }

    public int Collum
    {
        get => m_Collum;
        set
        {
            m_Collum = value;
            SetPositionCollum();
        }
    }

    public bool isFlip
    {
        get => IsFlip;
        set
        {
            IsFlip = value;
            ChangeBackGround();
        }
    }

    protected override void Awake()
    {
        m_Transform = Transform;
        Background = GetComponent<SpriteRenderer>();
        m_Box = GetComponent<BoxCollider>();
    }

    /// <summary>
    /// A card off the table waits at the stock. One already laid on a pile before its first frame (a game taken up
    /// at once after the views were made) keeps the anchor its pile gave it.
    /// </summary>
    protected override void Start()
    {
        if (m_Collum >= GameData.TOTAL_COLLUM)
        {
            Position = new Vector3(Model.GetPositionOrigin(), 0f);
        }
    }

    public void ChangeSprite() => Renderer.Sprite = m_SpriteCard[m_Value];

    public void ChangeBackGround() => Renderer.Sprite = IsFlip ? m_SpriteCard[m_Value] : CardBacks[IndexCardBack];

    /// <summary>Sets the anchor to the card's pile (the waste for stock and waste cards); the card does not move.</summary>
    public void SetPositionCollum()
    {
        var compute = Model;
        var anchor = m_Collum < GameData.TOTAL_COLLUM ? compute.GetPositionCollum(m_Collum) : compute.GetPositionDraw();
        Position = new Vector3(anchor, 0f);
    }

    /// <summary>Puts the card at once at its place: fanned down a tableau column at its step, stacked on a foundation.</summary>
    public void ChangePosition()
    {
        var transform = OwnTransform;
        if (m_Collum > GameData.TOTAL_COLLUM)
        {
            transform.WorldPosition = transform.WorldPosition with { Z = -m_Index };
            return;
        }

        var y = Position.Y;
        if (m_Collum < GameData.NUMBER_COLLUM && m_Index >= 0)
        {
            y -= Model.FanStep(m_Collum) * m_Index;
        }

        transform.WorldPosition = new Vector3(Position.X, y, -m_Index);
    }

    public void TurnInteractable(bool value)
    {
        if (m_Box is not null)
        {
            m_Box.Enabled = value;
        }
    }

    /// <summary>Back to the off-table state: face down, no pile, just behind the stock's cards, unframed.</summary>
    public void ResetCard()
    {
        IsFlip = false;
        Renderer.Sprite = CardBacks[IndexCardBack];
        m_Collum = GameData.TOTAL_COLLUM + 1;
        SetPositionCollum();
        m_Index = -1;
        ChangePosition();
        HideHint();
        Land();
        OwnTransform.LocalScale = new Vector3(GameData.CARD_SCALE, GameData.CARD_SCALE, 1f);
    }

    /// <summary>Lifted off the table: the card throws its shadow.</summary>
    public void Lift() => m_Shadow?.SetActive(true);

    /// <summary>Back on the table: no shadow.</summary>
    public void Land() => m_Shadow?.SetActive(false);

    public bool IsLifted => m_Shadow?.ActiveSelf == true;

    public void ShowHint() => m_Border?.SetActive(true);

    public void HideHint() => m_Border?.SetActive(false);

    public void Default()
    {
        IsFlip = false;
        ChangeBackGround();
    }

    public void Open()
    {
        IsFlip = true;
        ChangeBackGround();
    }

    /// <summary>Stores the back only; the caller redraws.</summary>
    public void SetCardBack(int index) => IndexCardBack = index;

    public void OnPointerDown(PointerEvent e)
    {
        if (!IsFlip || !Config.IsClickCard)
        {
            return;
        }

        Run.Table.LandCardsUnderWay();
        var position = OwnTransform.WorldPosition;
        if (m_Collum >= GameData.TOTAL_COLLUM)
        {
            Model.Dept = position.Z;
        }

        isPressed = true;
        // The card is held where the pointer took it, as a card in the hand: it does not jump to put its
        // centre under the pointer. The centre stays the point every call reports.
        grabOffset = new Vector2(position.X, position.Y) - PointerWorld(e);
        Model.HandleOnTouch(Collum, Index, Value, new Vector2(position.X, position.Y));
    }

    public void OnPointerDrag(PointerEvent e)
    {
        if (!isPressed || !IsFlip || !Config.IsClickCard)
        {
            return;
        }

        Model.HandleOnDrag(PointerWorld(e) + grabOffset, Collum, Index);
    }

    private Vector2 PointerWorld(PointerEvent e)
    {
        var world = Runtime.MainCamera is { } camera ? camera.ScreenToWorld(e.ScreenPosition) : new Vector3(e.WorldPosition, 0f);
        return new Vector2(world.X, world.Y);
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (!isPressed)
        {
            return;
        }

        isPressed = false;
        var position = OwnTransform.WorldPosition;
        Model.HandleEndDrag(Collum, Index, Value, new Vector2(position.X, position.Y));
    }

    private SpriteRenderer Renderer => Background ?? throw new InvalidOperationException("A card needs its sprite renderer.");

    private Transform OwnTransform => m_Transform ?? Transform;

    private Compute Model => Run.Compute;
}
