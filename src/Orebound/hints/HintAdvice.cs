using Orebound.Board;

namespace Orebound.Hints;

/// <summary>What the hint says: the slide worth making next, or none when nothing is left to gain in the attempt.</summary>
public readonly record struct HintAdvice(GameBoardManager.SlideDirection? Slide)
{
    public bool NothingToGain => Slide is null;
}
