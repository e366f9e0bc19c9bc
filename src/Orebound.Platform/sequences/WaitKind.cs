/*
 * Selects the list and clock SequenceScheduler uses for a wait.
 */
namespace Orebound.Platform.Sequences;

public enum WaitKind
{
    NextFrame,
    EndOfFrame,
    GameSeconds,
    RealSeconds,
}
