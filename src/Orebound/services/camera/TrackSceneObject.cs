using Orebound.Platform.Objects;

namespace Orebound.Services.Camera;

/// <summary>Keeps its object at an offset from a tracked object; without one it can switch itself off.</summary>
public sealed class TrackSceneObject : Component
{
    public Transform? TrackedObject { get; set; }

    public System.Numerics.Vector3 Offset { get; set; }

    /// <summary>Its world position is added on top of the offset.</summary>
    public Transform? ChildObject { get; set; }

    /// <summary>Deactivates the object (it is not destroyed) while the tracked object is missing.</summary>
    public bool DestroyWithParent { get; set; }

    protected internal override void LateUpdate()
    {
        if (TrackedObject.IsPresent())
        {
            var position = TrackedObject!.Position + Offset;
            if (ChildObject.IsPresent())
            {
                position += ChildObject!.Position;
            }
            Transform.Position = position;
        }
        else if (DestroyWithParent)
        {
            SceneObject.SetActive(false);
        }
    }
}
