/*
 * Selects which value a tween reads at its start and writes each step.
 */
namespace Orebound.Platform.Tweens;

internal enum TweenKind
{
    Move,
    LocalMove,
    Rotate,
    Scale,
    Punch,
    Jump,
    Value,
}
