namespace Orebound.Desktop.Rendering;

/// <summary>
/// One directional light, worked out per vertex, for a batch of instances of one mesh. Each instance brings
/// its placement as a vertex attribute and, by its instance number, the ambient and diffuse terms of its
/// look (see <see cref="MaterialLook"/>).
/// </summary>
public static class LitShaderSource
{
    /// <summary>Instances drawn at once; two vectors each keep the uniforms within what every GL 3.3 driver offers.</summary>
    public const int MaxInstances = 96;

    public static readonly string Vertex = $$"""
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec3 lightDirection;
        uniform vec4 instanceAmbient[{{MaxInstances}}];
        uniform vec4 instanceDiffuse[{{MaxInstances}}];
        out vec4 fragColor;
        void main()
        {
            // Placements scale evenly enough that the placement itself turns normals well.
            vec3 normal = normalize(mat3(instanceTransform) * vertexNormal);
            vec4 ambient = instanceAmbient[gl_InstanceID];
            float facing = max(dot(normal, lightDirection), 0.0);
            fragColor = vec4(ambient.rgb + instanceDiffuse[gl_InstanceID].rgb * facing, ambient.a);
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;
}
