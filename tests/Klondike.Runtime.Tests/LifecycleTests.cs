/*
 * Checks the order in which the runtime calls component steps, how objects and components are
 * looked up, and what happens when a step throws. The lifecycle tests attach a Probe, which writes
 * its steps to a journal kept per runtime, then run frames and compare the whole list, so an extra
 * call fails as surely as a missing one. Some clear the journal first to see later steps alone.
 * Faulty throws on purpose for ErrorContainmentTests, where each test creates its own driver.
 */
using Klondike.Runtime.Testing;

namespace Klondike.Runtime.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly RuntimeDriver _driver = RuntimeDriver.Create();
    /// <summary>
    /// This is the very list the probes write to, so clearing it drops their entries. It belongs to
    /// this driver's runtime and so holds nothing from other tests.
    /// </summary>
    private readonly List<string> _journal;

    public LifecycleTests() => _journal = Probe.JournalOf(_driver.Runtime);

    public void Dispose() => _driver.Dispose();

    private static void Add(GameObject target) => target.AddComponent<Probe>();

    [Fact]
    public void StartUp_WakesEveryObjectBeforeAnyStartThenRunsFrames()
    {
        var runtime = _driver.Runtime;
        Add(runtime.CreateObject("A"));
        Add(runtime.CreateObject("B"));

        // Before the first frame, adding a component wakes nothing. That frame then wakes and
        // enables object by object, and only afterwards starts them all.
        Assert.Empty(_journal);
        _driver.Frames(2);

        Assert.Equal(
            ["A.Awake", "A.OnEnable", "B.Awake", "B.OnEnable", "A.Start", "B.Start", "A.Update", "B.Update", "A.Update", "B.Update"],
            _journal);
    }

    [Fact]
    public void StartUp_ObjectCreatedDuringFrameWakesAtOnceAndStartsBeforeItsFirstUpdate()
    {
        var runtime = _driver.Runtime;
        Add(runtime.CreateObject("A"));
        _driver.Frames(1);
        _journal.Clear();

        // Once a frame has run, AddComponent wakes the component on the spot. Start waits for the
        // next frame, where it comes ahead of the updates, even that of the older A.
        Add(runtime.CreateObject("Late"));
        Assert.Equal(["Late.Awake", "Late.OnEnable"], _journal);

        _driver.Frames(1);
        Assert.Equal(["Late.Awake", "Late.OnEnable", "Late.Start", "A.Update", "Late.Update"], _journal);
    }

    [Fact]
    public void StartUp_InactiveObjectWakesOnlyWhenActivatedAndEnablesOnEachActivation()
    {
        var runtime = _driver.Runtime;
        var parent = runtime.CreateObject("Parent");
        var child = runtime.CreateObject("Child", parent);
        Add(child);
        // Only the parent is switched off; the child's own flag stays on, yet it must not wake.
        parent.SetActive(false);
        _driver.Frames(2);
        Assert.Empty(_journal);

        parent.SetActive(true);
        Assert.Equal(["Child.Awake", "Child.OnEnable"], _journal);
        _driver.Frames(1);
        parent.SetActive(false);
        _driver.Frames(1);
        parent.SetActive(true);

        // The second activation adds OnEnable alone, as Awake and Start are not repeated. The
        // frame run while the parent was off leaves no Update.
        Assert.Equal(["Child.Awake", "Child.OnEnable", "Child.Start", "Child.Update", "Child.OnEnable"], _journal);
    }

    [Fact]
    public void Destroy_CallsOnDestroyOnceAndStopsUpdatesOfTheWholeSubtree()
    {
        var runtime = _driver.Runtime;
        var parent = runtime.CreateObject("Parent");
        Add(parent);
        Add(runtime.CreateObject("Child", parent));
        _driver.Frames(1);
        _journal.Clear();

        parent.Destroy();
        // A repeated Destroy must add no second OnDestroy to the journal.
        parent.Destroy();
        _driver.Frames(2);

        Assert.Equal(["Parent.OnDestroy", "Child.OnDestroy"], _journal);
        Assert.Null(runtime.Find("Parent"));
        Assert.Null(runtime.Find("Child"));
    }

    [Fact]
    public void Template_NeverRunsButItsCopiesDo()
    {
        var runtime = _driver.Runtime;
        var template = runtime.CreateTemplate("Card");
        Add(template);
        _driver.Frames(1);
        // The copy will also be named Card, so its entries could not be told from the template's.
        // Checking here, before there is a copy, shows that the template stays silent.
        Assert.Empty(_journal);

        runtime.Instantiate(template);
        _driver.Frames(1);

        Assert.Equal(["Card.Awake", "Card.OnEnable", "Card.Start", "Card.Update"], _journal);
    }

    [Fact]
    public void GetComponentInChildren_SearchesDepthFirstAndSkipsInactiveUnlessAsked()
    {
        var runtime = _driver.Runtime;
        var root = runtime.CreateObject("Root");
        var hidden = runtime.CreateObject("Hidden", root);
        var hiddenProbe = hidden.AddComponent<Probe>();
        // Hidden is the first child, so the search comes to it before Shown and would return its
        // probe if inactive objects were not skipped.
        hidden.SetActive(false);
        var shownProbe = runtime.CreateObject("Shown", root).AddComponent<Probe>();

        Assert.Same(shownProbe, root.GetComponentInChildren<Probe>());
        Assert.Same(hiddenProbe, root.GetComponentInChildren<Probe>(includeInactive: true));
        Assert.Null(root.GetComponent<Probe>());
    }

    [Fact]
    public void Find_LocatesObjectsByPathAndByName()
    {
        var runtime = _driver.Runtime;
        var canvas = runtime.CreateCanvas("Canvas");
        var home = runtime.CreateObject("Home", canvas);
        var play = runtime.CreateObject("Play", home);
        // With a second Play at the root the name alone is ambiguous, so the path lookups must go
        // by place in the tree.
        runtime.CreateObject("Play");

        Assert.Same(play, runtime.Find("Canvas/Home/Play"));
        Assert.Same(home, runtime.Find("Home"));
        Assert.Same(play, canvas.Find("Home/Play"));
        // The whole path has to match; a last segment that exists elsewhere is not enough.
        Assert.Null(runtime.Find("Canvas/Away/Play"));
        Assert.Equal("Canvas/Home/Play", play.Path);
    }
}

internal sealed class Faulty : Component
{
    public int Updates { get; private set; }

    protected override void Update()
    {
        // Counted before the throw, so Updates tells how often the step was tried.
        Updates++;
        throw new InvalidOperationException("broken step");
    }
}

public sealed class ErrorContainmentTests
{
    [Fact]
    public void ContainErrors_LogsAFailingStepAndKeepsTheFrameGoing()
    {
        using var driver = RuntimeDriver.Create(o => o with { ContainErrors = true });
        var faulty = driver.Runtime.CreateObject("Faulty").AddComponent<Faulty>();
        // Created after Faulty and so updated after it: its three updates show that the frame went
        // on past the failure.
        driver.Runtime.CreateObject("Healthy").AddComponent<Probe>();

        driver.Frames(3);

        // A failing component is not switched off: three frames give three tries and three logged
        // errors.
        Assert.Equal(3, faulty.Updates);
        Assert.Equal(3, Probe.JournalOf(driver.Runtime).Count(e => e == "Healthy.Update"));
        Assert.Equal(3, driver.Runtime.Log.Entries.Count(e => e.Level == Logging.LogLevel.Error && e.Message.Contains("broken step")));
    }

    [Fact]
    public void WithoutContainErrors_AFailingStepReachesTheCaller()
    {
        using var driver = RuntimeDriver.Create();
        driver.Runtime.CreateObject("Faulty").AddComponent<Faulty>();

        // By default nothing catches the exception, so it comes out of Frames with its own type.
        Assert.Throws<InvalidOperationException>(() => driver.Frames(1));
    }
}
