namespace Orebound.Desktop.Rendering;

/// <summary>
/// One directional light and an ambient term, with the per-object colour, emission and the material
/// properties the game's looks write: the red danger pulse, the white flash and the saturation and
/// brightness of a greyed-out look.
/// </summary>
public static class LitShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        void main()
        {
            fragNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragNormal;
        uniform vec4 objectColor;
        uniform float emission;
        uniform float _IsDanger;
        uniform float _WhiteSaturation;
        uniform float _HsvSaturation;
        uniform float _HsvBright;
        uniform float time;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        out vec4 finalColor;

        vec3 toHsv(vec3 c)
        {
            vec4 k = vec4(0.0, -1.0 / 3.0, 2.0 / 3.0, -1.0);
            vec4 p = mix(vec4(c.bg, k.wz), vec4(c.gb, k.xy), step(c.b, c.g));
            vec4 q = mix(vec4(p.xyw, c.r), vec4(c.r, p.yzx), step(p.x, c.r));
            float d = q.x - min(q.w, q.y);
            return vec3(abs(q.z + (q.w - q.y) / (6.0 * d + 1e-10)), d / (q.x + 1e-10), q.x);
        }

        vec3 fromHsv(vec3 c)
        {
            vec3 p = abs(fract(c.xxx + vec3(1.0, 2.0 / 3.0, 1.0 / 3.0)) * 6.0 - 3.0);
            return c.z * mix(vec3(1.0), clamp(p - 1.0, 0.0, 1.0), c.y);
        }

        void main()
        {
            vec3 base = objectColor.rgb;
            if (_HsvSaturation != 1.0 || _HsvBright != 1.0)
            {
                vec3 hsv = toHsv(base);
                base = fromHsv(vec3(hsv.x, hsv.y * _HsvSaturation, hsv.z * _HsvBright));
            }
            float diffuse = max(dot(normalize(fragNormal), lightDirection), 0.0);
            vec3 lit = base * (ambientColor + lightColor * diffuse) + base * emission;
            float pulse = _IsDanger * (0.5 + 0.5 * sin(time * 9.0));
            lit = mix(lit, vec3(1.0, 0.12, 0.08), 0.65 * pulse);
            lit = mix(lit, vec3(1.0), clamp(_WhiteSaturation, 0.0, 1.0));
            finalColor = vec4(lit, objectColor.a);
        }
        """;
}
