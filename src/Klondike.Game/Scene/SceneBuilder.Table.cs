using System.Numerics;
using Klondike.Game.Table;
using Klondike.Runtime;
using Klondike.Runtime.Graphics;
using Klondike.Runtime.World;

namespace Klondike.Game.Scene;

/// <summary>The table: background, card template, stock, pile outline, the geometry and the board model's host.</summary>
public sealed partial class SceneBuilder
{
    /// <summary>The card template's scale, right for a screen 800 pixels wide.</summary>
    public const float CardTemplateScale = 1f;

    /// <summary>Behind every card and outline.</summary>
    public const float BackgroundDepth = 100f;

    /// <summary>A hint frame lies just behind its card, so the card covers all but the glow round it.</summary>
    private const float HintFrameDepth = 0.5f;

    /// <summary>
    /// A lifted card's shadow lies behind it and in front of the carried card under it, a little down and to the
    /// right, as if the light came from above the table's top left.
    /// </summary>
    private static readonly Vector3 ShadowOffset = new(0.08f, -0.12f, 0.6f);

    public Table.Table Table { get; private set; } = null!;

    public DrawCard Stock { get; private set; } = null!;

    public ComputeHost ComputeHost { get; private set; } = null!;

    public GameControl GameControl { get; private set; } = null!;

    private SpriteRenderer background = null!;

    private Card cardTemplate = null!;

    private void BuildTableLook()
    {
        var backdrop = Runtime.CreateObject("BackGround");
        backdrop.Transform.LocalPosition = new Vector3(0f, 0f, BackgroundDepth);
        background = backdrop.AddComponent<SpriteRenderer>();
        background.Sprite = Art.TableBackground;
        cardTemplate = BuildCardTemplate();
    }

    private void BuildGeometry()
    {
        var geometry = Runtime.CreateObject("GameControl");
        GameControl = geometry.AddComponent<GameControl>();
        GameControl.m_SpriteCard = Art.CardFaces[0];
        GameControl.m_PrefabCard = cardTemplate.GameObject;
        GameControl.m_Camera = Camera;
        GameControl.m_BackGround = background;
        GameControl.PackageIdentifier = Options.PackageIdentifier;
    }

    private void BuildBoardModel()
    {
        ComputeHost = Runtime.CreateObject("Compute").AddComponent<ComputeHost>();
    }

    private void BuildTable()
    {
        Stock = BuildStock();
        var table = Runtime.CreateObject("Table");
        Table = table.AddComponent<Table.Table>();
        Table.CardPrefab = cardTemplate;
        Table.m_CardDraw = Stock;
        Table.m_BG = BuildOutlineTemplate();
        Table.m_FoundationBG = Art.FoundationOutline;
        Table.m_DropTarget = BuildDropTarget(table);
        Table.cardBackIndex = 0;
    }

    /// <summary>Face sprites by card value; the template starts off every pile (pile 12) and face down.</summary>
    private Card BuildCardTemplate()
    {
        var template = Runtime.CreateTemplate("Card");
        template.Transform.LocalScale = new Vector3(CardTemplateScale, CardTemplateScale, 1f);
        var renderer = template.AddComponent<SpriteRenderer>();
        renderer.Sprite = Art.CardBacks[0];
        template.AddComponent<BoxCollider>().Size = new Vector2(Art.CardFaces[0].WorldWidth, Art.CardFaces[0].WorldHeight);
        var card = template.AddComponent<Card>();
        card.m_SpriteCard = [.. Art.CardFaces];
        card.CardBacks = [.. Art.CardBacks];
        card.m_Border = BuildHintFrame(template);
        card.m_Shadow = BuildShadow(template);
        return card;
    }

    private GameObject BuildShadow(GameObject card)
    {
        var shadow = Runtime.CreateObject("Shadow", card);
        shadow.Transform.LocalPosition = ShadowOffset;
        shadow.AddComponent<SpriteRenderer>().Sprite = Art.CardShadow;
        shadow.SetActive(false);
        return shadow;
    }

    /// <summary>The glow the table moves to the pile a carried run would land on; hidden until then.</summary>
    private GameObject BuildDropTarget(GameObject table)
    {
        var glow = Runtime.CreateObject("DropTarget", table);
        glow.AddComponent<SpriteRenderer>().Sprite = Art.DropTarget;
        glow.SetActive(false);
        return glow;
    }

    /// <summary>The stock: a card back in front of the stock cards that takes the taps, with its own hint frame.</summary>
    private DrawCard BuildStock()
    {
        var stock = Runtime.CreateObject("CardDraw");
        var renderer = stock.AddComponent<SpriteRenderer>();
        renderer.Sprite = Art.CardBacks[0];
        stock.AddComponent<BoxCollider>();
        var draw = stock.AddComponent<DrawCard>();
        draw.m_Background = [Art.CardBacks[0], Art.EmptyStock];
        draw.CardBacks = [.. Art.CardBacks];
        draw.m_Border = BuildHintFrame(stock);
        return draw;
    }

    private GameObject BuildOutlineTemplate()
    {
        var outline = Runtime.CreateTemplate("BG");
        outline.AddComponent<SpriteRenderer>().Sprite = Art.PileOutline;
        return outline;
    }

    private GameObject BuildHintFrame(GameObject owner)
    {
        var frame = Runtime.CreateObject("Border", owner);
        frame.Transform.LocalPosition = new Vector3(0f, 0f, HintFrameDepth);
        frame.AddComponent<SpriteRenderer>().Sprite = Art.HintFrame;
        frame.SetActive(false);
        return frame;
    }
}
