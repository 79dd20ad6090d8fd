using System.Numerics;
using Klondike.Runtime;
using Klondike.Runtime.Graphics;
using Klondike.Runtime.Ui;

namespace Klondike.Game.Flow;

/// <summary>
/// Keeps a panel laid out for one screen in the same proportion on any other: the rectangle authored as
/// <see cref="InitialRect"/> on <see cref="InitialScreen"/> is scaled by one screen dimension, its aspect
/// ratio and its offset from the anchor kept. Applied once at start-up, then every frame unless
/// <see cref="CaclulcateOnlyOntStart"/> is set.
/// </summary>
public abstract class ProportionalRect : GameComponent
{
    private RectTransform? _rect;

    /// <summary>Apply the proportion at start-up only.</summary>
    public bool CaclulcateOnlyOntStart;

    /// <summary>The authored rectangle: X, Y its anchored position, Width, Height its size.</summary>
    public RectF InitialRect;

    /// <summary>The screen the rectangle was authored on: (0, 0, width, height) in pixels.</summary>
    public RectF InitialScreen;

    public RectTransform rect => _rect ??= GameObject.RectTransform
        ?? throw new InvalidOperationException($"{GameObject.Name} is not a UI element.");

    public void ApplyTransformation()
    {
        var (position, size) = Fit(InitialRect, InitialScreen, new Vector2(Runtime.ScreenWidth, Runtime.ScreenHeight));
        rect.AnchoredPosition = position;
        rect.Size = size;
    }

    /// <summary>The rectangle's anchored position and size on a screen of <paramref name="screen"/> pixels.</summary>
    public (Vector2 Position, Vector2 Size) Fit(RectF initialRect, RectF initialScreen, Vector2 screen)
    {
        var scale = Scale(initialScreen, screen);
        return (new Vector2(initialRect.X, initialRect.Y) * scale, new Vector2(initialRect.Width, initialRect.Height) * scale);
    }

    /// <summary>How much larger the driving screen dimension is than when authored; both sides grow by it.</summary>
    protected abstract float Scale(RectF initialScreen, Vector2 screen);

    protected override void Awake() => ApplyTransformation();

    protected override void Update()
    {
        if (!CaclulcateOnlyOntStart)
        {
            ApplyTransformation();
        }
    }
}
