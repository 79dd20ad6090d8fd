using Klondike.Runtime;
using Klondike.Runtime.Ui;

namespace Klondike.Game.Platform;

/// <summary>
/// A short message over everything, in the manner of a phone's toast: it shows for <see cref="DisplaySeconds"/>
/// of real time and lets the pointer pass. A new message replaces the one on show and starts the time again.
/// </summary>
public sealed class ToastView : GameComponent
{
    public const float DisplaySeconds = 2f;

    private float _remaining;

    /// <summary>The toast's surface, shown only while a message is up.</summary>
    public GameObject? Panel { get; set; }

    public Text? Label { get; set; }

    public bool IsShowing => Panel is { ActiveSelf: true };

    public string Message => Label?.Value ?? "";

    public void Show(string text) => Show(text, DisplaySeconds);

    /// <summary>Shows a message for <paramref name="seconds"/> of real time.</summary>
    public void Show(string text, float seconds)
    {
        if (Panel is null || Label is null)
        {
            return;
        }
        Label.Value = text;
        Panel.SetActive(true);
        _remaining = seconds;
    }

    protected override void Awake() => Panel?.SetActive(false);

    protected override double SecondsUntilDue => IsShowing ? Math.Max(_remaining, 0) : double.PositiveInfinity;

    protected override void Update()
    {
        if (!IsShowing)
        {
            return;
        }
        _remaining -= Runtime.Time.UnscaledDeltaTime;
        if (_remaining <= 0)
        {
            Panel!.SetActive(false);
        }
    }
}
