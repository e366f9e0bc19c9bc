using Raylib_cs;

namespace Orebound.Desktop.Rendering;

/// <summary>
/// The depth test's comparison, which raylib does not let us change (<see cref="GlExports"/>). With "always" a
/// picture laid over the view writes every pixel's colour and depth, so the view need not be cleared first.
/// </summary>
internal static unsafe class DepthFunction
{
    private const int Always = 0x0207;

    // raylib's own comparison, set when the window opens.
    private const int LessOrEqual = 0x0203;

    private static delegate* unmanaged<int, void> set;
    private static bool looked;

    /// <summary>False when the library does not export the function; the view is then cleared as before.</summary>
    public static bool IsAvailable
    {
        get
        {
            if (!looked)
            {
                looked = true;
                set = (delegate* unmanaged<int, void>)GlExports.Find("glDepthFunc");
            }
            return set != null;
        }
    }

    /// <summary>Every fragment passes the depth test and writes its depth, until <see cref="Restore"/>.</summary>
    public static void PassAll()
    {
        Rlgl.DrawRenderBatchActive();
        set(Always);
    }

    public static void Restore()
    {
        Rlgl.DrawRenderBatchActive();
        set(LessOrEqual);
    }
}
