namespace Klondike.Runtime.Ui;

/// <summary>
/// An event a scene author wires up, such as a button's click. Listeners that are methods of components inside
/// a template are rebound to the copies when the template is instantiated.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = [];

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls the listeners in the order they were added; changes made meanwhile apply from the next call.</summary>
    public void Invoke()
    {
        foreach (var listener in _listeners.ToArray())
        {
            listener();
        }
    }

    internal UiEvent CloneWith(Func<Action, Action> remap)
    {
        var copy = new UiEvent();
        foreach (var listener in _listeners)
        {
            copy._listeners.Add(remap(listener));
        }
        return copy;
    }
}
