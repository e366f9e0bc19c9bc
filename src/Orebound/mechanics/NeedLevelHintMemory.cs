namespace Orebound.Mechanics;

/// <summary>The block template numbers whose need-level hint has been shown; kept for the whole run.</summary>
internal sealed class NeedLevelHintMemory
{
    public List<int> HasTriggeredIndex { get; } = [];
}
