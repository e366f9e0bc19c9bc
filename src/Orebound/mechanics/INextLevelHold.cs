using Orebound.Platform.Sequences;

namespace Orebound.Mechanics;

/// <summary>Something on screen that holds the next level back until it has had its moment; the hammer in the door waits for it.</summary>
public interface INextLevelHold
{
    CompletionSignal<bool> Finished { get; }
}
