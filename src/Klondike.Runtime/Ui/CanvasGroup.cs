namespace Klondike.Runtime.Ui;

/// <summary>
/// Opacity and pointer rules for an element and everything below it. Opacities multiply down the hierarchy;
/// an element whose opacity comes to 0 neither shows nor catches the pointer.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False lets the pointer pass through to whatever lies beneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>False makes the buttons below unusable.</summary>
    public bool Interactable { get; set; } = true;
}
