/*
 * Checks that Instantiate makes an independent copy of an object tree, whether it is given a
 * template, a scene object or a component. Tests set up a source, often through the fields of
 * Wired, copy it and compare the two sides. References that point inside the copied tree must lead
 * to the matching part of the copy, while those that point outside stay as they are. RuntimeDriver
 * supplies the runtime, and the frames and clicks where a test needs them.
 */
using System.Numerics;
using Klondike.Runtime.Testing;
using Klondike.Runtime.Ui;
using Klondike.Runtime.World;

namespace Klondike.Runtime.Tests;

/// <summary>A component as a scene author would wire it: references inside and outside its template, lists, a click.</summary>
internal sealed class Wired : Component
{
    public GameObject? Border;
    public SpriteRenderer? Renderer;
    public Transform? Pivot;
    public GameObject? Outside;
    public List<Wired> Siblings = [];
    public int[] Values = [1, 2];
    public int Clicks;
    public Button? Button;

    /// <summary>
    /// Serves as a click listener, so Clicks shows which instance the delegate is bound to.
    /// </summary>
    public void HandleClick() => Clicks++;
}

public sealed class InstantiateTests : IDisposable
{
    private readonly RuntimeDriver _driver = RuntimeDriver.Create();

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void Instantiate_CopiesHierarchyValuesAndComponents()
    {
        var runtime = _driver.Runtime;
        var template = runtime.CreateTemplate("Card");
        template.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        template.Transform.LocalPosition = new Vector3(1, 2, -3);
        template.AddComponent<SpriteRenderer>().Color = Graphics.Color.Black;
        var border = runtime.CreateObject("Border", template);
        // Switched off so that the test can see the child's own active flag being copied.
        border.SetActive(false);
        var table = runtime.CreateObject("Table");

        var copy = runtime.Instantiate(template, table);

        Assert.Same(table, copy.Parent);
        Assert.False(copy.IsTemplate);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), copy.Transform.LocalScale);
        Assert.Equal(new Vector3(1, 2, -3), copy.Transform.LocalPosition);
        Assert.Equal(Graphics.Color.Black, copy.GetComponent<SpriteRenderer>()!.Color);
        var copiedBorder = Assert.Single(copy.Children);
        Assert.NotSame(border, copiedBorder);
        Assert.Equal("Border", copiedBorder.Name);
        Assert.False(copiedBorder.ActiveSelf);
        // Copying must leave the template's child where it was, not move it to the copy.
        Assert.Same(border, template.Children[0]);
    }

    [Fact]
    public void Instantiate_RemapsReferencesIntoTheCopyAndKeepsOutsideOnes()
    {
        var runtime = _driver.Runtime;
        var outside = runtime.CreateObject("Outside");
        var template = runtime.CreateTemplate("Card");
        var wired = template.AddComponent<Wired>();
        var border = runtime.CreateObject("Border", template);
        wired.Border = border;
        wired.Renderer = border.AddComponent<SpriteRenderer>();
        wired.Pivot = border.Transform;
        wired.Outside = outside;
        // The list holds its own owner, so in the copy the entry has to become the copy itself.
        wired.Siblings.Add(wired);

        // Given a component, Instantiate copies the whole object and returns the matching
        // component of the copy.
        var copy = runtime.Instantiate(wired);
        var copiedBorder = copy.GameObject.Children[0];

        Assert.NotSame(wired, copy);
        Assert.Same(copiedBorder, copy.Border);
        Assert.Same(copiedBorder.GetComponent<SpriteRenderer>(), copy.Renderer);
        Assert.Same(copiedBorder.Transform, copy.Pivot);
        Assert.Same(outside, copy.Outside);
        Assert.Same(copy, Assert.Single(copy.Siblings));
        Assert.NotSame(wired.Siblings, copy.Siblings);
        // Writing to the copy's array shows that it is not shared: the source must still read 1.
        copy.Values[0] = 9;
        Assert.Equal(1, wired.Values[0]);
    }

    [Fact]
    public void Instantiate_RebindsClickListenersToTheCopiedComponent()
    {
        var runtime = _driver.Runtime;
        var canvas = runtime.CreateCanvas("Canvas");
        var template = runtime.CreateTemplate("Level", ui: true);
        var wired = template.AddComponent<Wired>();
        template.AddComponent<Image>();
        var button = template.AddComponent<Button>();
        // The delegate targets the template's component. Carried over unchanged, it would count
        // the click on wired and leave copy.Clicks at 0.
        button.OnClick.AddListener(wired.HandleClick);
        wired.Button = button;

        var copy = runtime.Instantiate(wired, canvas);
        _driver.Frames(1);
        // This is the screen centre, where a UI object sits when its position is not set.
        _driver.Click(new Vector2(360, 640));

        Assert.Equal(1, copy.Clicks);
        Assert.Equal(0, wired.Clicks);
        Assert.Same(copy.GameObject.GetComponent<Button>(), copy.Button);
    }

    [Fact]
    public void Instantiate_OfASceneObjectWakesOnlyTheCopyWhichGetsItsOwnLists()
    {
        var runtime = _driver.Runtime;
        var journal = Probe.JournalOf(runtime);
        var page = runtime.CreateObject("Page");
        var first = runtime.CreateObject("Level", page);
        first.AddComponent<Probe>();
        // AddComponent runs before the argument is evaluated, so GetComponent already finds the
        // new component and the list ends up holding its owner.
        first.AddComponent<Wired>().Siblings.Add(first.GetComponent<Wired>()!);
        _driver.Frames(1);
        journal.Clear();

        var copy = runtime.Instantiate(first, page);

        // Both objects are named Level, so a single pair of entries means that only one woke.
        // Start is absent because no frame has run since the copy was made.
        Assert.Equal(["Level.Awake", "Level.OnEnable"], journal);
        Assert.Equal([first, copy], page.Children);
        // If the two shared one list, its single entry could not match both components, and one of
        // these checks would fail.
        Assert.Same(copy.GetComponent<Wired>(), Assert.Single(copy.GetComponent<Wired>()!.Siblings));
        Assert.Same(first.GetComponent<Wired>(), Assert.Single(first.GetComponent<Wired>()!.Siblings));
    }
}
