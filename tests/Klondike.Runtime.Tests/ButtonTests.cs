/*
 * Checks when a button counts a click and which sprite it shows in each state. MakeButton builds a
 * button on the canvas and returns it with its image and a click counter; the tests then press,
 * drag and release at screen points through the driver and read the results. Points are in pixels
 * on a 720 × 1280 screen, while button offsets count from its centre.
 */
using System.Numerics;
using Klondike.Runtime.Graphics;
using Klondike.Runtime.Testing;
using Klondike.Runtime.Ui;

namespace Klondike.Runtime.Tests;

public sealed class ButtonTests : IDisposable
{
    /// <summary>
    /// Five separate sprites, so that comparing references tells which state's sprite is shown.
    /// </summary>
    private static readonly Sprite Normal = Fixtures.Sprite("normal", 10, 10);
    private static readonly Sprite Highlighted = Fixtures.Sprite("highlighted", 10, 10);
    private static readonly Sprite Pressed = Fixtures.Sprite("pressed", 10, 10);
    private static readonly Sprite Selected = Fixtures.Sprite("selected", 10, 10);
    private static readonly Sprite Disabled = Fixtures.Sprite("disabled", 10, 10);

    private readonly RuntimeDriver _driver = RuntimeDriver.Create();
    private readonly GameObject _canvas;
    private readonly Vector2 _centre = new(360, 640);

    /// <summary>
    /// xUnit creates the class anew for each test, so no button or selection carries over.
    /// </summary>
    public ButtonTests() => _canvas = _driver.Runtime.CreateCanvas("Canvas");

    public void Dispose() => _driver.Dispose();

    /// <summary>A 200 × 100 sprite-swap button centred at (x, 0) from the screen centre, counting clicks.</summary>
    private (Button Button, Image Image, Func<int> Clicks) MakeButton(string name, float x = 0, GameObject? parent = null)
    {
        var element = _driver.Runtime.CreateObject(name, parent ?? _canvas);
        element.RectTransform!.Size = new Vector2(200, 100);
        element.RectTransform.AnchoredPosition = new Vector2(x, 0);
        var image = element.AddComponent<Image>();
        image.Sprite = Normal;
        var button = element.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Transition = ButtonTransition.SpriteSwap;
        button.SpriteState = new SpriteState(Highlighted, Pressed, Selected, Disabled);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // The counter is returned as a function because the number itself would be fixed at 0; the
        // lambda reads the variable the listener raises.
        return (button, image, () => clicks);
    }

    [Fact]
    public void Click_IsAPressAndAReleaseOnTheSameButton()
    {
        var (_, _, clicks) = MakeButton("Play");

        _driver.Click(_centre);
        Assert.Equal(1, clicks());

        _driver.Press(_centre);
        // The button spans x 260 to 460 and y 590 to 690, so (10, 10) is well outside it and the
        // release there adds no click.
        _driver.DragTo(new Vector2(10, 10));
        _driver.Release();
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void Click_PressedOnOneButtonAndReleasedOnAnotherClicksNeither()
    {
        var (_, _, left) = MakeButton("Left", -250);
        var (_, _, right) = MakeButton("Right", 250);

        // The centres are 360 - 250 = 110 and 360 + 250 = 610.
        _driver.Press(new Vector2(110, 640));
        _driver.Release(new Vector2(610, 640));

        Assert.Equal(0, left());
        Assert.Equal(0, right());
    }

    public static TheoryData<string> Unusable => new() { "button", "group", "released-unusable" };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void Click_DoesNothingWhileTheButtonIsUnusable(string how)
    {
        var holder = _driver.Runtime.CreateObject("Holder", _canvas);
        holder.RectTransform!.Size = new Vector2(720, 1280);
        // The group sits on the parent, so its setting has to reach the button through the
        // hierarchy.
        var group = holder.AddComponent<CanvasGroup>();
        var (button, image, clicks) = MakeButton("Play", parent: holder);
        switch (how)
        {
            case "button":
                button.Interactable = false;
                _driver.Click(_centre);
                break;
            case "group":
                // The button's own Interactable stays true here, yet IsInteractable must turn
                // false.
                group.Interactable = false;
                _driver.Click(_centre);
                break;
            default:
                // The press lands on a usable button, which is switched off before the release, so
                // usability counts at the release too.
                _driver.Press(_centre);
                button.Interactable = false;
                _driver.Release();
                break;
        }

        Assert.Equal(0, clicks());
        Assert.False(button.IsInteractable);
        Assert.Same(Disabled, image.ShownSprite);
    }

    [Fact]
    public void SpriteSwap_ShowsTheSpriteOfEachState()
    {
        var (button, image, _) = MakeButton("Play");
        // Takes the selection away from "Play" in the last step.
        MakeButton("Other", 250);
        var seen = new List<(ButtonState, Sprite?)>();
        void Record() => seen.Add((button.State, image.ShownSprite));

        // No press is active yet, so DragTo only moves the pointer, first off the button and then
        // over it.
        _driver.DragTo(new Vector2(10, 10));
        Record();
        _driver.DragTo(_centre);
        Record();
        _driver.Press(_centre);
        Record();
        _driver.DragTo(new Vector2(10, 10));
        Record();
        _driver.Release();
        Record();
        _driver.Click(new Vector2(610, 640));
        Record();

        // The press also selects the button, so dragging off it shows Selected rather than Normal.
        // The release elsewhere keeps that, and only the click on "Other" brings Normal back.
        Assert.Equal(
            [
                (ButtonState.Normal, Normal),
                (ButtonState.Highlighted, Highlighted),
                (ButtonState.Pressed, Pressed),
                (ButtonState.Selected, Selected),
                (ButtonState.Selected, Selected),
                (ButtonState.Normal, Normal),
            ],
            seen);
    }

    [Fact]
    public void SpriteSwap_OffLeavesTheImagesOwnSprite()
    {
        var (button, image, _) = MakeButton("Play");
        button.Transition = ButtonTransition.None;

        _driver.Press(_centre);

        // The state is still tracked without a transition; only the sprite stays as it was.
        Assert.Equal(ButtonState.Pressed, button.State);
        Assert.Same(Normal, image.ShownSprite);
    }
}
