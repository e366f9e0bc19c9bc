namespace Orebound.Platform.Objects;

/// <summary>
/// The one test of whether something is there: not null and not destroyed. Destruction takes effect at the
/// end of the frame, so an object destroyed this frame is still present until then.
/// </summary>
public static class Presence
{
    public static bool IsPresent(this SceneObject? sceneObject) => sceneObject is not null && !sceneObject.IsDestroyed;

    public static bool IsPresent(this Component? component) => component is not null && !component.IsDestroyed;

    public static bool IsPresent(this Transform? transform) => transform is not null && !transform.SceneObject.IsDestroyed;
}
