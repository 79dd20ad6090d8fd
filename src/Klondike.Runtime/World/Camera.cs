using System.Numerics;

namespace Klondike.Runtime.World;

/// <summary>
/// An orthographic camera looking at its object's x and y. The first camera to join the scene becomes the
/// runtime's main camera. Without a size of its own it shows 100 pixels per world unit.
/// </summary>
public sealed class Camera : Component
{
    private float _orthographicSize;

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize > 0 ? _orthographicSize : Runtime.ScreenHeight / 200f;
        set
        {
            if (!(value > 0) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), "An orthographic size must be positive.");
            }
            _orthographicSize = value;
        }
    }

    public Vector2 WorldToScreen(Vector3 world) => View.WorldToScreen(new Vector2(world.X, world.Y));

    /// <summary>The world point under a screen point, at depth 0.</summary>
    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var world = View.ScreenToWorld(screen);
        return new Vector3(world.X, world.Y, 0);
    }

    internal OrthographicView View
    {
        get
        {
            var position = Transform.WorldPosition;
            return new OrthographicView(new Vector2(position.X, position.Y), OrthographicSize, Runtime.ScreenWidth, Runtime.ScreenHeight);
        }
    }

    internal override void OnAttached() => Runtime.MainCamera ??= this;

    internal override void OnDetached()
    {
        if (Runtime.MainCamera == this)
        {
            Runtime.MainCamera = null;
        }
    }
}
