using System.Numerics;
using Raylib_cs;

namespace Orebound.Desktop.Rendering;

/// <summary>
/// A picture of the world's still parts, colour and depth, the size of the game's view. Each frame it is laid
/// into the view with its depth, so the parts drawn after it hide behind it or in front of it as if it had
/// been drawn with them; on a software rasteriser laying two textures is far cheaper than a thousand parts.
/// A spare picture of the same size takes a new view's parts over a few frames, then the two swap.
/// </summary>
public sealed unsafe class StillLayer : IDisposable
{
    private const string CompositeFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform sampler2D depthTexture;
        uniform float nearClip;
        uniform float farClip;
        uniform float depthShift;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord);
            float depth = texture(depthTexture, fragTexCoord).r;
            if (depthShift != 0.0 && depth < 1.0)
            {
                // Back to the distance along the view, nearer by the camera's move, and into depth again.
                float distance = nearClip / (1.0 - depth * (farClip - nearClip) / farClip) - depthShift;
                depth = clamp(farClip * (distance - nearClip) / ((farClip - nearClip) * distance), 0.0, 1.0);
            }
            gl_FragDepth = depth;
        }
        """;

    private readonly Shader composite;
    private readonly int depthLocation;
    private readonly int nearLocation;
    private readonly int farLocation;
    private readonly int shiftLocation;
    private RenderTexture2D target;
    private RenderTexture2D spare;
    private bool failed;
    // The picture's filter as last set; null when a remade or swapped picture's is not known.
    private bool? smoothed;

    /// <summary>Compiles the compositing shader; needs the window to be open.</summary>
    public StillLayer()
    {
        composite = Raylib.LoadShaderFromMemory(null, CompositeFragment);
        depthLocation = Raylib.GetShaderLocation(composite, "depthTexture");
        nearLocation = Raylib.GetShaderLocation(composite, "nearClip");
        farLocation = Raylib.GetShaderLocation(composite, "farClip");
        shiftLocation = Raylib.GetShaderLocation(composite, "depthShift");
        IsAvailable = composite.Id != Rlgl.GetShaderIdDefault();
    }

    /// <summary>False when the shader did not compile: the world is then drawn whole every frame.</summary>
    public bool IsAvailable { get; }

    public int Width => target.Texture.Width;

    public int Height => target.Texture.Height;

    /// <summary>
    /// Makes the picture, and the spare one a new picture is drawn into over a few frames, the given size;
    /// false when the driver cannot give them, and from then on. Remade pictures hold nothing yet.
    /// </summary>
    public bool Fit(int width, int height, out bool remade)
    {
        remade = false;
        if (failed)
        {
            return false;
        }
        if (target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height)
        {
            return true;
        }
        remade = true;
        smoothed = null;
        Release();
        target = Make(width, height);
        spare = Make(width, height);
        if (target.Id == 0 || spare.Id == 0)
        {
            Release();
            failed = true;
            return false;
        }
        return true;
    }

    /// <summary>The spare picture becomes the one laid into the view, and the old one the spare.</summary>
    public void Swap()
    {
        (target, spare) = (spare, target);
        smoothed = null;
    }

    /// <summary>Starts drawing into the spare picture, clearing it first when told.</summary>
    public void BeginSpare(Color background, bool clear)
    {
        Raylib.BeginTextureMode(spare);
        if (clear)
        {
            Raylib.ClearBackground(background);
        }
    }

    private static RenderTexture2D Make(int width, int height)
    {
        var id = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(id);
        var colour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        var depth = Rlgl.LoadTextureDepth(width, height, false);
        Rlgl.FramebufferAttach(id, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(id, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(id);
        Rlgl.DisableFramebuffer();
        var made = new RenderTexture2D
        {
            Id = id,
            Texture = new Texture2D { Id = colour, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
            Depth = new Texture2D { Id = depth, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        if (!complete)
        {
            Raylib.UnloadRenderTexture(made);
            return default;
        }
        return made;
    }

    /// <summary>Starts drawing into the picture; with a box, only its pixels are cleared and changed.</summary>
    public void Begin(Color background, PixelBox? only = null)
    {
        Raylib.BeginTextureMode(target);
        if (only is { } box)
        {
            // The picture's rows run from the bottom up.
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(box.Left, Height - box.Bottom, box.Width, box.Height);
        }
        Raylib.ClearBackground(background);
    }

    /// <summary>Starts adding parts to the picture as it stands.</summary>
    public void BeginAdding() => Raylib.BeginTextureMode(target);

    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Raylib.EndTextureMode();
    }

    /// <summary>
    /// Lays the picture, colour and depth, over the given place (draw units), clipped to the view (draw units),
    /// replacing what is there; depths come nearer by the shift's depth shift, for a camera at the given clips.
    /// A picture laid pixel for pixel is sampled as it is; a moved or scaled one is smoothed, while the camera moves.
    /// With <paramref name="overwrites"/> every pixel of the view takes the picture's colour and depth whatever
    /// was there (<see cref="DepthFunction"/>), so the view needs no clearing first; otherwise only where the
    /// picture holds a part, over a cleared view.
    /// </summary>
    public void Composite(Rectangle place, Rectangle view, float depthShift, float nearClip, float farClip, bool smooth, bool overwrites)
    {
        Begin(view, smooth);
        Rlgl.EnableDepthTest();
        if (overwrites)
        {
            DepthFunction.PassAll();
        }
        Rlgl.DisableColorBlend();
        Raylib.BeginShaderMode(composite);
        Raylib.SetShaderValueTexture(composite, depthLocation, target.Depth);
        Raylib.SetShaderValue(composite, nearLocation, nearClip, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(composite, farLocation, farClip, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(composite, shiftLocation, depthShift, ShaderUniformDataType.Float);
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, Width, -Height), place, Vector2.Zero, 0f, Color.White);
        Raylib.EndShaderMode();
        if (overwrites)
        {
            DepthFunction.Restore();
        }
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthTest();
        Raylib.EndScissorMode();
    }

    /// <summary>
    /// Lays the picture's colour alone over the given place, clipped to the view, replacing what is there and
    /// leaving the depth as it was: half the work of laying its depth too, for pixels no part drawn after it reaches.
    /// </summary>
    public void CompositeColour(Rectangle place, Rectangle view, bool smooth)
    {
        Begin(view, smooth);
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, Width, -Height), place, Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib.EndScissorMode();
    }

    private void Begin(Rectangle view, bool smooth)
    {
        if (smooth != smoothed)
        {
            Raylib.SetTextureFilter(target.Texture, smooth ? TextureFilter.Bilinear : TextureFilter.Point);
            smoothed = smooth;
        }
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginScissorMode((int)view.X, (int)view.Y, (int)MathF.Ceiling(view.Width), (int)MathF.Ceiling(view.Height));
    }

    public void Dispose()
    {
        Release();
        Raylib.UnloadShader(composite);
    }

    private void Release()
    {
        foreach (var picture in (ReadOnlySpan<RenderTexture2D>)[target, spare])
        {
            if (picture.Id != 0)
            {
                Raylib.UnloadRenderTexture(picture);
            }
        }
        target = default;
        spare = default;
    }
}
