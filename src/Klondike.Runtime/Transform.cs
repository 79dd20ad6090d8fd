using System.Numerics;

namespace Klondike.Runtime;

/// <summary>
/// Where an object is: a local position (z is depth, smaller in front) and scale relative to the parent.
/// There is no rotation: world position = parent world position + parent world scale × local position.
/// </summary>
public class Transform
{
    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }

    public Transform? Parent => GameObject.Parent?.Transform;

    public Vector3 LocalPosition { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    public Vector3 WorldPosition
    {
        get => Parent is { } parent ? parent.WorldPosition + parent.WorldScale * LocalPosition : LocalPosition;
        set
        {
            if (Parent is not { } parent)
            {
                LocalPosition = value;
                return;
            }
            var origin = parent.WorldPosition;
            var scale = parent.WorldScale;
            var local = LocalPosition;
            // A parent flattened to zero on an axis cannot place the child along it; that axis keeps its value.
            LocalPosition = new Vector3(
                scale.X == 0 ? local.X : (value.X - origin.X) / scale.X,
                scale.Y == 0 ? local.Y : (value.Y - origin.Y) / scale.Y,
                scale.Z == 0 ? local.Z : (value.Z - origin.Z) / scale.Z);
        }
    }

    public Vector3 WorldScale => Parent is { } parent ? parent.WorldScale * LocalScale : LocalScale;

    internal virtual void CopyFrom(Transform source)
    {
        LocalPosition = source.LocalPosition;
        LocalScale = source.LocalScale;
    }
}
