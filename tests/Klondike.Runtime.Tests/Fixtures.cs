using System.Runtime.CompilerServices;
using Klondike.Runtime.Graphics;
using Klondike.Runtime.Input;

namespace Klondike.Runtime.Tests;

internal static class Fixtures
{
    public static Sprite Sprite(string name, float width, float height) =>
        new(name, new Picture(width, height).Add(new FillRect(new RectF(0, 0, width, height), Color.White)));
}

/// <summary>
/// Writes each lifecycle step it goes through, as "objectName.Step", into the journal of its runtime; it needs
/// no fields, so it logs correctly even when woken inside AddComponent or Instantiate.
/// </summary>
internal sealed class Probe : Component
{
    private static readonly ConditionalWeakTable<GameRuntime, List<string>> Journals = new();

    public static List<string> JournalOf(GameRuntime runtime) => Journals.GetValue(runtime, static _ => []);

    protected override void Awake() => Write("Awake");
    protected override void OnEnable() => Write("OnEnable");
    protected override void Start() => Write("Start");
    protected override void Update() => Write("Update");
    protected override void OnDestroy() => Write("OnDestroy");

    private void Write(string step) => JournalOf(Runtime).Add(GameObject.Name + "." + step);
}

/// <summary>Records every pointer event it receives, as "label:kind".</summary>
internal sealed class PointerProbe : Component, IPointerDownHandler, IPointerDragHandler, IPointerUpHandler
{
    public List<string> Journal { get; set; } = [];
    public string Label { get; set; } = "";
    public List<PointerEvent> Events { get; } = [];

    public void OnPointerDown(PointerEvent e) => Record("down", e);
    public void OnPointerDrag(PointerEvent e) => Record("drag", e);
    public void OnPointerUp(PointerEvent e) => Record("up", e);

    private void Record(string kind, PointerEvent e)
    {
        Journal.Add($"{Label}:{kind}");
        Events.Add(e);
    }
}
