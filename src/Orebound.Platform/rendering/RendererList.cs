namespace Orebound.Platform.Rendering;

/// <summary>The enabled mesh renderers and cameras, for the backend to draw each frame.</summary>
public sealed class RendererList
{
    private readonly List<MeshRenderer> meshes = [];
    private readonly List<Camera> cameras = [];

    public IReadOnlyList<MeshRenderer> Meshes => meshes;

    /// <summary>The first enabled camera tagged "MainCamera", or the first enabled camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var camera in cameras)
            {
                if (camera.SceneObject.Tag == Camera.MainCameraTag)
                {
                    return camera;
                }
            }
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    internal void Add(MeshRenderer renderer) => meshes.Add(renderer);

    internal void Remove(MeshRenderer renderer) => meshes.Remove(renderer);

    internal void Add(Camera camera) => cameras.Add(camera);

    internal void Remove(Camera camera) => cameras.Remove(camera);
}
