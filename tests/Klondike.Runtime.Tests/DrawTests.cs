/*
 * Checks the draw list that the runtime builds from world sprites and canvas elements. Tests build
 * a small scene through RuntimeDriver, take one Draw and compare item order, bounds and tint; the
 * grid test runs a frame instead and reads the positions given to its cells. The numbers rest on a
 * 720 × 1280 px screen centred on (360, 640), with 100 px to a world unit unless a camera says
 * otherwise. World and UI y point up while screen y points down, so a positive offset lowers the
 * pixel value.
 */
using System.Numerics;
using Klondike.Runtime.Graphics;
using Klondike.Runtime.Rendering;
using Klondike.Runtime.Testing;
using Klondike.Runtime.Ui;
using Klondike.Runtime.World;

namespace Klondike.Runtime.Tests;

public sealed class DrawTests : IDisposable
{
    private readonly RuntimeDriver _driver = RuntimeDriver.Create();

    public void Dispose() => _driver.Dispose();

    /// <summary>
    /// The picture measures 100 × 140 px, which is 1 × 1.4 world units at scale 1. The position is
    /// local to the parent when there is one.
    /// </summary>
    private SpriteRenderer Sprite(string name, Vector3 position, GameObject? parent = null)
    {
        var target = _driver.Runtime.CreateObject(name, parent);
        target.Transform.LocalPosition = position;
        var renderer = target.AddComponent<SpriteRenderer>();
        renderer.Sprite = Fixtures.Sprite(name, 100, 140);
        return renderer;
    }

    [Fact]
    public void Draw_PaintsWorldBackToFrontWithTiesInCreationOrderThenUi()
    {
        // Larger z lies farther back, so z = 5 is painted first and z = -60 last. Another sprite
        // is created between the two at z = -1, and they must still keep their creation order.
        Sprite("tie-first", new Vector3(0, 0, -1));
        Sprite("back", new Vector3(0, 0, 5));
        Sprite("tie-second", new Vector3(0, 0, -1));
        Sprite("front", new Vector3(0, 0, -60));
        var canvas = _driver.Runtime.CreateCanvas("Canvas");
        _driver.Runtime.CreateObject("Panel", canvas).AddComponent<Image>().Sprite = Fixtures.Sprite("panel", 1, 1);
        // Top is created before Label, yet its badge must come last: between canvases the sort
        // order decides.
        _driver.Runtime.CreateCanvas("Top", sortOrder: 1);
        _driver.Runtime.CreateObject("Badge", _driver.Runtime.Find("Top")).AddComponent<Image>().Sprite = Fixtures.Sprite("badge", 1, 1);
        _driver.Runtime.CreateObject("Label", canvas).AddComponent<Text>().Value = "moves";

        // An item without a sprite, such as the label, is listed by its text.
        var names = _driver.Draw().Items.Select(i => i.Sprite?.Name ?? i.Text).ToList();

        Assert.Equal(["back", "tie-first", "tie-second", "front", "panel", "moves", "badge"], names);
    }

    [Fact]
    public void Draw_PlacesASpriteByWorldPositionAndScaleInScreenPixels()
    {
        var table = _driver.Runtime.CreateObject("Table");
        table.Transform.LocalScale = new Vector3(2, 2, 1);
        // The parent's scale applies to both position and size: (1, -0.5) × 2 gives (2, -1), and
        // the scale becomes 2 × 0.5 = 1 across and 2 × 1 = 2 down.
        var card = Sprite("card", new Vector3(1, -0.5f, 0), table);
        card.Transform.LocalScale = new Vector3(0.5f, 1, 1);
        card.Color = new Color(255, 255, 255, 128);

        var item = Assert.Single(_driver.Draw().Items);

        // Centre (2, -1) world = (560, 740) px; size 1 × 2.8 world = 100 × 280 px.
        Assert.Equal(new RectF(510, 600, 100, 280), item.Bounds);
        Assert.Equal(DrawItemKind.Sprite, item.Kind);
        Assert.Equal(128, item.Tint.A);
    }

    [Fact]
    public void Draw_FollowsTheCameraSize()
    {
        var camera = _driver.Runtime.CreateObject("Camera").AddComponent<Camera>();
        // A half-height of 12.8 units over 640 px gives 50 px per unit, half the default. The
        // card's centre lands at x = 360 + 50 = 410, and its 50 × 70 px box starts at (385, 605).
        camera.OrthographicSize = 12.8f;
        Sprite("card", new Vector3(1, 0, 0));

        var item = Assert.Single(_driver.Draw().Items);

        Assert.Equal(new RectF(385, 605, 50, 70), item.Bounds);
        Assert.Equal(new Vector3(-7.2f, 12.8f, 0), camera.ScreenToWorld(Vector2.Zero));
        Assert.Equal(new Vector2(385 + 25, 640), camera.WorldToScreen(new Vector3(1, 0, 0)));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.2f)]
    public void Draw_SkipsASpriteFlattenedToZeroOrNegativeWidth(float scaleX)
    {
        Sprite("card", Vector3.Zero).Transform.LocalScale = new Vector3(scaleX, 1, 1);

        // Such a sprite must be missing from the list, not present as an empty or mirrored item.
        Assert.Empty(_driver.Draw().Items);
    }

    [Fact]
    public void Draw_PlacesUiByAnchorsPivotsAndCanvasGroupOpacity()
    {
        var canvas = _driver.Runtime.CreateCanvas("Canvas");
        var panel = _driver.Runtime.CreateObject("Panel", canvas);
        panel.RectTransform!.Size = new Vector2(200, 100);
        // Measured from the canvas centre, this centres the panel on (370, 620), so its top left
        // corner is at (270, 570).
        panel.RectTransform.AnchoredPosition = new Vector2(10, 20);
        panel.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var corner = _driver.Runtime.CreateObject("Corner", panel);
        var rect = corner.RectTransform!;
        // Anchor and pivot both name the top left corner, so the offset (5, -5) puts the child's
        // own corner at (275, 575).
        rect.Anchor = new Vector2(0, 1);
        rect.Pivot = new Vector2(0, 1);
        rect.AnchoredPosition = new Vector2(5, -5);
        rect.Size = new Vector2(50, 40);
        corner.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var image = corner.AddComponent<Image>();
        image.Color = Color.Black;
        // Half a fill cuts the drawn width from 50 to 25 px, while ScreenRect keeps the full 50.
        image.FillAmount = 0.5f;

        var item = Assert.Single(_driver.Draw().Items);

        Assert.Equal(new RectF(275, 575, 25, 40), item.Bounds);
        Assert.Equal(new RectF(275, 575, 50, 40), rect.ScreenRect);
        Assert.Equal(DrawItemKind.Solid, item.Kind);
        // Group opacities multiply down the tree: 255 × 0.5 × 0.5 = 63.75, rounded to 64.
        Assert.Equal(64, item.Tint.A);
    }

    [Fact]
    public void Draw_LeavesOutHiddenPanelsAndInactiveElements()
    {
        var canvas = _driver.Runtime.CreateCanvas("Canvas");
        var hidden = _driver.Runtime.CreateObject("Hidden", canvas);
        hidden.AddComponent<CanvasGroup>().Alpha = 0;
        hidden.AddComponent<Image>();
        var off = _driver.Runtime.CreateObject("Off", canvas);
        off.AddComponent<Image>();
        off.SetActive(false);
        var shown = _driver.Runtime.CreateObject("Shown", canvas);
        // Disabling the Image hides that component alone, so the child's text is still drawn.
        shown.AddComponent<Image>().Enabled = false;
        _driver.Runtime.CreateObject("Child", shown).AddComponent<Text>().Value = "kept";

        var item = Assert.Single(_driver.Draw().Items);

        Assert.Equal("kept", item.Text);
    }

    [Fact]
    public void GridLayout_ArrangesActiveChildrenRowByRowFromTheTopLeft()
    {
        var canvas = _driver.Runtime.CreateCanvas("Canvas");
        var page = _driver.Runtime.CreateObject("Page", canvas);
        var grid = page.AddComponent<GridLayout>();
        grid.Columns = 2;
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(20, 10);
        var cells = Enumerable.Range(0, 4).Select(i => _driver.Runtime.CreateObject($"L{i}", page)).ToList();
        // An inactive cell takes no slot, so cells[2] moves into the first row and cells[3] begins
        // the second.
        cells[1].SetActive(false);

        _driver.Frames(1);

        // Three active cells in two columns make a block of 220 × 110 centred on the page. The
        // first cell's centre is at x = -110 + 50 = -60 and y = 55 - 25 = 30; from there each
        // column adds 120 and each row takes off 60.
        Assert.Equal(new Vector2(-60, 30), cells[0].RectTransform!.AnchoredPosition);
        Assert.Equal(new Vector2(60, 30), cells[2].RectTransform!.AnchoredPosition);
        Assert.Equal(new Vector2(-60, -30), cells[3].RectTransform!.AnchoredPosition);
        Assert.Equal(new Vector2(100, 50), cells[3].RectTransform!.Size);
    }
}
