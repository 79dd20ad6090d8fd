using System.Numerics;
using Klondike.Runtime.Ui;

namespace Klondike.Game.Flow;

/// <summary>
/// How every screen is shown and hidden: screens live for the whole run and only fade and move, so a hidden
/// screen keeps its timers and per-frame code.
/// </summary>
public static class PanelSwitch
{
    public static readonly Vector3 HiddenPosition = new(10000f, 10000f, 0f);

    public static void Show(CanvasGroup group) => Show(group, Vector3.Zero);

    public static void Show(CanvasGroup group, Vector3 position)
    {
        group.Alpha = 1f;
        group.BlocksRaycasts = true;
        group.Transform.LocalPosition = position;
    }

    public static void Hide(CanvasGroup group)
    {
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        group.Transform.LocalPosition = HiddenPosition;
    }

    /// <summary>A screen counts as open only at full opacity.</summary>
    public static bool IsShown(CanvasGroup group) => group.Alpha == 1f;
}
