/*
 * Checks which object receives a pointer press, how a drag and a release follow it, and what the
 * Input object reports for touches and keys. The tests place cards and panels in a fresh runtime,
 * drive the pointer through RuntimeDriver, and compare the shared _journal with the expected
 * "label:event" entries. World and screen points are tied by a 720 × 1280 screen whose centre is
 * world (0, 0), at 100 pixels per unit. Order matters in the setup, since colliders at equal depth
 * are told apart by which came later.
 */
using System.Numerics;
using Klondike.Runtime.Input;
using Klondike.Runtime.Testing;
using Klondike.Runtime.Ui;
using Klondike.Runtime.World;

namespace Klondike.Runtime.Tests;

public sealed class PointerRoutingTests : IDisposable
{
    private readonly RuntimeDriver _driver = RuntimeDriver.Create();
    private readonly List<string> _journal = [];

    public void Dispose() => _driver.Dispose();

    /// <summary>A 1 × 1.4 card at world (x, y, z) that logs its pointer events.</summary>
    private PointerProbe Card(string label, float x, float y, float z)
    {
        var card = _driver.Runtime.CreateObject(label);
        card.Transform.LocalPosition = new Vector3(x, y, z);
        card.AddComponent<SpriteRenderer>().Sprite = Fixtures.Sprite(label, 100, 140);
        card.AddComponent<BoxCollider>();
        var probe = card.AddComponent<PointerProbe>();
        // All the probes of one test write to the same list, so it shows the order of events
        // across cards and also that the other cards heard nothing.
        probe.Journal = _journal;
        probe.Label = label;
        return probe;
    }

    /// <summary>A panel by the panel convention, covering the screen, shown or hidden.</summary>
    private GameObject Panel(bool shown)
    {
        var canvas = _driver.Runtime.CreateCanvas("Canvas");
        var panel = _driver.Runtime.CreateObject("Panel", canvas);
        panel.RectTransform!.Size = new Vector2(720, 1280);
        panel.AddComponent<Image>();
        var group = panel.AddComponent<CanvasGroup>();
        // Hiding sets three things together: no alpha, no raycast blocking, and a place far off
        // the screen. A test that needs a half-hidden panel changes one of them afterwards.
        group.Alpha = shown ? 1 : 0;
        group.BlocksRaycasts = shown;
        panel.Transform.LocalPosition = shown ? Vector3.Zero : new Vector3(10000, 10000, 0);
        return panel;
    }

    [Fact]
    public void Press_GoesToTheFrontMostColliderOnly()
    {
        // A smaller z is nearer to the viewer. The cards are 1 wide and shifted by 0.3 at most, so
        // all three cover the clicked point and depth alone decides.
        Card("back", 0, 0, 0);
        Card("front", 0.3f, 0, -2);
        Card("middle", -0.3f, 0, -1);
        _driver.Frames(1);

        _driver.ClickWorld(new Vector2(0, 0));

        Assert.Equal(["front:down", "front:up"], _journal);
    }

    [Fact]
    public void Press_EqualDepthGoesToTheLaterCollider()
    {
        Card("first", 0, 0, 0);
        Card("second", 0, 0, 0);

        _driver.ClickWorld(Vector2.Zero);

        Assert.Equal(["second:down", "second:up"], _journal);
    }

    public static TheoryData<string> Unreachable => new() { "disabled", "inactive", "outside" };

    [Theory]
    [MemberData(nameof(Unreachable))]
    public void Press_SkipsDisabledInactiveAndMissedColliders(string how)
    {
        Card("back", 0, 0, 0);
        var front = Card("front", 0, 0, -5);
        switch (how)
        {
            case "disabled":
                front.GetComponent<BoxCollider>()!.Enabled = false;
                break;
            case "inactive":
                front.GameObject.SetActive(false);
                break;
            default:
                // Moved to x = 3, the card's left edge is at 2.5, well away from the click at 0,
                // though it is still the nearest in depth.
                front.Transform.LocalPosition = new Vector3(3, 0, -5);
                break;
        }

        _driver.ClickWorld(Vector2.Zero);

        Assert.Equal(["back:down", "back:up"], _journal);
    }

    [Fact]
    public void Drag_ComesEveryHeldFrameToThePressedColliderAndReleaseArrivesOffIt()
    {
        var card = Card("card", 0, 0, 0);
        // This card lies in front at the place where the drag ends. It must hear nothing, because
        // the press belongs to the first card, but it is reported as the object under the pointer
        // on release.
        Card("other", 3, 0, -10);

        _driver.PressWorld(Vector2.Zero);
        // Two held frames give two drags and the move to x = 3 gives the third, so Events[3] is
        // the drag at the new place and Events[4] the release.
        _driver.Frames(2);
        _driver.DragToWorld(new Vector2(3, 0));
        // The pressed card keeps the pointer even when its collider is switched off midway; the
        // release still has to arrive.
        card.GetComponent<BoxCollider>()!.Enabled = false;
        _driver.ReleaseWorld(new Vector2(3, 0));

        Assert.Equal(["card:down", "card:drag", "card:drag", "card:drag", "card:up"], _journal);
        Assert.Equal(new Vector2(3, 0), card.Events[3].WorldPosition);
        // Three units to the right of the centre are 300 pixels: 360 + 300 = 660, with the height
        // unchanged at 640.
        Assert.Equal(new Vector2(660, 640), card.Events[3].ScreenPosition);
        Assert.Equal("other", card.Events[4].ObjectUnderPointer?.Name);
    }

    [Fact]
    public void Press_AndReleaseWithinOneFrameGiveDownAndUpWithoutDrag()
    {
        Card("card", 0, 0, 0);

        // The frame is stepped by hand because press and release must share one FrameInput, while
        // the driver gives them in separate calls.
        _driver.Runtime.Step(RuntimeDriver.FrameSeconds, new FrameInput
        {
            PointerPosition = new Vector2(360, 640),
            PointerPressed = true,
            PointerReleased = true,
        });

        Assert.Equal(["card:down", "card:up"], _journal);
    }

    public static TheoryData<bool, string[]> Panels => new()
    {
        { true, [] },
        { false, ["card:down", "card:up"] },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void Press_IsCaughtByAShownPanelAndPassesAHiddenOne(bool shown, string[] expected)
    {
        Card("card", 0, 0, 0);
        Panel(shown);

        _driver.ClickWorld(Vector2.Zero);

        Assert.Equal(expected, _journal);
    }

    [Fact]
    public void Press_PassesAPanelFadedOutButStillBlocking()
    {
        Card("card", 0, 0, 0);
        var panel = Panel(shown: true);
        // Only the alpha changes here. BlocksRaycasts is still true and the panel still covers the
        // card, so the press gets through because of the alpha alone.
        panel.GetComponent<CanvasGroup>()!.Alpha = 0;

        _driver.ClickWorld(Vector2.Zero);

        Assert.Equal(["card:down", "card:up"], _journal);
    }

    [Fact]
    public void Touch_FollowsThePointerThroughItsPhases()
    {
        var input = _driver.Runtime.Input;
        var phases = new List<TouchPhase>();
        void Record() => phases.Add(input.GetTouch(0).Phase);

        _driver.Press(new Vector2(100, 100));
        Record();
        _driver.Frames(1);
        Record();
        _driver.DragTo(new Vector2(140, 100));
        Record();
        _driver.Release();
        Record();
        // The touch still counts in the frame where it ended, so one more frame has to pass before
        // TouchCount is 0. The pointer position stays where it was released.
        _driver.Frames(1);

        Assert.Equal([TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Ended], phases);
        Assert.Equal(new Vector2(140, 100), input.PointerPosition);
        Assert.Equal(0, input.TouchCount);
    }

    [Fact]
    public void Keys_AreDownOnlyInTheFrameTheyWerePressed()
    {
        var input = _driver.Runtime.Input;

        _driver.PressKey(Key.Escape, control: true);
        Assert.True(input.GetKeyDown(Key.Escape));
        Assert.False(input.GetKeyDown(Key.C));
        Assert.True(input.ControlHeld);
        // One frame without new input ends both the key press and the held control key.
        _driver.Frames(1);

        Assert.False(input.GetKeyDown(Key.Escape));
        Assert.False(input.ControlHeld);
    }

    [Fact]
    public void IsAnimating_WhileThePointerIsHeld()
    {
        _driver.Press(new Vector2(10, 10));
        Assert.True(_driver.Runtime.IsAnimating);
        _driver.Release();
        Assert.False(_driver.Runtime.IsAnimating);
    }
}
