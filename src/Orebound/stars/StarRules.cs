namespace Orebound.Stars;

/// <summary>What a clear earns: the door always; the attempts star within the fewest plus one (the fewest exactly in round two); the hint star with none asked.</summary>
public static class StarRules
{
    /// <summary>
    /// The stars of a clear in <paramref name="attempts"/> attempts with <paramref name="hints"/> hints, when the
    /// solver's fewest is <paramref name="fewest"/>. With no fewest (the solver could not decide) the player has
    /// found a way it did not, and the attempts star is theirs.
    /// </summary>
    public static StarSet Earn(int attempts, int? fewest, int hints, int round) =>
        new(true, fewest is not { } f || attempts <= AttemptsAsked(f, round), hints == 0);

    /// <summary>The most attempts the attempts star allows.</summary>
    public static int AttemptsAsked(int fewest, int round) => round == 1 ? fewest + 1 : fewest;
}
