namespace Orebound.Tests.Desktop;

/// <summary>Test cases that need the virtual screen and the input tool; skipped, saying so, where they are missing.</summary>
public sealed class VirtualScreenTheoryAttribute : TheoryAttribute
{
    public VirtualScreenTheoryAttribute()
    {
        if (!VirtualScreen.CanPlay)
        {
            Skip = VirtualScreen.SkipReason;
        }
    }
}
