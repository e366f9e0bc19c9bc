namespace Orebound.Services.Audio;

/// <summary>When any sound player last passed the spacing test, shared by all of them for the run.</summary>
internal sealed class PlaySpacingState
{
    // Below zero, so a play in the very first frame is not taken for a repeat.
    public float LastTimePlayed { get; set; } = -1f;
}
