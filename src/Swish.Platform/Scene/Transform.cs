using System.Numerics;
using Swish.Platform.Numerics;

namespace Swish.Platform.Scene;

/// <summary>Position, rotation and scale of an object, relative to its parent, and its place in the hierarchy.</summary>
/// <remarks>World units are metres; Euler angles are degrees, applied about z, then x, then y.</remarks>
public sealed class Transform
{
    /// <summary>Counts changes across all transforms, so that a stamp taken from it is never handed out twice.</summary>
    private static long changes;

    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private long version = NextVersion();
    private long cachedVersion;
    private Matrix4x4 cachedLocalToWorld;

    internal Transform(GameObject owner) => GameObject = owner;

    /// <summary>The object this transform belongs to.</summary>
    public GameObject GameObject { get; }

    /// <summary>The parent transform, or null at the root.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>The children, in the order they were attached.</summary>
    public IReadOnlyList<Transform> Children => children;

    /// <summary>Number of children.</summary>
    public int ChildCount => children.Count;

    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition
    {
        get => localPosition;
        set => SetLocalPosition(value);
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            var rotation = Quaternion.Normalize(value);
            if (rotation != localRotation)
            {
                localRotation = rotation;
                version = NextVersion();
            }
        }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (value != localScale)
            {
                localScale = value;
                version = NextVersion();
            }
        }
    }

    /// <summary>Local rotation as Euler angles in degrees, each in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => EulerMath.ToEuler(localRotation);
        set => LocalRotation = EulerMath.FromEuler(value);
    }

    /// <summary>World rotation as Euler angles in degrees, each in [0, 360).</summary>
    public Vector3 EulerAngles
    {
        get => EulerMath.ToEuler(Rotation);
        set => Rotation = EulerMath.FromEuler(value);
    }

    /// <summary>Position in world space.</summary>
    public Vector3 Position
    {
        get => Parent is null ? localPosition : StableMath.Transform(localPosition, Parent.LocalToWorldMatrix);
        set => SetLocalPosition(Parent is null ? value : Parent.InverseTransformPoint(value));
    }

    /// <summary>Rotation in world space.</summary>
    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Quaternion.Normalize(Parent.Rotation * localRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The scale in world space, ignoring any skew from rotated parents.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : localScale * Parent.LossyScale;

    /// <summary>The object's +z axis in world space.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>The object's +y axis in world space.</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>The object's +x axis in world space.</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>Matrix from this object's space to world space (row vectors, as System.Numerics uses).</summary>
    /// <remarks>Kept until this transform or one above it changes.</remarks>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            var stamp = WorldVersion;
            if (stamp != cachedVersion)
            {
                var local = StableMath.Multiply(
                    StableMath.Multiply(Matrix4x4.CreateScale(localScale), Matrix4x4.CreateFromQuaternion(localRotation)),
                    Matrix4x4.CreateTranslation(localPosition));
                cachedLocalToWorld = Parent is null ? local : StableMath.Multiply(local, Parent.LocalToWorldMatrix);
                cachedVersion = stamp;
            }

            return cachedLocalToWorld;
        }
    }

    /// <summary>Changes whenever this transform or one above it moves, turns, scales or changes parent; never repeats.</summary>
    internal long WorldVersion
    {
        get
        {
            var stamp = version;
            for (var node = Parent; node is not null; node = node.Parent)
            {
                stamp = Math.Max(stamp, node.version);
            }

            return stamp;
        }
    }

    /// <summary>Attaches this transform under <paramref name="parent"/> (null for the root).</summary>
    /// <param name="parent">The new parent.</param>
    /// <param name="worldPositionStays">Keep the world position and rotation (true) or the local ones.</param>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new ArgumentException("A transform cannot become a child of itself or of its children.", nameof(parent));
            }
        }

        var position = Position;
        var rotation = Rotation;
        Parent?.children.Remove(this);
        Parent = parent;
        version = NextVersion();
        parent?.children.Add(this);
        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
        }
    }

    /// <summary>The child at <paramref name="index"/>.</summary>
    public Transform GetChild(int index) => children[index];

    /// <summary>Moves this transform to the front of its parent's children; lists laid out in child order show it first.</summary>
    public void SetAsFirstSibling()
    {
        if (Parent is { } parent && parent.children.Remove(this))
        {
            parent.children.Insert(0, this);
        }
    }

    /// <summary>The first direct child named <paramref name="childName"/>, or a path of names split by '/'.</summary>
    public Transform? Find(string childName)
    {
        var node = this;
        foreach (var part in childName.Split('/'))
        {
            node = node.children.FirstOrDefault(c => c.GameObject.Name == part);
            if (node is null)
            {
                return null;
            }
        }

        return node;
    }

    /// <summary>Turns the object so that its forward axis points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target, Vector3? worldUp = null)
    {
        var direction = target - Position;
        if (direction.LengthSquared() < 1e-12f)
        {
            return;
        }

        Rotation = EulerMath.LookRotation(direction, worldUp ?? Vector3.UnitY);
    }

    /// <summary>Moves the object by <paramref name="offset"/> in world space.</summary>
    public void Translate(Vector3 offset) => Position += offset;

    /// <summary>Turns the object by Euler angles in degrees about its own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = localRotation * EulerMath.FromEuler(eulerDegrees);

    /// <summary>A point of this object's space in world space.</summary>
    public Vector3 TransformPoint(Vector3 point) => StableMath.Transform(point, LocalToWorldMatrix);

    /// <summary>A world point in this object's space.</summary>
    public Vector3 InverseTransformPoint(Vector3 point)
    {
        StableMath.Invert(LocalToWorldMatrix, out var inverse);
        return StableMath.Transform(point, inverse);
    }

    /// <summary>A direction of this object's space in world space (rotation only).</summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    internal void DetachAll()
    {
        Parent?.children.Remove(this);
        Parent = null;
        version = NextVersion();
    }

    private static long NextVersion() => Interlocked.Increment(ref changes);

    private void SetLocalPosition(Vector3 value)
    {
        if (value != localPosition)
        {
            localPosition = value;
            version = NextVersion();
        }
    }
}
