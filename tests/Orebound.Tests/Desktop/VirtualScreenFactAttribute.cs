namespace Orebound.Tests.Desktop;

/// <summary>A test that needs the virtual screen and the input tool; skipped, saying so, where they are missing.</summary>
public sealed class VirtualScreenFactAttribute : FactAttribute
{
    public VirtualScreenFactAttribute()
    {
        if (!VirtualScreen.CanPlay)
        {
            Skip = VirtualScreen.SkipReason;
        }
    }
}
