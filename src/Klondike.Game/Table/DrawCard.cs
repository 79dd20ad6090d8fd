using System.Numerics;
using Klondike.Engine;
using Klondike.Runtime;
using Klondike.Runtime.Graphics;
using Klondike.Runtime.Input;
using Klondike.Runtime.World;

namespace Klondike.Game.Table;

/// <summary>
/// The stock and the waste on screen: the stock's own card-back picture that takes the taps, the flights
/// of drawn cards, the fanned top of the waste, the recycle, and the playback of their undo and redo. The
/// two lists and every rule about them are the board model's; this only shows them. Stock and waste card
/// views carry pile 12 and keep the place the deal gave them.
/// </summary>
public sealed partial class DrawCard : GameComponent, IPointerDownHandler
{
    /// <summary>The stock lies this much in front of the stock cards, at 1 - DEPT.</summary>
    public const float StockDepth = 1f - GameData.DEPT;

    /// <summary>Entry 1 is the look of the empty stock.</summary>
    public Sprite[] m_Background = [];

    public BoxCollider? m_Box;

    public SpriteRenderer? m_SpriteRender;

    /// <summary>The stock's hint frame.</summary>
    public GameObject? m_Border;

    /// <summary>The board model's stock; the last element is the next card drawn.</summary>
    public List<int> ListCardResult => Model.Game.Stock;

    /// <summary>The board model's waste; the last element is its top, the only playable waste card.</summary>
    public List<int> ListCardDrawed => Model.Game.Waste;

    public Vector2 OriginPosition;

    public Vector2 DrawPosition;

    public Sprite[] CardBacks = [];

    public int CardBackIndex;

    protected override void Start()
    {
        m_SpriteRender = GetComponent<SpriteRenderer>();
        Transform.LocalScale = new Vector3(GameData.CARD_SCALE, GameData.CARD_SCALE, 1f);
        var compute = Model;
        OriginPosition = compute.GetPositionOrigin();
        DrawPosition = compute.GetPositionDraw();
        Transform.WorldPosition = new Vector3(OriginPosition, StockDepth);
        m_Box = GetComponent<BoxCollider>();
    }

    /// <summary>Follows a new layout: the stock's place, its size and the waste's place.</summary>
    public void Relayout(Compute compute)
    {
        Transform.LocalScale = new Vector3(GameData.CARD_SCALE, GameData.CARD_SCALE, 1f);
        OriginPosition = compute.GetPositionOrigin();
        DrawPosition = compute.GetPositionDraw();
        Transform.WorldPosition = new Vector3(OriginPosition, StockDepth);
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (Config.IsClickCard)
        {
            Run.Table.DrawCard();
        }
    }

    /// <summary>The stock has run out: the empty-stock look at a fifth of full opacity.</summary>
    public void EndDraw()
    {
        var renderer = Renderer;
        renderer.Sprite = m_Background[1];
        renderer.Color = Color.White.WithAlpha(0.2f);
    }

    /// <summary>The back again; the tint stays as it was.</summary>
    public void ResetCardDraw() => Renderer.Sprite = CardBacks[CardBackIndex];

    public void SetCardBack(int index)
    {
        CardBackIndex = index;
        Renderer.Sprite = CardBacks[CardBackIndex];
    }

    public void EnableDraw(bool isDraw)
    {
        if (m_Box is not null)
        {
            m_Box.Enabled = isDraw;
        }
    }

    public void ShowHintDraw() => m_Border?.SetActive(true);

    public void TurnOffShowHint() => m_Border?.SetActive(false);

    /// <summary>The live list, not a copy.</summary>
    public List<int> GetListCardDrawed() => ListCardDrawed;

    /// <summary>The live list, not a copy.</summary>
    public List<int> GetListCardResult() => ListCardResult;

    public int GetLastCardDrawed() => ListCardDrawed.Count > 0 ? ListCardDrawed[^1] : -1;

    /// <summary>The waste followed by the stock, as a new list: the automatic finish flies them all.</summary>
    public List<int> GetListCardDraw() => [.. ListCardDrawed, .. ListCardResult];

    private SpriteRenderer Renderer =>
        m_SpriteRender ??= GetComponent<SpriteRenderer>() ?? throw new InvalidOperationException("The stock needs its sprite renderer.");

    private Compute Model => Run.Compute;
}
