namespace Klondike.Runtime.Ui;

/// <summary>
/// A screen-space canvas: its rectangle is the whole virtual screen. Canvases draw after the world, by
/// <see cref="SortOrder"/> and then in the order they were made; the last one drawn is on top.
/// </summary>
public sealed class Canvas : Component
{
    public int SortOrder { get; set; }

    internal override void OnAttached()
    {
        if (GameObject.RectTransform is not { } rect)
        {
            throw new InvalidOperationException("A canvas needs a UI object; create it with GameRuntime.CreateCanvas.");
        }
        FitScreen();
        Runtime.Canvases.Add(this);
    }

    internal void FitScreen() => GameObject.RectTransform!.Size = new(Runtime.ScreenWidth, Runtime.ScreenHeight);

    internal override void OnDetached() => Runtime.Canvases.Remove(this);
}
