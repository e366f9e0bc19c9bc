using System.Numerics;

namespace Orebound.Platform.Objects;

/// <summary>Position, rotation and scale of a scene object, relative to its parent.</summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    // Most parts stand still for seconds while the renderer asks for every part's matrix every frame.
    private Matrix4x4 localMatrix = Matrix4x4.Identity;
    private bool localMatrixStale;
    private long changeStamp = ChangeStamps.Next();

    internal Transform(SceneObject owner)
    {
        SceneObject = owner;
    }

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    public TransformChildren Children => new(children);

    /// <summary>
    /// The <see cref="ChangeStamps"/> stamp of the latest change to where this transform stands in the world: its
    /// own position, rotation or scale, or any parent's, or a move to another parent.
    /// </summary>
    public long PlacementStamp
    {
        get
        {
            var stamp = changeStamp;
            for (var above = Parent; above is not null; above = above.Parent)
            {
                stamp = Math.Max(stamp, above.changeStamp);
            }
            return stamp;
        }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            // Layouts set the same place again every frame; only a real change is one.
            if (value != localPosition)
            {
                localPosition = value;
                Changed();
            }
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            var rotation = Quaternion.Normalize(value);
            if (rotation != localRotation)
            {
                localRotation = rotation;
                Changed();
            }
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (value != localScale)
            {
                localScale = value;
                Changed();
            }
        }
    }

    public Vector3 Position
    {
        get => Parent is null ? localPosition : Vector3.Transform(localPosition, Parent.LocalToWorld);
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Quaternion.Normalize(Parent.Rotation * localRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>Euler angles in degrees (x, then y, then z), as a designer reads them.</summary>
    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(localRotation);
        set => LocalRotation = Rotations.FromEuler(value);
    }

    /// <summary>The object's up axis in the world; setting it turns the object the shortest way onto it.</summary>
    public Vector3 Up
    {
        get => Vector3.Transform(Vector3.UnitY, Rotation);
        set => Rotation = Rotations.FromTo(Vector3.UnitY, value);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 LossyScale => Parent is null ? localScale : localScale * Parent.LossyScale;

    /// <summary>
    /// Scale, then rotation, then translation; put together directly, and only again once one of them changed, as
    /// the renderer asks for it for every part every frame.
    /// </summary>
    public Matrix4x4 LocalMatrix
    {
        get
        {
            if (!localMatrixStale)
            {
                return localMatrix;
            }
            var matrix = Matrix4x4.CreateFromQuaternion(localRotation);
            matrix.M11 *= localScale.X;
            matrix.M12 *= localScale.X;
            matrix.M13 *= localScale.X;
            matrix.M21 *= localScale.Y;
            matrix.M22 *= localScale.Y;
            matrix.M23 *= localScale.Y;
            matrix.M31 *= localScale.Z;
            matrix.M32 *= localScale.Z;
            matrix.M33 *= localScale.Z;
            matrix.Translation = localPosition;
            localMatrix = matrix;
            localMatrixStale = false;
            return matrix;
        }
    }

    public Matrix4x4 LocalToWorld => Parent is null ? LocalMatrix : LocalMatrix * Parent.LocalToWorld;

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>Moves this transform under a new parent; by default it keeps its place in the world.</summary>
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
                return;
            }
        }
        var wasActive = SceneObject.ActiveInHierarchy;
        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        Changed();
        if (worldPositionStays)
        {
            Position = worldPosition;
            Rotation = worldRotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(
                parentScale.X == 0 ? 0 : worldScale.X / parentScale.X,
                parentScale.Y == 0 ? 0 : worldScale.Y / parentScale.Y,
                parentScale.Z == 0 ? 0 : worldScale.Z / parentScale.Z);
        }
        SceneObject.OnParentChanged(wasActive);
    }

    internal void DetachFromParent()
    {
        Parent?.children.Remove(this);
        Parent = null;
        Changed();
    }

    private void Changed()
    {
        localMatrixStale = true;
        changeStamp = ChangeStamps.Next();
    }

    public Transform? Find(string name)
    {
        foreach (var child in children)
        {
            if (child.SceneObject.Name == name)
            {
                return child;
            }
        }
        return null;
    }
}
