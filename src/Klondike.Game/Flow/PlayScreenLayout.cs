using System.Numerics;
using Klondike.Engine;
using Klondike.Game.Table;
using Klondike.Runtime;
using Klondike.Runtime.Ui;

namespace Klondike.Game.Flow;

/// <summary>
/// Places the game screen's header and button bar where the table left them room: along the top and bottom
/// edges, their items in a row, or down the left and right edges of a wide screen, their items in a column.
/// Follows the table's layout whenever the screen changes shape.
/// </summary>
public sealed class PlayScreenLayout : GameComponent
{
    /// <summary>Between neighbouring header items in a row, at most.</summary>
    public const float HeaderRowStep = 360f;

    /// <summary>Between neighbouring header items in a column.</summary>
    public const float HeaderColumnStep = 64f;

    /// <summary>Between neighbouring buttons in a row.</summary>
    public const float ButtonRowStep = 142f;

    /// <summary>Between neighbouring buttons in a column.</summary>
    public const float ButtonColumnStep = 190f;

    /// <summary>A button's label lies this far below its button's centre.</summary>
    public const float ButtonLabelDrop = 66f;

    /// <summary>The portrait screen's width, which the header's row of items spans.</summary>
    private const float RowWidth = 680f;

    private const float ButtonLift = 18f;

    public GameControl? Geometry;

    public RectTransform Header = null!;

    public RectTransform ButtonBar = null!;

    /// <summary>The header's items in order; only the active ones take a place.</summary>
    public List<RectTransform> HeaderItems = [];

    /// <summary>A small line under the header's items: along the bar's lower edge in a row, under the items in a column.</summary>
    public RectTransform? HeaderNote;

    /// <summary>Where the note lies in a row, below the bar's middle.</summary>
    public const float HeaderNoteDrop = 38f;

    /// <summary>Each button with its label, in order.</summary>
    public List<(RectTransform Button, RectTransform Label)> Buttons = [];

    public BarPlacement Placement { get; private set; }

    protected override void Start()
    {
        if (Geometry is not null)
        {
            Geometry.LayoutChanged += Apply;
        }
        Apply();
    }

    protected override void OnDestroy()
    {
        if (Geometry is not null)
        {
            Geometry.LayoutChanged -= Apply;
        }
    }

    /// <summary>Lays the bars out for the table's present bar placement; call again after showing or hiding a header item.</summary>
    public void Apply()
    {
        Placement = GameData.BARS;
        var beside = Placement == BarPlacement.Sides;
        Dock(Header, beside ? new Vector2(0f, 0.5f) : new Vector2(0.5f, 1f), beside,
            beside ? TableGeometry.SideBarPixels : TableGeometry.HeaderPixels);
        Dock(ButtonBar, beside ? new Vector2(1f, 0.5f) : new Vector2(0.5f, 0f), beside,
            beside ? TableGeometry.SideBarPixels : TableGeometry.ButtonBarPixels);

        var shown = HeaderItems.Where(item => item.GameObject.ActiveSelf).ToList();
        var rowStep = MathF.Min(HeaderRowStep, RowWidth / Math.Max(shown.Count, 1));
        for (var i = 0; i < shown.Count; i++)
        {
            var item = shown[i];
            var anchor = beside ? new Vector2(0.5f, 1f) : new Vector2(0.5f, 0.5f);
            item.Anchor = anchor;
            item.Pivot = anchor;
            item.Size = new Vector2(beside ? TableGeometry.SideBarPixels - 20f : rowStep - 20f, item.Size.Y);
            item.AnchoredPosition = beside
                ? new Vector2(0f, -HeaderColumnStep * (i + 0.5f))
                : new Vector2((i - (shown.Count - 1) / 2f) * rowStep, 0f);
        }

        if (HeaderNote is { } note)
        {
            var anchor = beside ? new Vector2(0.5f, 1f) : new Vector2(0.5f, 0.5f);
            note.Anchor = anchor;
            note.Pivot = anchor;
            note.Size = new Vector2(beside ? TableGeometry.SideBarPixels - 20f : RowWidth / 2f, note.Size.Y);
            note.AnchoredPosition = beside
                ? new Vector2(0f, -HeaderColumnStep * (shown.Count + 0.5f))
                : new Vector2(0f, -HeaderNoteDrop);
        }

        for (var slot = 0; slot < Buttons.Count; slot++)
        {
            var (button, label) = Buttons[slot];
            var middle = (Buttons.Count - 1) / 2f;
            var centre = beside
                ? new Vector2(0f, (middle - slot) * ButtonColumnStep + ButtonLift)
                : new Vector2((slot - middle) * ButtonRowStep, ButtonLift);
            button.AnchoredPosition = centre;
            label.AnchoredPosition = centre - new Vector2(0f, ButtonLabelDrop);
        }
    }

    /// <summary>Hangs a bar from <paramref name="anchor"/>, stretched along its edge and <paramref name="depth"/> deep.</summary>
    private static void Dock(RectTransform bar, Vector2 anchor, bool upright, float depth)
    {
        bar.Anchor = anchor;
        bar.Pivot = anchor;
        bar.StretchWidth = !upright;
        bar.StretchHeight = upright;
        bar.Size = upright ? new Vector2(depth, 0f) : new Vector2(0f, depth);
        bar.AnchoredPosition = Vector2.Zero;
    }
}
